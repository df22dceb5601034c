using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.MiniGames;
using Vesta;

namespace SecondChance.MiniGameStages;

/// <summary>Four nails in a plank on a bench, seen from the front and a little above.</summary>
public static class HammerStage
{
    public const int Nails = 4;

    public static (Stage Stage, HammerKit Kit) Build(World world)
    {
        var stage = Stage.Build(world, new Vector3(0f, 1.3f, -2.3f), new Vector3(0f, 0.1f, 0f), WorldPalette.Night);
        var kit = HammerKit.Build(world, null, Vector3.Zero, 0f, Nails, stage.Shake);
        return (stage, kit);
    }
}
