namespace SecondChance.Content.Chapters;

/// <summary>
/// One sequence of a chapter: the intro that ends on a choice, the continuation after the correct answer, the
/// failure clip after the wrong one, and optionally the rewarded third option's continuation.
/// </summary>
public sealed record SequenceScript(
    string Label,
    IReadOnlyList<Cue> Intro,
    string CorrectAnswer,
    IReadOnlyList<Cue> Correct,
    string WrongAnswer,
    IReadOnlyList<Cue> Wrong,
    string? RewardedAnswer = null,
    IReadOnlyList<Cue>? Rewarded = null)
{
    public bool HasRewardedOption => RewardedAnswer is not null && Rewarded is not null;

    /// <summary>What the correct and the rewarded continuations lead to (ignored when <see cref="MiniGame"/> is set).</summary>
    public SequenceEnd Then { get; init; } = SequenceEnd.Continue;

    /// <summary>
    /// When set, the correct answer plays <see cref="Correct"/> as the mini-game timeline, which starts the mini-game
    /// at its end; the mini-game's completion then leads where the branch says.
    /// </summary>
    public MiniGameBranch? MiniGame { get; init; }

    /// <summary>When set, the intro starts from this time (seconds) rather than from its beginning.</summary>
    public double? StartAt { get; init; }
}
