/*
 * Describes the chapter's three sounds as synthesiser recipes rather than recorded files. Each
 * SoundId pairs a name with a lambda, so loading the class stores the recipe and the clip is made
 * only when the lambda is called.
 */
using SecondChance.Content.Audio;
using Vesta.Audio;

namespace SecondChance.Content.Chapters.BellamGate;

/// <summary>The quay at Bellam: gulls over the water, the iron gate, the guard's whistle.</summary>
public static class BellamSounds
{
    /// <summary>
    /// The second cry is placed 0.3 into the mix and starts a little higher, so the two do not
    /// blend into one.
    /// </summary>
    public static readonly SoundId Gulls = new("gulls", () => Synth.Mix("gulls",
        new ClipPlacement(Synth.Sweep("gull-one", Waveform.Triangle, 1400f, 900f, 0.22f, 0.16f, new Envelope(0.02f, 0.08f, 0.5f, 0.08f))),
        new ClipPlacement(Synth.Sweep("gull-two", Waveform.Triangle, 1500f, 1000f, 0.18f, 0.12f, new Envelope(0.02f, 0.06f, 0.5f, 0.06f)), 0.3f),
        new ClipPlacement(Synth.Noise("surf", 1.2f, 61, 0.12f, new Envelope(0.3f, 0.3f, 0.6f, 0.4f), 0.25f))));

    public static readonly SoundId Gate = new("iron-gate", () => Synth.Mix("iron-gate",
        new ClipPlacement(Synth.Sweep("gate-ring", Waveform.Square, 220f, 180f, 0.5f, 0.18f, new Envelope(0.002f, 0.2f, 0.2f, 0.25f))),
        new ClipPlacement(Synth.Noise("gate-clank", 0.09f, 62, 0.5f, new Envelope(0.001f, 0.04f, 0.1f, 0.03f), 0.7f)),
        new ClipPlacement(Synth.Sweep("gate-thud", Waveform.Sine, 90f, 50f, 0.3f, 0.5f, Envelope.Pluck), 0.02f)));

    /// <summary>
    /// One voice playing notes in turn, so a sequence serves instead of a mix: a short blast, a
    /// gap, then a long one.
    /// </summary>
    public static readonly SoundId Whistle = new("whistle", () =>
        Synth.Sequence("whistle", Waveform.Sine, [Note.Of("E6", 0.18f), Note.Rest(0.06f), Note.Of("E6", 0.5f)], 0.22f, new Envelope(0.01f, 0.05f, 0.8f, 0.06f)));
}
