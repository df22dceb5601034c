/*
 * Synthesises the chapter's effects from sweeps, tones, chords and noise. Each public field pairs
 * an id with a delegate that layers placed parts into one clip, so a mix runs when its delegate is
 * called and not when the field is set. Step and Rattle build the repeated parts, and the seed
 * they take goes into the clip names as well as the noise.
 */
using SecondChance.Content.Audio;
using Vesta.Audio;

namespace SecondChance.Content.Chapters.CellBlock;

/// <summary>The cell block's and the pirate tale's effects: the cell door, the guard's steps, the rattling vent, the sea and the ship's bell.</summary>
public static class CellBlockSounds
{
    public static readonly SoundId CellDoor = new("cell-door", () => Synth.Mix("cell-door",
        new ClipPlacement(Synth.Sweep("cell-door-clang", Waveform.Square, 230f, 170f, 0.35f, 0.22f, new Envelope(0.002f, 0.1f, 0.3f, 0.2f))),
        new ClipPlacement(Synth.Noise("cell-door-grind", 0.25f, 31, 0.3f, new Envelope(0.005f, 0.08f, 0.4f, 0.1f), 0.5f)),
        new ClipPlacement(Synth.Tone("cell-door-ring", Waveform.Sine, 660f, 0.5f, 0.12f, Envelope.Pluck), 0.05f)));

    /// <summary>
    /// Four steps placed at 0, 0.45, 0.9 and 1.35 make an even walking pace. Each has its own seed,
    /// so the clip names stay distinct and the scuffs differ.
    /// </summary>
    public static readonly SoundId Footsteps = new("footsteps", () => Synth.Mix("footsteps",
        new ClipPlacement(Step(41)), new ClipPlacement(Step(42), 0.45f), new ClipPlacement(Step(43), 0.9f), new ClipPlacement(Step(44), 1.35f)));

    /// <summary>
    /// The ticks start at 0, 0.09 and 0.2, so their gaps are uneven, and the wind lies under them
    /// from the start.
    /// </summary>
    public static readonly SoundId VentRattle = new("vent-rattle", () => Synth.Mix("vent-rattle",
        new ClipPlacement(Rattle(51)), new ClipPlacement(Rattle(52), 0.09f), new ClipPlacement(Rattle(53), 0.2f),
        new ClipPlacement(Synth.Noise("vent-wind", 0.9f, 54, 0.14f, new Envelope(0.3f, 0.2f, 0.6f, 0.3f), 0.08f))));

    public static readonly SoundId Waves = new("waves", () => Synth.Mix("waves",
        new ClipPlacement(Synth.Noise("waves-wash", 1.8f, 61, 0.26f, new Envelope(0.6f, 0.3f, 0.6f, 0.8f), 0.06f)),
        new ClipPlacement(Synth.Sweep("waves-creak", Waveform.Triangle, 180f, 140f, 0.5f, 0.08f, new Envelope(0.1f, 0.2f, 0.4f, 0.15f)), 0.7f)));

    /// <summary>
    /// The second strike repeats the chord 0.45 in, at 0.16 against 0.2, while the first still
    /// rings.
    /// </summary>
    public static readonly SoundId ShipBell = new("ship-bell", () => Synth.Mix("ship-bell",
        new ClipPlacement(Synth.Chord("ship-bell-strike", Waveform.Sine, [784f, 1176f, 1568f], 1.2f, 0.2f, new Envelope(0.002f, 0.5f, 0.2f, 0.6f))),
        new ClipPlacement(Synth.Chord("ship-bell-second", Waveform.Sine, [784f, 1176f, 1568f], 1.2f, 0.16f, new Envelope(0.002f, 0.5f, 0.2f, 0.6f)), 0.45f)));

    private static AudioClip Step(int seed) => Synth.Mix("footstep-" + seed,
        new ClipPlacement(Synth.Sweep("footstep-thud-" + seed, Waveform.Sine, 110f, 60f, 0.1f, 0.35f, Envelope.Pluck)),
        new ClipPlacement(Synth.Noise("footstep-scuff-" + seed, 0.06f, seed, 0.18f, Envelope.Pluck, 0.3f)));

    private static AudioClip Rattle(int seed) => Synth.Noise("vent-tick-" + seed, 0.05f, seed, 0.3f, Envelope.Pluck, 0.7f);
}
