namespace SecondChance.Content.Chapters;

// Typed names of what a chapter's set places, so a misspelt name does not compile and a camera cannot stand where
// an actor is meant. A handle the script uses but the set never placed is a located content error.

/// <summary>A character of the set; its name is also the speaker's name on the captions.</summary>
public sealed record ActorId(string Name)
{
    public override string ToString() => Name;
}

/// <summary>A virtual camera set-up of the set.</summary>
public sealed record CameraId(string Name)
{
    public override string ToString() => Name;
}

/// <summary>An object of the set that the cues show and hide.</summary>
public sealed record PropId(string Name)
{
    public override string ToString() => Name;
}

/// <summary>An animator trigger of a character's gestures.</summary>
public sealed record GestureId(string Trigger)
{
    public override string ToString() => Trigger;
}

/// <summary>A mini-game (or the fight) placed in the set.</summary>
public sealed record MiniGameId(string Name)
{
    public override string ToString() => Name;
}
