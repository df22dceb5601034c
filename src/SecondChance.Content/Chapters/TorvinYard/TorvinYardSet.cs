using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.MiniGames;
using Vesta;
using static SecondChance.Content.Chapters.TorvinYard.TorvinYardScript;
using static SecondChance.Content.Chapters.TorvinYard.YardCast;

namespace SecondChance.Content.Chapters.TorvinYard;

/// <summary>
/// The yard by day for chapter 4: a hard noon light, Moss on his bench by the wall, Dray's gang round the hoop on
/// the right, the guard bringing Eli in from the front; the hoop of the ball throw off Eli's throwing mark.
/// </summary>
public static class TorvinYardSet
{
    /// <summary>Where the ball leaves Eli's hands; the kit throws along world +X from here.</summary>
    public static readonly Vector3 ThrowFrom = new(-2.5f, 1.0f, -0.1f);

    /// <summary>The hoop's heading: a little right of straight along +X, so the arc is swung a short way onto it.</summary>
    public const float HoopHeading = 93f;

    private static readonly Vector3 EliAtTheGate = new(-1.4f, 0f, -4.2f);
    private static readonly Vector3 GuardAtTheGate = new(-0.5f, 0f, -4.4f);
    private static readonly Vector3 DrayStart = new(2.2f, 0f, 1.4f);

    public static Stage Build(World world, Transform parent, Transform mainCamera)
    {
        var stage = new Stage();
        var set = Shapes.Group(world, parent, "Yard by day", Vector3.Zero);
        var t = set.Transform;
        YardGrounds.Build(world, t, YardHour.Noon);

        stage.Actors[Eli] = CharacterBuilder.Build(world, t, EliLook, EliAtTheGate, 0f);
        stage.Actors[Guard] = CharacterBuilder.Build(world, t, GuardLook, GuardAtTheGate, -10f);
        stage.Actors[Moss] = CharacterBuilder.Build(world, t, MossLook, YardGrounds.Bench + new Vector3(0.1f, 0f, 0.1f), 120f);
        stage.Actors[Dray] = CharacterBuilder.Build(world, t, DrayLook, DrayStart, -140f);
        YardCast.Inmates(world, t,
        [
            (new Vector3(3.6f, 0f, 2.7f), -140f), (new Vector3(1.0f, 0f, 3.3f), 170f), (new Vector3(4.9f, 0f, 1.4f), -100f),
            (new Vector3(0.1f, 0f, 2.2f), 150f), (new Vector3(5.0f, 0f, -1.9f), -60f),
        ]);

        stage.Props[Ration] = Shapes.Box(world, stage.Actors[Eli].Transform, "Bread ration", new Vector3(0.25f, 0.85f, 0.3f), new Vector3(0.22f, 0.1f, 0.14f), Color.FromHex("#d9a35b"));
        stage.Props[Ration].SetActive(false);
        stage.Props[DrayBall] = Shapes.Part(world, stage.Actors[Dray].Transform, "Dray's ball", Vesta.Rendering.MeshKind.Sphere, new Vector3(0.3f, 0.75f, 0.3f), new Vector3(0.24f), WorldPalette.Gold * new Color(1f, 0.75f, 0.5f));

        var hoop = BallThrowKit.Build(world, t, ThrowFrom, HoopHeading);
        // The hoop stands in the yard all day; the kit's root, shown for the throw, brings only the ball and the arc.
        hoop.Hoop.SetParent(t);
        Shapes.Box(world, t, "Hoop footing", new Vector3(hoop.Hoop.Position.X + 0.45f, 0.1f, hoop.Hoop.Position.Z), new Vector3(0.6f, 0.2f, 0.6f), WorldPalette.Stone);
        stage.MiniGames[TorvinYardScript.Hoop] = new StagedMiniGame(hoop.MiniGame, hoop.MiniGame.onMiniGameCompleted);
        // The hoop stays in the yard after the throw; its screen goes, so its touch area no longer covers the next choice.
        var screen = hoop.Root.Transform.Find("Ball throw screen")!.GameObject;
        hoop.MiniGame.onMiniGameCompleted.AddListener(() => screen.SetActive(false));

        stage.Cameras[WideCamera] = SetCameras.Fixed(world, t, WideCamera, new Vector3(0.4f, 4.6f, -9.6f), new Vector3(0f, 1.4f, 1.2f), 58f, priority: 20);
        stage.Cameras[GateCamera] = SetCameras.Fixed(world, t, GateCamera, new Vector3(-1.0f, 2.0f, 0.8f), new Vector3(-1.4f, 1.2f, -3.0f), 52f);
        stage.Cameras[ThrowCamera] = SetCameras.Fixed(world, t, ThrowCamera, new Vector3(-6.7f, 4.0f, -1.2f), new Vector3(0.5f, 1.5f, -0.3f), 58f);
        stage.Cameras[EliCamera] = SetCameras.Following(world, t, EliCamera, stage.Actors[Eli], new Vector3(0.4f, 1.8f, 2.4f), 48f);
        stage.Cameras[MossCamera] = SetCameras.Following(world, t, MossCamera, stage.Actors[Moss], new Vector3(0.4f, 1.7f, 2.4f), 48f);
        stage.Cameras[DrayCamera] = SetCameras.Following(world, t, DrayCamera, stage.Actors[Dray], new Vector3(-0.4f, 2.0f, 2.5f), 48f);
        stage.Cameras[GuardCamera] = SetCameras.Following(world, t, GuardCamera, stage.Actors[Guard], new Vector3(0.5f, 1.9f, 2.5f), 48f);
        return stage;
    }
}
