using Vesta;
using Vesta.Timelines;
using Vintor.Level;

namespace SecondChance.Content.Chapters;

/// <summary>
/// A mini-game placed in a set, with the event list its completion fires; the chapter's script binds that list to
/// what follows (the next sequence, the level's completion, the next scene). <see cref="Start"/> is the signal a
/// timeline emits to start it.
/// </summary>
public sealed record StagedMiniGame(IMiniGame Game, VestaEvent Completed)
{
    public Signal Start { get; } = new($"Start {Game.GameObject.Name}");

    /// <summary>
    /// The mini-game brings its own cameras (a view under its root, the screwdriver's close-ups): the timeline that
    /// starts it lets go of its last shot rather than holding it.
    /// </summary>
    public bool OwnsTheView { get; init; }

    /// <summary>Activates the mini-game's object and starts it, as the sequencer does for an opening mini-game.</summary>
    public void Begin()
    {
        Game.GameObject.SetActive(true);
        Game.StartMiniGame();
    }
}
