/*
 * Defines the storm's effects as named recipes, each mixing short noise and sweep clips into one.
 * The mix sits in a lambda, so creating an id synthesises nothing; that happens only when the
 * recipe is run.
 */
using SecondChance.Content.Audio;
using Vesta.Audio;

namespace SecondChance.Content.Chapters.Crossing;

/// <summary>The storm at sea: thunder, a breaking wave, a line that snaps, the hatch cover slamming down.</summary>
public static class CrossingSounds
{
    /// <summary>
    /// Three layers: the crack takes the default placement, the boom is placed at 0.05 and the roll
    /// at 0.1, so they do not coincide.
    /// </summary>
    public static readonly SoundId Thunder = new("thunder", () => Synth.Mix("thunder",
        new ClipPlacement(Synth.Noise("thunder-crack", 0.25f, 31, 0.45f, new Envelope(0.002f, 0.08f, 0.3f, 0.1f), 0.8f)),
        new ClipPlacement(Synth.Noise("thunder-roll", 1.8f, 32, 0.4f, new Envelope(0.05f, 0.6f, 0.4f, 0.8f), 0.08f), 0.1f),
        new ClipPlacement(Synth.Sweep("thunder-boom", Waveform.Sine, 70f, 35f, 1.2f, 0.5f, new Envelope(0.01f, 0.5f, 0.3f, 0.5f)), 0.05f)));

    /// <summary>
    /// The hatch script plays this whenever it shows the green water.
    /// </summary>
    public static readonly SoundId Wave = new("wave", () => Synth.Mix("wave",
        new ClipPlacement(Synth.Noise("wave-surge", 1.4f, 41, 0.35f, new Envelope(0.4f, 0.3f, 0.6f, 0.6f), 0.3f)),
        new ClipPlacement(Synth.Noise("wave-spray", 0.6f, 42, 0.25f, new Envelope(0.05f, 0.2f, 0.3f, 0.3f), 1.0f), 0.5f)));

    public static readonly SoundId Snap = new("rope-snap", () => Synth.Mix("rope-snap",
        new ClipPlacement(Synth.Noise("snap-crack", 0.05f, 51, 0.6f, new Envelope(0.001f, 0.02f, 0.1f, 0.02f), 1.0f)),
        new ClipPlacement(Synth.Sweep("snap-whip", Waveform.Triangle, 900f, 200f, 0.18f, 0.25f, Envelope.Pluck), 0.02f)));

    /// <summary>
    /// Both layers share the default placement, so thump and wood sound as one blow. The script
    /// plays it as the open cover is swapped for the shut one.
    /// </summary>
    public static readonly SoundId Slam = new("hatch-slam", () => Synth.Mix("hatch-slam",
        new ClipPlacement(Synth.Sweep("slam-thump", Waveform.Sine, 110f, 45f, 0.35f, 0.7f, new Envelope(0.002f, 0.15f, 0.2f, 0.15f))),
        new ClipPlacement(Synth.Noise("slam-wood", 0.08f, 52, 0.45f, new Envelope(0.001f, 0.04f, 0.1f, 0.03f), 0.4f))));
}
