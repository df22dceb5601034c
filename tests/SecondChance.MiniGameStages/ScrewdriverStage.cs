/*
 * Places the vent cover and sets the camera relative to it, so moving the cover moves the view
 * along.
 */
using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.MiniGames;
using Vesta;

namespace SecondChance.MiniGameStages;

/// <summary>A four-screw vent cover on a cell wall, seen from the front.</summary>
public static class ScrewdriverStage
{
    public const int Screws = 4;

    public static (Stage Stage, ScrewdriverKit Kit) Build(World world)
    {
        var cover = new Vector3(0f, 0.6f, 0f);
        var stage = Stage.Build(world, cover + new Vector3(0.35f, 0.35f, 1.9f), cover, WorldPalette.Night);
        // The kit takes the stage's brain and main view, so the stage has to be built first.
        var kit = ScrewdriverKit.Build(world, null, cover, Screws, stage.Brain, stage.MainView);
        return (stage, kit);
    }
}
