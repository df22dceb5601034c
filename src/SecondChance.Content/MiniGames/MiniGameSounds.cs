using Vesta.Audio;

namespace SecondChance.Content.MiniGames;

/// <summary>
/// The mini-games' effects, synthesised short and soft like the rest: a knock for each nail, a pen tick, a ratchet
/// for a turning screw and a tink where it lands, a whoosh for a throw, a page turn, a soft bump for a wrong swipe
/// and a bright three-note chime when a mini-game is done. Each clip is made once per process.
/// </summary>
public static class MiniGameSounds
{
    /// <summary>Where the hammer's knock sits in its clip: the swing lasts this long before it lands.</summary>
    public const float KnockDelay = 0.2f;

    private static readonly Lazy<AudioClip> HammerClip = new(() => Synth.Mix("hammer",
        new ClipPlacement(Synth.Noise("hammer-swish", 0.18f, 13, 0.12f, new Envelope(0.08f, 0.05f, 0.4f, 0.05f), 0.5f)),
        new ClipPlacement(Synth.Sweep("hammer-knock", Waveform.Sine, 320f, 90f, 0.16f, 0.7f, new Envelope(0.001f, 0.06f, 0.2f, 0.08f)), KnockDelay),
        new ClipPlacement(Synth.Noise("hammer-click", 0.04f, 17, 0.45f, Envelope.Pluck, 0.8f), KnockDelay)));

    private static readonly Lazy<AudioClip> TickClip = new(() => Synth.Mix("pen-tick",
        new ClipPlacement(Synth.Noise("pen-scratch", 0.12f, 19, 0.22f, new Envelope(0.005f, 0.05f, 0.5f, 0.04f), 0.95f)),
        new ClipPlacement(Synth.Tone("pen-ping", Waveform.Sine, 1320f, 0.12f, 0.18f, Envelope.Pluck), 0.1f)));

    private static readonly Lazy<AudioClip> RatchetClip = new(() => Synth.Mix("ratchet",
        new ClipPlacement(Synth.Noise("ratchet-a", 0.03f, 23, 0.3f, Envelope.Pluck, 0.7f)),
        new ClipPlacement(Synth.Noise("ratchet-b", 0.03f, 29, 0.25f, Envelope.Pluck, 0.6f), 0.09f),
        new ClipPlacement(Synth.Tone("ratchet-rest", Waveform.Sine, 100f, 0.01f, 0f), 0.17f)));

    private static readonly Lazy<AudioClip> TinkClip = new(() => Synth.Chord("screw-tink", Waveform.Triangle,
        [Note.Hz("E6"), Note.Hz("B6")], 0.25f, 0.3f, Envelope.Pluck));

    private static readonly Lazy<AudioClip> ThrowClip = new(() =>
        Synth.Noise("throw", 0.45f, 31, 0.3f, new Envelope(0.12f, 0.1f, 0.5f, 0.2f), 0.4f));

    private static readonly Lazy<AudioClip> PageClip = new(() =>
        Synth.Noise("page-turn", 0.5f, 37, 0.3f, new Envelope(0.05f, 0.2f, 0.4f, 0.2f), 0.85f));

    private static readonly Lazy<AudioClip> BumpClip = new(() =>
        Synth.Sweep("wrong-bump", Waveform.Sine, 220f, 160f, 0.14f, 0.3f, Envelope.Pluck));

    private static readonly Lazy<AudioClip> DoneClip = new(() => Synth.Sequence("mini-game-done", Waveform.Triangle,
        [Note.Of("C5", 0.09f), Note.Of("E5", 0.09f), Note.Of("G5", 0.09f), Note.Of("C6", 0.35f)], 0.28f, Envelope.Pluck));

    /// <summary>A swing and, <see cref="KnockDelay"/> later, the knock of the nail going in.</summary>
    public static AudioClip Hammer => HammerClip.Value;

    public static AudioClip Tick => TickClip.Value;

    /// <summary>Two clicks of a turning screw; it loops while the screw turns.</summary>
    public static AudioClip Ratchet => RatchetClip.Value;

    public static AudioClip ScrewLanding => TinkClip.Value;

    public static AudioClip Throw => ThrowClip.Value;

    public static AudioClip PageTurn => PageClip.Value;

    public static AudioClip WrongWay => BumpClip.Value;

    public static AudioClip Done => DoneClip.Value;
}
