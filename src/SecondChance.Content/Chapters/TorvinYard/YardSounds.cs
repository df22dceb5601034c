/*
 * Pairs each effect's id with a function that synthesises its clip from tones, sweeps and noise,
 * so no audio file is needed. The mixing happens when that function is called, not when the class
 * loads. The chapter scripts name these ids in their Sound cues, and All gathers them for the
 * scene to declare, so a new effect must be added there too.
 */
using SecondChance.Content.Audio;
using Vesta.Audio;

namespace SecondChance.Content.Chapters.TorvinYard;

/// <summary>The yard's effects, shared by the day and the evening levels: the guard's whistle, the crowd, the ball, the yard bell.</summary>
public static class YardSounds
{
    /// <summary>
    /// The held note starts at 0.16, just as the rise ends, so the two sound like one breath over
    /// the hiss.
    /// </summary>
    public static readonly SoundId Whistle = new("yard-whistle", () => Synth.Mix("yard-whistle",
        new ClipPlacement(Synth.Sweep("whistle-rise", Waveform.Sine, 2100f, 2500f, 0.16f, 0.28f, new Envelope(0.01f, 0.02f, 0.9f, 0.03f))),
        new ClipPlacement(Synth.Tone("whistle-hold", Waveform.Sine, 2450f, 0.45f, 0.26f, new Envelope(0.005f, 0.05f, 0.8f, 0.12f)), 0.16f),
        new ClipPlacement(Synth.Noise("whistle-air", 0.6f, 31, 0.06f, new Envelope(0.01f, 0.1f, 0.6f, 0.15f), 0.9f))));

    /// <summary>
    /// The voices climb from C to G. They start at 0.1 and last 1.41, so they finish inside the 1.6
    /// roar.
    /// </summary>
    public static readonly SoundId Cheer = new("yard-cheer", () => Synth.Mix("yard-cheer",
        new ClipPlacement(Synth.Noise("cheer-roar", 1.6f, 41, 0.3f, new Envelope(0.15f, 0.3f, 0.7f, 0.6f), 0.25f)),
        new ClipPlacement(Synth.Sequence("cheer-voices", Waveform.Triangle,
            [Note.Of("C4", 0.18f), Note.Of("E4", 0.18f), Note.Of("G4", 0.3f), Note.Rest(0.1f), Note.Of("E4", 0.2f), Note.Of("G4", 0.45f)],
            0.12f, new Envelope(0.03f, 0.08f, 0.7f, 0.1f)), 0.1f)));

    /// <summary>
    /// The same chord falling, G to C, an octave below the cheer's, so the crowd's mood is heard at
    /// once.
    /// </summary>
    public static readonly SoundId Jeer = new("yard-jeer", () => Synth.Mix("yard-jeer",
        new ClipPlacement(Synth.Noise("jeer-bed", 1.2f, 43, 0.22f, new Envelope(0.1f, 0.3f, 0.5f, 0.4f), 0.18f)),
        new ClipPlacement(Synth.Sequence("jeer-voices", Waveform.Triangle,
            [Note.Of("G3", 0.25f), Note.Of("E3", 0.25f), Note.Of("C3", 0.5f)], 0.14f, new Envelope(0.04f, 0.1f, 0.6f, 0.15f)), 0.05f)));

    /// <summary>
    /// The gaps shrink from 0.32 to 0.24 while each hit gets shorter and softer, like a ball losing
    /// height.
    /// </summary>
    public static readonly SoundId Bounce = new("ball-bounce", () => Synth.Mix("ball-bounce",
        new ClipPlacement(Synth.Sweep("bounce-1", Waveform.Sine, 160f, 70f, 0.12f, 0.55f, Envelope.Pluck)),
        new ClipPlacement(Synth.Sweep("bounce-2", Waveform.Sine, 150f, 70f, 0.1f, 0.4f, Envelope.Pluck), 0.32f),
        new ClipPlacement(Synth.Sweep("bounce-3", Waveform.Sine, 140f, 70f, 0.08f, 0.3f, Envelope.Pluck), 0.56f)));

    /// <summary>
    /// The second, softer strike comes at 0.6, while the first is still ringing.
    /// </summary>
    public static readonly SoundId Bell = new("yard-bell", () => Synth.Mix("yard-bell",
        new ClipPlacement(Synth.Chord("bell-strike", Waveform.Sine, [523.25f, 1046.5f, 1567.98f], 1.2f, 0.25f, new Envelope(0.002f, 0.4f, 0.2f, 0.6f))),
        new ClipPlacement(Synth.Chord("bell-again", Waveform.Sine, [523.25f, 1046.5f, 1567.98f], 1.2f, 0.2f, new Envelope(0.002f, 0.4f, 0.2f, 0.6f)), 0.6f)));

    /// <summary>Every effect the yard's cues play, as a chapter scene declares them.</summary>
    public static IReadOnlyList<SoundId> All { get; } = [Whistle, Cheer, Jeer, Bounce, Bell];
}
