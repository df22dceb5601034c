namespace Vesta.Audio;

/// <summary>
/// Mixes the world's playing sources into interleaved stereo float frames at <see cref="SampleRate"/>. Each frame
/// it renders exactly the samples that the frame's unscaled time covers, so playback advances with the game even
/// when no device listens; the rendered frames wait in a buffer for <see cref="Render"/> (the audio device, or a
/// test reading what would have been heard). When nobody reads, the oldest frames are dropped.
/// </summary>
public sealed class AudioMixer : IFrameSystem
{
    public const int SampleRate = AudioClip.DefaultSampleRate;

    public const int Channels = 2;

    /// <summary>Frames kept for the reader; two seconds.</summary>
    public const int CapacityFrames = SampleRate * 2;

    private const int BlockFrames = 1024;

    private readonly List<AudioSource> _sources = new();
    private readonly float[] _ring = new float[CapacityFrames * Channels];
    private readonly float[] _block = new float[BlockFrames * Channels];
    private int _readFrame;
    private int _bufferedFrames;
    private long _renderedFrames = -1;
    private float _masterVolume = 1f;

    public FramePhase Phase => FramePhase.Animation;

    public int Order => 30;

    /// <summary>Loudness 0..1 of everything the world plays. It lives with the world, so it holds across scenes.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While true the mixer renders silence and no source moves on, so a paused game resumes its sound where it stopped.</summary>
    public bool Paused { get; set; }

    /// <summary>Rendered frames not yet read.</summary>
    public int BufferedFrames => _bufferedFrames;

    /// <summary>Sources currently enabled and registered.</summary>
    public int SourceCount => _sources.Count;

    public void Run(World world)
    {
        var target = (long)Math.Round(world.Time.UnscaledTimePrecise * SampleRate);
        if (_renderedFrames < 0) _renderedFrames = (long)Math.Round((world.Time.UnscaledTimePrecise - world.Time.UnscaledDeltaTime) * SampleRate);
        var due = target - _renderedFrames;
        _renderedFrames = target;
        while (due > 0)
        {
            var frames = (int)Math.Min(due, BlockFrames);
            MixBlock(frames);
            due -= frames;
        }
    }

    /// <summary>
    /// Moves rendered frames into <paramref name="destination"/> (interleaved left, right) and returns how many
    /// frames were available; the rest of the destination is filled with silence.
    /// </summary>
    public int Render(Span<float> destination)
    {
        if (destination.Length % Channels != 0) throw new ArgumentException("The destination holds whole stereo frames.", nameof(destination));
        var wanted = destination.Length / Channels;
        var frames = Math.Min(wanted, _bufferedFrames);
        var written = 0;
        while (written < frames)
        {
            var run = Math.Min(frames - written, CapacityFrames - _readFrame);
            _ring.AsSpan(_readFrame * Channels, run * Channels).CopyTo(destination.Slice(written * Channels));
            written += run;
            _readFrame = (_readFrame + run) % CapacityFrames;
        }
        _bufferedFrames -= frames;
        destination.Slice(frames * Channels).Clear();
        return frames;
    }

    /// <summary>Drops up to <paramref name="frames"/> of the oldest rendered frames (a device catching up on latency).</summary>
    public void Discard(int frames)
    {
        frames = Math.Clamp(frames, 0, _bufferedFrames);
        _readFrame = (_readFrame + frames) % CapacityFrames;
        _bufferedFrames -= frames;
    }

    internal void Add(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Remove(AudioSource source) => _sources.Remove(source);

    private void MixBlock(int frames)
    {
        var block = _block.AsSpan(0, frames * Channels);
        block.Clear();
        if (!Paused)
            for (var i = 0; i < _sources.Count; i++) _sources[i].MixInto(block, frames, _masterVolume, SampleRate);
        for (var i = 0; i < block.Length; i++) block[i] = Math.Clamp(block[i], -1f, 1f);
        Append(block, frames);
    }

    private void Append(ReadOnlySpan<float> block, int frames)
    {
        var overflow = _bufferedFrames + frames - CapacityFrames;
        if (overflow > 0) Discard(overflow);
        var writeFrame = (_readFrame + _bufferedFrames) % CapacityFrames;
        var copied = 0;
        while (copied < frames)
        {
            var run = Math.Min(frames - copied, CapacityFrames - writeFrame);
            block.Slice(copied * Channels, run * Channels).CopyTo(_ring.AsSpan(writeFrame * Channels));
            copied += run;
            writeFrame = (writeFrame + run) % CapacityFrames;
        }
        _bufferedFrames += frames;
    }
}
