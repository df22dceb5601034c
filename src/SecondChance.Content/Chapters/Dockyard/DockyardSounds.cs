/*
 * Pairs each sound's name with a function that synthesises its clip, so loading the class
 * generates no audio. DockyardScript plays the sounds through its cues, and the sneak takes the
 * whistle's clip for its own audio source.
 */
using SecondChance.Content.Audio;
using Vesta.Audio;

namespace SecondChance.Content.Chapters.Dockyard;

/// <summary>Chapter 8's effects: the harbour's waves, the guard's whistle, the drain's grate and the office lock.</summary>
public static class DockyardSounds
{
    public static readonly SoundId Waves = new("dock-waves", () =>
        Synth.Noise("dock-waves", 1.8f, 31, 0.2f, new Envelope(0.6f, 0.4f, 0.5f, 0.7f), 0.15f));

    /// <summary>
    /// The second blast starts at 0.55, a tenth of a second after the first ends at 0.45, so two
    /// separate blasts are heard.
    /// </summary>
    public static readonly SoundId Whistle = new("guard-whistle", () => Synth.Mix("guard-whistle",
        new ClipPlacement(Synth.Sweep("whistle-blast", Waveform.Square, 2100f, 2300f, 0.45f, 0.16f, new Envelope(0.01f, 0.05f, 0.8f, 0.08f))),
        new ClipPlacement(Synth.Sweep("whistle-second", Waveform.Square, 2100f, 2300f, 0.6f, 0.16f, new Envelope(0.01f, 0.05f, 0.8f, 0.12f)), 0.55f)));

    /// <summary>
    /// The clank is placed at 0.4, just as the scrape ends.
    /// </summary>
    public static readonly SoundId Grate = new("drain-grate", () => Synth.Mix("drain-grate",
        new ClipPlacement(Synth.Sweep("grate-scrape", Waveform.Saw, 180f, 120f, 0.4f, 0.12f, new Envelope(0.02f, 0.1f, 0.5f, 0.1f))),
        new ClipPlacement(Synth.Noise("grate-clank", 0.08f, 13, 0.45f, Envelope.Pluck, 0.4f), 0.4f)));

    public static readonly SoundId Lock = new("office-lock", () => Synth.Mix("office-lock",
        new ClipPlacement(Synth.Noise("lock-tick", 0.04f, 17, 0.3f, Envelope.Pluck, 0.7f)),
        new ClipPlacement(Synth.Noise("lock-click", 0.05f, 19, 0.4f, Envelope.Pluck, 0.8f), 0.25f)));
}
