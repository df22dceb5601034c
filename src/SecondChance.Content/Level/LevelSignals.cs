using Vesta.Timelines;

namespace SecondChance.Content.Level;

/// <summary>
/// The signal assets of the level scenes, one per reaction of the level's signal manager. Markers and receivers
/// match them by identity, so every scene shares these same assets.
/// </summary>
public static class LevelSignals
{
    /// <summary>End of an intro: pause, record the rewind point, open the choice.</summary>
    public static readonly Signal Choice = new("Choice");

    /// <summary>End of a correct continuation: start the (already advanced) next sequence.</summary>
    public static readonly Signal Win = new("Win");

    /// <summary>End of the last continuation: the level is complete.</summary>
    public static readonly Signal Complete = new("Complete");

    /// <summary>End of a failure clip: the level is failed.</summary>
    public static readonly Signal Fail = new("Fail");

    /// <summary>An authored moment that shakes the camera (the gavel).</summary>
    public static readonly Signal Shake = new("Shake");

    /// <summary>The level goes on in the next scene, behind a fade, without a second start report.</summary>
    public static readonly Signal NextScene = new("Next scene");

    /// <summary>The story detour ("Pirate-Story") starts at once.</summary>
    public static readonly Signal StartDetour = new("Start detour");

    /// <summary>The detour ends: back into the scene it left, at its sequence 1.</summary>
    public static readonly Signal EndDetour = new("End detour");

    public static IReadOnlyList<Signal> All { get; } = [Choice, Win, Complete, Fail, Shake, NextScene, StartDetour, EndDetour];
}
