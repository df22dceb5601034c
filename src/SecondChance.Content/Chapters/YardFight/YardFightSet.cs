using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.Chapters.TorvinYard;
using SecondChance.Content.Fight;
using Vesta;
using Vintor.Level;
using Vintor.Scenes;
using static SecondChance.Content.Chapters.TorvinYard.YardCast;
using static SecondChance.Content.Chapters.YardFight.YardFightScript;

namespace SecondChance.Content.Chapters.YardFight;

/// <summary>
/// The yard at evening count for chapter 6: a low orange sun and the lamps lit, the inmates in a ring round the
/// court, Moss at its edge and the guard by the door. Eli and Dray are the fight's own fighters, so the story and
/// the fight move the same two men; Dray comes in from the crowd to his mark.
/// </summary>
public static class YardFightSet
{
    /// <summary>The evening sky, the camera's clear colour for this level.</summary>
    public static readonly Color Dusk = Color.FromHex("#4b3f63");

    public static readonly Vector3 RingCentre = new(0.6f, 0f, 0.4f);
    public static readonly Vector3 DrayMark = RingCentre + new Vector3(new FightSetup(EliLook, DrayLook).Spacing / 2f, 0f, 0f);

    private static readonly Vector3 DrayInTheCrowd = new(4.0f, 0f, 2.6f);
    private static readonly Vector3 GuardByTheDoor = YardGrounds.CellDoor + new Vector3(1.4f, 0f, -1.2f);

    public static Stage Build(World world, Transform parent, Transform mainCamera)
    {
        var stage = new Stage();
        var set = Shapes.Group(world, parent, "Yard at evening", Vector3.Zero);
        var t = set.Transform;
        YardGrounds.Build(world, t, YardHour.Evening);

        // The fight faces Eli along +X, towards Dray; the scene's fade covers the restart after a loss.
        var scene = parent.GameObject.Scene;
        var fight = FightRig.Build(world, new FightSetup(EliLook, DrayLook)
        {
            Centre = RingCentre,
            Yaw = 90f,
            Parent = t,
            Fade = InScene<FadeSystem>(scene),
        });
        // The restart after a loss goes on with the same level, so it reports no second start.
        var signals = InScene<TimeLineSignalManager>(scene);
        if (signals is not null) fight.Player.Health.onHealthFinishedEvent.Add(signals.DisableStartAnalyticsForNextScene);
        stage.MiniGames[YardFightScript.Fight] = new StagedMiniGame(fight.Manager, fight.Manager.onMiniGameCompleted);
        stage.Actors[Eli] = fight.Player.Root;
        stage.Actors[Dray] = fight.Enemy.Root;
        fight.Enemy.Root.Transform.Position = DrayInTheCrowd;

        stage.Actors[Moss] = CharacterBuilder.Build(world, t, MossLook, MossAtTheRing, 133f);
        stage.Actors[Guard] = CharacterBuilder.Build(world, t, GuardLook, GuardByTheDoor, 150f);
        var ring = new List<(Vector3, float)>();
        foreach (var (angle, radius) in new[] { (-15f, 2.6f), (15f, 2.6f), (45f, 2.6f), (75f, 2.6f), (105f, 2.6f), (135f, 2.6f), (0f, 3.6f), (30f, 3.6f), (60f, 3.6f), (90f, 3.6f) })
        {
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            ring.Add((RingCentre + new Vector3(sin, 0f, cos) * radius, angle + 180f));
        }
        YardCast.Inmates(world, t, ring);

        stage.Cameras[WideCamera] = SetCameras.Fixed(world, t, WideCamera, new Vector3(0.4f, 4.8f, -9.4f), new Vector3(0.4f, 1.3f, 1.2f), 56f, priority: 20);
        stage.Cameras[RingCamera] = SetCameras.Fixed(world, t, RingCamera, RingCentre + new Vector3(-1.9f, 2.9f, -5.4f), RingCentre + new Vector3(0.3f, 1.1f, 0.4f), 50f);
        stage.Cameras[EliCamera] = SetCameras.Following(world, t, EliCamera, stage.Actors[Eli], new Vector3(1.6f, 1.9f, 2.2f), 48f);
        stage.Cameras[DrayCamera] = SetCameras.Following(world, t, DrayCamera, stage.Actors[Dray], new Vector3(-1.6f, 2.1f, 2.2f), 48f);
        stage.Cameras[MossCamera] = SetCameras.Following(world, t, MossCamera, stage.Actors[Moss], new Vector3(1.6f, 1.7f, 1.8f), 48f);
        stage.Cameras[GuardCamera] = SetCameras.Following(world, t, GuardCamera, stage.Actors[Guard], new Vector3(0.5f, 1.9f, 2.5f), 48f);
        return stage;
    }

    private static T? InScene<T>(Vesta.Scenes.Scene scene) where T : class =>
        scene.Roots.Select(r => r.GetComponentInChildren<T>(includeInactive: true)).FirstOrDefault(c => c is not null);
}
