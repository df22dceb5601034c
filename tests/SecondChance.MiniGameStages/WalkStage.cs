/*
 * Builds the set, then the sailor at the origin, then the walk kit, which takes the finished
 * sailor and the checkpoints.
 */
using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.MiniGames;
using Vesta;

namespace SecondChance.MiniGameStages;

/// <summary>A sailor sneaking across a deck past three checkpoints, seen from above and behind.</summary>
public static class WalkStage
{
    /// <summary>
    /// The points advance 1.5 in z per step while x swings out to 1.5 and back to 0. The camera is
    /// aimed at this stretch, so move its focus if the path moves.
    /// </summary>
    public static readonly Vector3[] Path = [new(0f, 0f, 1.5f), new(1.5f, 0f, 3f), new(0f, 0f, 4.5f)];

    public static (Stage Stage, WalkKit Kit) Build(World world)
    {
        var stage = Stage.Build(world, new Vector3(0f, 4.2f, -3.2f), new Vector3(0.4f, 0f, 2.4f), WorldPalette.Night);
        var look = new CharacterLook("Moss", WorldPalette.MidSkin, WorldPalette.Harbour, WorldPalette.Paper, CharacterProp.KnitCap);
        var sailor = CharacterBuilder.Build(world, null, look, Vector3.Zero, 0f);
        var kit = WalkKit.Build(world, null, sailor, Path, sneaking: true);
        return (stage, kit);
    }
}
