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
}
