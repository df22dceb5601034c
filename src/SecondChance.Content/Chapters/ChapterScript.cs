namespace SecondChance.Content.Chapters;

/// <summary>The sequences a chapter scene plays, in order; optionally a mini-game that opens it before the first.</summary>
public sealed record ChapterScript(IReadOnlyList<SequenceScript> Sequences)
{
    /// <summary>When set, the level starts with this mini-game; its completion leads where the branch says (Continue: the first sequence).</summary>
    public MiniGameBranch? Opening { get; init; }
}
