namespace Vesta.Audio;

/// <summary>
/// An attack-decay-sustain-release envelope, in seconds and a sustain level 0..1. The release sits at the end of
/// the sound's duration, so a note ends silent when it is meant to; a short note lets go from the level
/// it has reached.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level throughout, with a few milliseconds of fade at both ends so the sound does not click.</summary>
    public static Envelope Flat => new(0.003f, 0f, 1f, 0.003f);

    /// <summary>A struck sound: instant attack, decaying away.</summary>
    public static Envelope Pluck => new(0.002f, 0.15f, 0.25f, 0.1f);

    /// <summary>Gain at <paramref name="t"/> seconds into a sound that lasts <paramref name="duration"/> seconds.</summary>
    public float Gain(float t, float duration)
    {
        if (t < 0f || t >= duration) return 0f;
        // A note shorter than its envelope still gets through its attack (or half its length) before letting go.
        var releaseStart = Math.Max(duration - Math.Max(Release, 0f), Math.Min(Math.Max(Attack, 0f), duration / 2));
        var release = duration - releaseStart;
        if (t < releaseStart || release <= 0f) return Held(t);
        // The release starts from wherever the envelope stands when the note lets go.
        return Held(releaseStart) * (1f - (t - releaseStart) / release);
    }

    private float Held(float t)
    {
        var sustain = Math.Clamp(Sustain, 0f, 1f);
        if (t < Attack) return t / Attack;
        var decayed = t - Math.Max(Attack, 0f);
        if (decayed < Decay) return 1f - (1f - sustain) * (decayed / Decay);
        return sustain;
    }
}
