/*
 * Defines the story's effects as SoundId values, each pairing a name with a recipe for its clip.
 * Nothing is synthesised when the class loads; the recipe runs when Clip is first read.
 */
using Vesta.Audio;

namespace SecondChance.Content.Audio;

/// <summary>The story's own effects, named in the cue scripts: the gavel, paper, the gallery's murmur; and the choice's waiting loop.</summary>
public static class ChapterSounds
{
    /// <summary>
    /// The echo starts at 0.22 s, before the 0.28 s thump has ended, so the two overlap and no gap
    /// is heard; the whole lasts 0.42 s.
    /// </summary>
    public static readonly SoundId Gavel = new("gavel", () => Synth.Mix("gavel",
        new ClipPlacement(Synth.Sweep("gavel-thump", Waveform.Sine, 140f, 55f, 0.28f, 0.7f, new Envelope(0.002f, 0.12f, 0.2f, 0.12f))),
        new ClipPlacement(Synth.Noise("gavel-knock", 0.06f, 11, 0.5f, new Envelope(0.001f, 0.03f, 0.1f, 0.02f), 0.35f)),
        new ClipPlacement(Synth.Sweep("gavel-echo", Waveform.Sine, 120f, 60f, 0.2f, 0.25f, Envelope.Pluck), 0.22f)));

    public static readonly SoundId Paper = new("paper", () =>
        Synth.Noise("paper", 0.35f, 5, 0.25f, new Envelope(0.02f, 0.1f, 0.5f, 0.15f), 0.9f));

    /// <summary>
    /// The notes and rests add up to 1.5 s and start at 0.1 s, so the voices end with the 1.6 s
    /// noise bed. Keep that sum when changing a note.
    /// </summary>
    public static readonly SoundId Murmur = new("murmur", () => Synth.Mix("murmur",
        new ClipPlacement(Synth.Noise("murmur-bed", 1.6f, 21, 0.22f, new Envelope(0.3f, 0.4f, 0.6f, 0.5f), 0.12f)),
        new ClipPlacement(Synth.Sequence("murmur-voices", Waveform.Triangle,
            [Note.Of("A2", 0.22f), Note.Of("C3", 0.18f), Note.Rest(0.1f), Note.Of("G2", 0.3f), Note.Of("B2", 0.2f), Note.Rest(0.15f), Note.Of("E2", 0.35f)],
            0.1f, new Envelope(0.04f, 0.08f, 0.6f, 0.08f)), 0.1f)));

    /// <summary>The looping tick of a choice that waits for the player.</summary>
    public static readonly SoundId ChoiceLoop = new("choice-loop", () => Synth.Mix("choice-loop",
        new ClipPlacement(Synth.Sequence("choice-pulse", Waveform.Sine,
            [Note.Of("D3", 0.5f), Note.Of("D3", 0.5f), Note.Of("F3", 0.5f), Note.Of("E3", 0.5f)], 0.14f, Envelope.Pluck)),
        new ClipPlacement(Synth.Noise("choice-tick", 0.04f, 2, 0.12f, Envelope.Pluck, 0.6f), 0.0f),
        new ClipPlacement(Synth.Noise("choice-tock", 0.04f, 3, 0.08f, Envelope.Pluck, 0.4f), 1.0f)));
}
