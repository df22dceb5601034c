namespace Vesta.Audio;

/// <summary>
/// Plays clips into the world's mixer: one main clip (<see cref="Play"/>, <see cref="Stop"/>, <see cref="Pause"/>,
/// looping) and any number of overlapping one-shots. Playback follows unscaled time, so pausing the game's time
/// scale does not stop sound. A disabled or inactive source is silent and forgets what it was playing.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<Voice> _oneShots = new();
    private AudioClip? _clip;
    private Voice _main;
    private bool _mainPlaying;
    private bool _paused;
    private float _volume = 1f;
    private float _pitch = 1f;

    /// <summary>The main clip. Changing it stops what the main clip was playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            _mainPlaying = false;
        }
    }

    /// <summary>Loudness 0..1 of everything this source plays.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed (and so pitch) of everything this source plays; 1 is the clip's own rate.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
    }

    public const float MinPitch = 0.05f;

    public const float MaxPitch = 3f;

    /// <summary>Whether the main clip starts again when it ends; may be changed while it plays.</summary>
    public bool Loop { get; set; }

    /// <summary>A muted source keeps playing (its position moves on) but is not heard.</summary>
    public bool Mute { get; set; }

    /// <summary>Play the main clip whenever the source becomes enabled and active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The main clip is playing (and not paused).</summary>
    public bool IsPlaying => _mainPlaying && !_paused;

    public bool IsPaused => _mainPlaying && _paused;

    /// <summary>Position of the main clip in seconds; setting it seeks (clamped into the clip).</summary>
    public float PlaybackTime
    {
        get => _mainPlaying && _clip is not null ? (float)(_main.Position / _clip.SampleRate) : 0f;
        set
        {
            if (_clip is null) return;
            var frame = float.IsNaN(value) ? 0 : Math.Clamp((double)value * _clip.SampleRate, 0, Math.Max(0, _clip.Frames - 1));
            _main.Position = frame;
        }
    }

    /// <summary>Number of one-shots still sounding.</summary>
    public int OneShotCount => _oneShots.Count;

    /// <summary>Plays the main clip from the start (restarting it if it was playing).</summary>
    public void Play()
    {
        if (!CanPlay(nameof(Play)) || _clip is null) return;
        _main = new Voice(_clip, 1f);
        _mainPlaying = true;
        _paused = false;
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        _mainPlaying = false;
        _paused = false;
        _main.Position = 0;
        _oneShots.Clear();
    }

    /// <summary>Holds the main clip and the one-shots where they are until <see cref="UnPause"/> or <see cref="Play"/>.</summary>
    public void Pause() => _paused = true;

    public void UnPause() => _paused = false;

    /// <summary>Plays <paramref name="clip"/> once on top of whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!CanPlay(nameof(PlayOneShot))) return;
        _oneShots.Add(new Voice(clip, float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale)));
    }

    protected override void OnEnable()
    {
        World.Audio.Add(this);
        if (PlayOnAwake && _clip is not null) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        World.Audio.Remove(this);
    }

    /// <summary>Adds this frame's share of the source into a stereo block at the mixer's rate.</summary>
    internal void MixInto(Span<float> block, int frames, float masterVolume, int outputRate)
    {
        if (_paused) return;
        var gain = Mute ? 0f : _volume * masterVolume;
        if (_mainPlaying)
        {
            var step = (double)_main.Clip.SampleRate / outputRate * _pitch;
            _mainPlaying = _main.MixInto(block, frames, gain, step, Loop);
            if (!_mainPlaying) _main.Position = 0;
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var voice = _oneShots[i];
            var step = (double)voice.Clip.SampleRate / outputRate * _pitch;
            if (voice.MixInto(block, frames, gain * voice.Gain, step, loop: false)) _oneShots[i] = voice;
            else _oneShots.RemoveAt(i);
        }
    }

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"{what} on the disabled audio source of {Name} is ignored.");
        return false;
    }
}
