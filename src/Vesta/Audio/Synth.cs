namespace Vesta.Audio;

/// <summary>
/// Procedural sounds: tones, sweeps, chords, seeded noise and note sequences shaped by envelopes, and mixing
/// clips into one. Everything renders mono at <see cref="AudioClip.DefaultSampleRate"/> unless a mixed part is stereo.
/// </summary>
public static class Synth
{
    private const int Rate = AudioClip.DefaultSampleRate;

    public static AudioClip Tone(string name, Waveform waveform, float frequency, float duration, float volume = 0.5f, Envelope? envelope = null) =>
        Sweep(name, waveform, frequency, frequency, duration, volume, envelope);

    /// <summary>A tone gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> evenly in pitch (exponentially in hertz).</summary>
    public static AudioClip Sweep(string name, Waveform waveform, float fromHz, float toHz, float duration, float volume = 0.5f, Envelope? envelope = null)
    {
        RequirePositive(fromHz, nameof(fromHz));
        RequirePositive(toHz, nameof(toHz));
        var samples = new float[FramesFor(duration)];
        AddSweep(samples, waveform, fromHz, toHz, duration, volume, envelope ?? Envelope.Flat);
        return new AudioClip(name, samples);
    }

    /// <summary>Several tones at once, each at an equal share of <paramref name="volume"/>.</summary>
    public static AudioClip Chord(string name, Waveform waveform, ReadOnlySpan<float> frequencies, float duration, float volume = 0.5f, Envelope? envelope = null)
    {
        if (frequencies.IsEmpty) throw new ArgumentException("A chord needs at least one note.", nameof(frequencies));
        var samples = new float[FramesFor(duration)];
        foreach (var frequency in frequencies)
        {
            RequirePositive(frequency, nameof(frequencies));
            AddSweep(samples, waveform, frequency, frequency, duration, volume / frequencies.Length, envelope ?? Envelope.Flat);
        }
        return new AudioClip(name, samples);
    }

    /// <summary>
    /// White noise from <paramref name="seed"/> (the same seed gives the same clip), darkened by a one-pole low-pass:
    /// <paramref name="brightness"/> 1 is untouched, small values leave a low rumble.
    /// </summary>
    public static AudioClip Noise(string name, float duration, int seed, float volume = 0.5f, Envelope? envelope = null, float brightness = 1f)
    {
        if (!(brightness > 0f && brightness <= 1f)) throw new ArgumentOutOfRangeException(nameof(brightness), brightness, "Brightness is in (0, 1].");
        var samples = new float[FramesFor(duration)];
        var shape = envelope ?? Envelope.Flat;
        var random = new Random(seed);
        var filtered = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var white = (float)(random.NextDouble() * 2 - 1);
            filtered += brightness * (white - filtered);
            samples[i] = filtered * volume * shape.Gain((float)i / Rate, duration);
        }
        return new AudioClip(name, samples);
    }

    /// <summary>A melody: the notes one after another, each shaped by <paramref name="envelope"/> over its own length.</summary>
    public static AudioClip Sequence(string name, Waveform waveform, IReadOnlyList<Note> notes, float volume = 0.5f, Envelope? envelope = null)
    {
        ArgumentNullException.ThrowIfNull(notes);
        if (notes.Count == 0) throw new ArgumentException("A sequence needs at least one note.", nameof(notes));
        var starts = new int[notes.Count];
        var total = 0;
        for (var i = 0; i < notes.Count; i++)
        {
            starts[i] = total;
            total += FramesFor(notes[i].Duration);
        }
        var samples = new float[total];
        for (var i = 0; i < notes.Count; i++)
        {
            var note = notes[i];
            if (note.Frequency <= 0f) continue;
            var span = samples.AsSpan(starts[i], FramesFor(note.Duration));
            AddSweep(span, waveform, note.Frequency, note.Frequency, note.Duration, volume, envelope ?? Envelope.Pluck);
        }
        return new AudioClip(name, samples);
    }

    /// <summary>Mixes placed clips into one (stereo if any part is), long enough for the last part; the sum is clipped to -1..1.</summary>
    public static AudioClip Mix(string name, params ReadOnlySpan<ClipPlacement> parts)
    {
        if (parts.IsEmpty) throw new ArgumentException("Nothing to mix.", nameof(parts));
        var rate = parts[0].Clip.SampleRate;
        var channels = 1;
        var frames = 0;
        foreach (var part in parts)
        {
            ArgumentNullException.ThrowIfNull(part.Clip, nameof(parts));
            if (part.Clip.SampleRate != rate) throw new ArgumentException("Mixed clips share one sample rate.", nameof(parts));
            if (!(part.Offset >= 0f) || float.IsInfinity(part.Offset)) throw new ArgumentOutOfRangeException(nameof(parts), part.Offset, "Offsets are finite and not negative.");
            channels = Math.Max(channels, part.Clip.Channels);
            frames = Math.Max(frames, OffsetFrames(part.Offset, rate) + part.Clip.Frames);
        }
        var samples = new float[frames * channels];
        foreach (var part in parts)
        {
            var start = OffsetFrames(part.Offset, rate);
            var clip = part.Clip;
            for (var f = 0; f < clip.Frames; f++)
            {
                for (var c = 0; c < channels; c++) samples[(start + f) * channels + c] += clip.Sample(f, c) * part.Gain;
            }
        }
        for (var i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, samples, channels, rate);
    }

    private static void AddSweep(Span<float> samples, Waveform waveform, float fromHz, float toHz, float duration, float volume, Envelope envelope)
    {
        var ratio = (double)toHz / fromHz;
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var frequency = ratio == 1.0 ? fromHz : fromHz * Math.Pow(ratio, t / duration);
            samples[i] += Oscillator.Sample(waveform, phase) * volume * envelope.Gain(t, duration);
            phase += frequency / Rate;
            phase -= Math.Floor(phase);
        }
    }

    private static int FramesFor(float duration)
    {
        if (!(duration > 0f) || float.IsInfinity(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "Durations are positive and finite.");
        return Math.Max(1, (int)Math.Round(duration * Rate));
    }

    private static int OffsetFrames(float offset, int rate) => (int)Math.Round((double)offset * rate);

    private static void RequirePositive(float frequency, string parameter)
    {
        if (!(frequency > 0f) || float.IsInfinity(frequency)) throw new ArgumentOutOfRangeException(parameter, frequency, "Frequencies are positive and finite.");
    }
}
