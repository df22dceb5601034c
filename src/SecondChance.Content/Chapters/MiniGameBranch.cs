namespace SecondChance.Content.Chapters;

/// <summary>A mini-game (or the fight) of the set and what its completion leads to.</summary>
public sealed record MiniGameBranch(MiniGameId Game, SequenceEnd Then = SequenceEnd.Continue);
