namespace SecondChance.Content.Chapters;

/// <summary>What the end of a correct (or rewarded) continuation, or the completion of a mini-game, leads to.</summary>
public enum SequenceEnd
{
    /// <summary>The next sequence starts; after the last one the level is complete.</summary>
    Continue,

    /// <summary>The level is complete, whatever sequences follow.</summary>
    CompleteLevel,

    /// <summary>The level goes on in the scene after this one in the build order, behind the fade.</summary>
    NextScene,

    /// <summary>The story detour ("Pirate-Story") starts at once.</summary>
    StartDetour,

    /// <summary>The detour ends: back into "Prison_Interior TORVIN", which resumes at its sequence 1.</summary>
    EndDetour,
}
