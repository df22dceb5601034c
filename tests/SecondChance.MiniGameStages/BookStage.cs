using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.MiniGames;
using Vesta;

namespace SecondChance.MiniGameStages;

/// <summary>The cargo ledger open on a desk: three pages forward, one back, one forward again.</summary>
public static class BookStage
{
    public static readonly bool[] Swipes = [true, true, true, false, true];

    public static (Stage Stage, BookKit Kit) Build(World world)
    {
        var stage = Stage.Build(world, new Vector3(0f, 1.3f, -0.9f), new Vector3(0f, 0f, 0.05f), WorldPalette.Night);
        var kit = BookKit.Build(world, null, Vector3.Zero, 0f, Swipes);
        return (stage, kit);
    }
}
