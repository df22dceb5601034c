/*
 * Synthesises the dream's effects in code: each SoundId pairs a name with a function that makes
 * the clip, and Beat and Scratch supply the pieces that are mixed at set offsets.
 */
using SecondChance.Content.Audio;
using Vesta.Audio;

namespace SecondChance.Content.Chapters.Dream;

/// <summary>The dream's effects: a glassy chime, a slow heartbeat, a far foghorn and the foreman's scratching pen.</summary>
public static class DreamSounds
{
    public static readonly SoundId Chime = new("dream-chime", () => Synth.Sequence("dream-chime", Waveform.Sine,
        [Note.Of("E6", 0.22f), Note.Of("B5", 0.22f), Note.Of("G6", 0.22f), Note.Of("D6", 0.6f)], 0.14f, new Envelope(0.02f, 0.3f, 0.4f, 0.5f)));

    /// <summary>
    /// Two lub-dub pairs, the second 1.1 later with the same 0.28 between its beats.
    /// </summary>
    public static readonly SoundId Heartbeat = new("heartbeat", () => Synth.Mix("heartbeat",
        new ClipPlacement(Beat("heartbeat-lub", 70f)), new ClipPlacement(Beat("heartbeat-dub", 58f), 0.28f),
        new ClipPlacement(Beat("heartbeat-lub-2", 70f), 1.1f), new ClipPlacement(Beat("heartbeat-dub-2", 58f), 1.38f)));

    /// <summary>
    /// 147 Hz is one and a half times 98 Hz, a musical fifth.
    /// </summary>
    public static readonly SoundId Foghorn = new("foghorn", () => Synth.Mix("foghorn",
        new ClipPlacement(Synth.Tone("foghorn-low", Waveform.Triangle, 98f, 2.2f, 0.3f, new Envelope(0.5f, 0.4f, 0.7f, 0.9f))),
        new ClipPlacement(Synth.Tone("foghorn-fifth", Waveform.Sine, 147f, 2.0f, 0.12f, new Envelope(0.6f, 0.4f, 0.6f, 0.8f)), 0.1f)));

    public static readonly SoundId Quill = new("quill", () => Synth.Mix("quill",
        new ClipPlacement(Scratch(71)), new ClipPlacement(Scratch(72), 0.18f), new ClipPlacement(Scratch(73), 0.33f), new ClipPlacement(Scratch(74), 0.55f)));

    /// <summary>
    /// The pitch falls to 0.6 of its start, so 70 Hz sinks to 42.
    /// </summary>
    private static AudioClip Beat(string name, float hz) => Synth.Sweep(name, Waveform.Sine, hz, hz * 0.6f, 0.16f, 0.45f, Envelope.Pluck);

    /// <summary>
    /// The seed also goes into the name, so each scratch is a distinct clip.
    /// </summary>
    private static AudioClip Scratch(int seed) => Synth.Noise("quill-" + seed, 0.12f, seed, 0.16f, new Envelope(0.01f, 0.05f, 0.4f, 0.04f), 0.95f);
}
