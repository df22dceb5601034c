using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Vesta.Audio;

namespace Vesta.Raylib;

/// <summary>
/// Feeds the world's mixer to the audio device through a Raylib stream. Without a device the game runs silent:
/// one line goes to the log and the mixer carries on, as it does headless.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    /// <summary>Frames per stream buffer; Raylib double-buffers, so about 46 ms are queued at the device.</summary>
    public const int BufferFrames = 1024;

    /// <summary>Rendered audio older than this is dropped, so a stall does not leave the sound lagging behind the game.</summary>
    private const int MaxBacklogFrames = 4 * BufferFrames;

    private readonly AudioMixer _mixer;
    private readonly float[] _buffer = new float[BufferFrames * AudioMixer.Channels];
    private AudioStream _stream;

    public AudioOutput(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _mixer = world.Audio;
        // Without a device the audio libraries would each report the failure; the game says it once, below.
        AlsaQuiet.Install();
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!RL.IsAudioDeviceReady())
        {
            world.Log.Warning("No sound device: the game runs silent.");
            return;
        }
        RL.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = RL.LoadAudioStream(AudioMixer.SampleRate, 32, AudioMixer.Channels);
        if (!RL.IsAudioStreamValid(_stream))
        {
            RL.CloseAudioDevice();
            world.Log.Warning("The audio device refused a float stereo stream; the game runs silent.");
            return;
        }
        RL.PlayAudioStream(_stream);
        IsOpen = true;
    }

    /// <summary>Whether sound reaches a device.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Hands the device every whole buffer the mixer has rendered that the device has room for; once per frame.</summary>
    public unsafe void Update()
    {
        if (!IsOpen) return;
        var backlog = _mixer.BufferedFrames - MaxBacklogFrames;
        if (backlog > 0) _mixer.Discard(backlog);
        while (_mixer.BufferedFrames >= BufferFrames && RL.IsAudioStreamProcessed(_stream))
        {
            _mixer.Render(_buffer);
            fixed (float* samples = _buffer) RL.UpdateAudioStream(_stream, samples, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!IsOpen) return;
        IsOpen = false;
        RL.UnloadAudioStream(_stream);
        RL.CloseAudioDevice();
    }
}
