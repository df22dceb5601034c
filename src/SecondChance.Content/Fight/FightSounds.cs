using Vesta.Audio;

namespace SecondChance.Content.Fight;

/// <summary>The fight's effects: a body blow, the swing of a fist, the bell of a knock-out and the fall of a lost fight.</summary>
public static class FightSounds
{
    private static readonly Lazy<AudioClip> ImpactClip = new(() => Synth.Mix("punch-impact",
        new ClipPlacement(Synth.Sweep("impact-thump", Waveform.Sine, 170f, 60f, 0.16f, 0.8f, new Envelope(0.001f, 0.06f, 0.3f, 0.08f))),
        new ClipPlacement(Synth.Noise("impact-slap", 0.05f, 13, 0.55f, new Envelope(0.001f, 0.02f, 0.2f, 0.02f), 0.8f))));

    private static readonly Lazy<AudioClip> SwingClip = new(() =>
        Synth.Noise("fist-swing", 0.12f, 17, 0.2f, new Envelope(0.03f, 0.04f, 0.4f, 0.05f), 0.3f));

    private static readonly Lazy<AudioClip> BellClip = new(() => Synth.Mix("knock-out-bell",
        new ClipPlacement(Synth.Chord("bell-strike", Waveform.Sine, [Note.Hz("E5"), Note.Hz("B5"), Note.Hz("E6")], 0.9f, 0.3f, new Envelope(0.001f, 0.3f, 0.3f, 0.5f))),
        new ClipPlacement(Synth.Chord("bell-again", Waveform.Sine, [Note.Hz("E5"), Note.Hz("B5"), Note.Hz("E6")], 0.9f, 0.25f, new Envelope(0.001f, 0.3f, 0.3f, 0.5f)), 0.35f)));

    private static readonly Lazy<AudioClip> FallClip = new(() => Synth.Mix("fighter-falls",
        new ClipPlacement(Synth.Sweep("fall-groan", Waveform.Triangle, 260f, 90f, 0.6f, 0.35f, new Envelope(0.02f, 0.2f, 0.5f, 0.2f))),
        new ClipPlacement(Synth.Sweep("fall-thud", Waveform.Sine, 110f, 45f, 0.3f, 0.7f, new Envelope(0.001f, 0.1f, 0.2f, 0.15f)), 0.45f)));

    /// <summary>A received punch.</summary>
    public static AudioClip Impact => ImpactClip.Value;

    /// <summary>A fist as it strikes.</summary>
    public static AudioClip Swing => SwingClip.Value;

    /// <summary>The enemy is down.</summary>
    public static AudioClip Bell => BellClip.Value;

    /// <summary>The player is down.</summary>
    public static AudioClip Fall => FallClip.Value;
}
