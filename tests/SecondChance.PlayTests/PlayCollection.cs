namespace SecondChance.PlayTests;

/// <summary>Play tests reset and share the game's statics, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayCollection
{
    public const string Name = "Play";
}
