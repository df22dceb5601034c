using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.MiniGames;
using Vesta;

namespace SecondChance.MiniGameStages;

/// <summary>The yard's hoop off to one side of the throw, seen from behind the thrower.</summary>
public static class BallStage
{
    public const float HoopHeading = 96f;

    public static (Stage Stage, BallThrowKit Kit) Build(World world)
    {
        var stage = Stage.Build(world, new Vector3(-3.2f, 2.6f, 0f), new Vector3(3.5f, 1.2f, 0f), WorldPalette.Stone);
        var kit = BallThrowKit.Build(world, null, new Vector3(0f, 0.4f, 0f), HoopHeading);
        return (stage, kit);
    }
}
