/*
 * Synthesises the interface sounds and hands them out in two ways. Table pairs the one-shot
 * effects with the names that screens look up, while the needle, timer and rewind clips are
 * reached through their own properties. Each clip sits behind a Lazy, so a property makes just its
 * own clip on first read, but the first call of Table makes all the clips it lists. Later calls
 * build a new list around the same clips.
 */
using Vesta.Audio;
using Vintor.Screens;

namespace SecondChance.Content.Audio;

/// <summary>
/// The effects the screens ask for by name, synthesised short and soft: noise-tick clicks, two-note button blips,
/// bell arpeggios for cash and a falling minor third for a failure.
/// Each clip is made once per process; clips are immutable.
/// </summary>
public static class ScreenSounds
{
    /// <summary>Shown-panel cues that <see cref="PlaySoundOnShow"/> components ask for.</summary>
    public const string Victory = "victory";
    /// <summary>
    /// Used both as the clip's name and as its key in Table, so a cue that refers to the constant
    /// can't drift from the table entry.
    /// </summary>
    public const string Failure = "failpanel";
    public const string Notice = "notice";

    /// <summary>
    /// A Lazy built from a factory also keeps an exception: if synthesis throws, later reads throw
    /// the same one again instead of retrying.
    /// </summary>
    private static readonly Lazy<AudioClip> PlayClip = new(() => Synth.Sequence("play", Waveform.Square,
        [Note.Of("C5", 0.08f), Note.Of("G5", 0.18f)], 0.22f));

    private static readonly Lazy<AudioClip> SettingClip = new(() =>
        Synth.Sweep("setting", Waveform.Triangle, 500f, 900f, 0.12f, 0.35f, new Envelope(0.004f, 0.05f, 0.4f, 0.05f)));

    private static readonly Lazy<AudioClip> ClickClip = new(() =>
        Synth.Noise("click", 0.02f, 3, 0.45f, new Envelope(0.001f, 0.008f, 0.2f, 0.008f), 0.5f));

    /// <summary>
    /// The second chord enters at 0.08 s, while the 0.09 s first chord is still sounding, so the
    /// two join without a gap.
    /// </summary>
    private static readonly Lazy<AudioClip> CollectClip = new(() => Synth.Mix("collectcashbutton",
        new ClipPlacement(Synth.Chord("collect-a", Waveform.Square, [Note.Hz("E5"), Note.Hz("B5")], 0.09f, 0.25f, Envelope.Pluck)),
        new ClipPlacement(Synth.Chord("collect-b", Waveform.Square, [Note.Hz("G#5"), Note.Hz("E6")], 0.3f, 0.25f, Envelope.Pluck), 0.08f)));

    private static readonly Lazy<AudioClip> CashAppearClip = new(() => Synth.Mix("cashappear",
        new ClipPlacement(Synth.Noise("cashappear-rustle", 0.05f, 7, 0.25f, new Envelope(0.002f, 0.02f, 0.3f, 0.02f), 0.6f)),
        new ClipPlacement(Synth.Sweep("cashappear-flick", Waveform.Sine, 1800f, 2600f, 0.05f, 0.12f, Envelope.Pluck))));

    /// <summary>
    /// Three quick notes take 0.18 s, then the top note holds for 0.35 s, giving 0.53 s in all.
    /// </summary>
    private static readonly Lazy<AudioClip> CashMoveClip = new(() => Synth.Sequence("cashmove", Waveform.Triangle,
        [Note.Of("E6", 0.06f), Note.Of("G#6", 0.06f), Note.Of("B6", 0.06f), Note.Of("E7", 0.35f)], 0.3f, Envelope.Pluck));

    private static readonly Lazy<AudioClip> LevelFailClip = new(() => Synth.Sequence("levelfail", Waveform.Square,
        [Note.Of("E4", 0.22f), Note.Of("C#4", 0.6f)], 0.2f, new Envelope(0.01f, 0.1f, 0.6f, 0.12f)));

    private static readonly Lazy<AudioClip> VictoryClip = new(() => Synth.Sequence(Victory, Waveform.Square,
        [Note.Of("G4", 0.1f), Note.Of("C5", 0.1f), Note.Of("E5", 0.1f), Note.Of("G5", 0.2f), Note.Of("E5", 0.1f), Note.Of("G5", 0.45f)], 0.2f));

    private static readonly Lazy<AudioClip> FailureClip = new(() =>
        Synth.Sweep(Failure, Waveform.Triangle, 320f, 110f, 0.5f, 0.35f, new Envelope(0.01f, 0.2f, 0.5f, 0.2f)));

    private static readonly Lazy<AudioClip> NoticeClip = new(() => Synth.Sequence(Notice, Waveform.Sine,
        [Note.Of("A5", 0.07f), Note.Of("E5", 0.14f)], 0.3f));

    /// <summary>
    /// The silent tone at 0.69 s lasts 0.01 s and only stretches the clip to 0.70 s. With the tock
    /// at 0.35 s, tick and tock stay evenly spaced when the clip repeats; without the rest the loop
    /// would restart right after the tock.
    /// </summary>
    private static readonly Lazy<AudioClip> NeedleClip = new(() => Synth.Mix("needle-loop",
        new ClipPlacement(Synth.Tone("needle-tick", Waveform.Square, 2200f, 0.015f, 0.12f, Envelope.Pluck)),
        new ClipPlacement(Synth.Tone("needle-tock", Waveform.Square, 1700f, 0.015f, 0.1f, Envelope.Pluck), 0.35f),
        new ClipPlacement(Synth.Tone("needle-rest", Waveform.Sine, 100f, 0.01f, 0f), 0.69f)));

    /// <summary>
    /// The silent tone pads the 0.03 s tick to 0.99 + 0.01 = 1 s, so a loop ticks once a second.
    /// </summary>
    private static readonly Lazy<AudioClip> TimerClip = new(() => Synth.Mix("timer-loop",
        new ClipPlacement(Synth.Tone("timer-tick", Waveform.Sine, 1000f, 0.03f, 0.25f, Envelope.Pluck)),
        new ClipPlacement(Synth.Tone("timer-rest", Waveform.Sine, 100f, 0.01f, 0f), 0.99f)));

    /// <summary>
    /// Both layers last 1.2 s and share one envelope, so hiss and whine rise and stop together.
    /// </summary>
    private static readonly Lazy<AudioClip> RewindClip = new(() => Synth.Mix("rewind",
        new ClipPlacement(Synth.Noise("rewind-hiss", 1.2f, 11, 0.18f, new Envelope(0.05f, 0f, 1f, 0.05f), 0.35f)),
        new ClipPlacement(Synth.Sweep("rewind-whine", Waveform.Saw, 900f, 300f, 1.2f, 0.08f, new Envelope(0.05f, 0f, 1f, 0.05f)))));

    public static AudioClip NeedleLoop => NeedleClip.Value;

    public static AudioClip TimerLoop => TimerClip.Value;

    public static AudioClip RewindTape => RewindClip.Value;

    /// <summary>The sound table every screen scene carries: each name the screens and the level flow ask for.</summary>
    public static List<Sounds> Table() =>
    [
        new("play", PlayClip.Value),
        new("setting", SettingClip.Value),
        new("click", ClickClip.Value),
        new("collectcashbutton", CollectClip.Value),
        new("cashappear", CashAppearClip.Value),
        new("cashmove", CashMoveClip.Value),
        new("levelfail", LevelFailClip.Value),
        new(Victory, VictoryClip.Value),
        new(Failure, FailureClip.Value),
        new(Notice, NoticeClip.Value),
    ];
}
