using System.Numerics;
using SecondChance.Content.Art;
using Vesta;
using Vesta.CameraRig;
using Vesta.Physics;
using Vesta.Rendering;
using Vintor.MiniGames;

namespace SecondChance.Content.MiniGames;

/// <summary>
/// A screwed-on cover facing +Z (the screws turn about world Z and creep out along +Z), a screwdriver, one close-up
/// per screw and the ground the loose screws land on: hold the screen (or Space) and the screwdriver glides to the
/// next screw, the view blends in, the screw turns and creeps out with a ratchet, then drops and tinks on the
/// ground. The root starts inactive; the level flow activates and starts it.
/// </summary>
public sealed record ScrewdriverKit(GameObject Root, ScrewDriverMiniGame MiniGame, ScrewDriverControl Screwdriver, GameObject Hint)
{
    public static readonly Vector3 CoverSize = new(0.9f, 0.6f, 0.04f);
    public const int CloseUpRestPriority = 10;

    /// <param name="brain">The scene's camera brain, whose blends the screws' close-ups ride on.</param>
    /// <param name="mainView">The view handed back to between screws; its priority sits between 12 and 14.</param>
    public static ScrewdriverKit Build(World world, Transform? parent, Vector3 position, int screwCount, CameraBrain brain, VirtualCamera mainView)
    {
        var root = Shapes.Group(world, parent, "Screwdriver mini-game", position);
        Shapes.Box(world, root.Transform, "Cover", Vector3.Zero, CoverSize, WorldPalette.Stone);
        for (var slat = -2; slat <= 2; slat++)
            Shapes.Box(world, root.Transform, "Slat", new Vector3(0f, slat * 0.09f, CoverSize.Z * 0.5f + 0.005f), new Vector3(0.6f, 0.025f, 0.01f), WorldPalette.Ink);

        var screws = new List<ScrewDriverPoints>();
        for (var i = 0; i < screwCount; i++)
        {
            var corner = new Vector2(i % 2 == 0 ? -1f : 1f, i / 2 % 2 == 0 ? 1f : -1f);
            var at = new Vector3(corner.X * (CoverSize.X * 0.5f - 0.07f), corner.Y * (CoverSize.Y * 0.5f - 0.07f), CoverSize.Z * 0.5f);
            screws.Add(Screw(world, root.Transform, i + 1, at));
        }

        var driver = Shapes.Group(world, root.Transform, "Screwdriver", new Vector3(CoverSize.X * 0.5f + 0.3f, -0.2f, 0.4f));
        // The tip is the object's origin; the tool reaches back along +Z towards the player.
        Shapes.Part(world, driver.Transform, "Shaft", MeshKind.Cylinder, new Vector3(0f, 0f, 0.1f), new Vector3(0.018f, 0.1f, 0.018f), WorldPalette.Stone, new Vector3(90f, 0f, 0f));
        Shapes.Part(world, driver.Transform, "Handle", MeshKind.Capsule, new Vector3(0f, 0f, 0.28f), new Vector3(0.06f, 0.1f, 0.06f), WorldPalette.Alarm, new Vector3(90f, 0f, 0f));
        var control = driver.AddComponent<ScrewDriverControl>(d =>
        {
            d.screwDriver = driver.Transform;
            d.screwsToOpen = screws;
            d.cameraBrain = brain;
            d.virtualCameraMain = mainView;
        });

        var ground = Shapes.Group(world, root.Transform, "Ground for screws", new Vector3(0f, -0.8f, 0.2f));
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(3f, 0.2f, 2f));
        var miniGame = root.AddComponent<ScrewDriverMiniGame>(m =>
        {
            m.screwDriver = control;
            m.groundColliderForScrews = ground;
        });

        var hud = MiniGameHud.Build(world, root.Transform, "Screwdriver");
        control.audioSource = hud.Sound("Ratchet", MiniGameSounds.Ratchet, loop: true);
        ground.AddComponent<ScrewGroundDetection>(g =>
        {
            g.groundAudioSource = hud.Sound("Screw landing", MiniGameSounds.ScrewLanding);
            g.screwHitOnGroundClip = MiniGameSounds.ScrewLanding;
        });
        hud.HoldArea(control);
        control.tutorialImage = hud.Hint("HOLD TO UNSCREW", "or hold SPACE");
        hud.Counter(control, "Screws left: {0}");
        hud.ChimeOnCompletion(miniGame);
        root.SetActive(false);
        return new ScrewdriverKit(root, miniGame, control, control.tutorialImage);
    }

    /// <summary>
    /// A screw whose own transform stays unturned (the turning replaces its rotation), with its head and slot drawn
    /// on a child, a kinematic body until it comes loose, the point the tip goes to and its close-up.
    /// </summary>
    private static ScrewDriverPoints Screw(World world, Transform cover, int number, Vector3 at)
    {
        var screw = Shapes.Group(world, cover, "Screw " + number, at);
        screw.Tag = ScrewGroundDetection.ScrewTag;
        var head = Shapes.Part(world, screw.Transform, "Head", MeshKind.Cylinder, new Vector3(0f, 0f, 0.008f), new Vector3(0.06f, 0.008f, 0.06f), WorldPalette.Gold, new Vector3(90f, 0f, 0f));
        Shapes.Box(world, head.Transform, "Slot", new Vector3(0f, 1.1f, 0f), new Vector3(0.8f, 0.4f, 0.12f), WorldPalette.Ink);
        screw.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.06f, 0.06f, 0.03f));
        screw.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        var point = Shapes.Group(world, cover, "Tip point " + number, at + new Vector3(0f, 0f, 0.018f));
        var closeUp = Shapes.Group(world, cover, "Close-up " + number, at + new Vector3(0.3f, 0.16f, 0.95f));
        closeUp.Transform.LookAt(screw.Transform.Position);
        var camera = closeUp.AddComponent<VirtualCamera>(v => v.Priority = CloseUpRestPriority);
        return new ScrewDriverPoints { screwTransform = screw.Transform, screwDriverPoint = point.Transform, virtualCameraPoint = camera };
    }
}
