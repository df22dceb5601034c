using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.MiniGames;
using Vesta;
using Vesta.CameraRig;
using Vesta.Rendering;
using Vesta.Tweens;
using Vintor.MiniGames;
using static SecondChance.Content.Chapters.CellBlock.CellBlockScript;

namespace SecondChance.Content.Chapters.CellBlock;

/// <summary>
/// Eli and Moss's cell at Torvin: stone walls, a bunk and a stool, bars on the left with the corridor and its lamp
/// beyond, a moonlit window and, low on the back wall, the vent cover held by four screws; three characters and five
/// camera set-ups. The wide view rests just above the others so that the screwdriver's view can take over from it.
/// </summary>
public static class CellBlockSet
{
    public static readonly Vector3 EliMark = new(-0.7f, 0f, 0.5f);
    public static readonly Vector3 MossBunk = new(1.7f, 0f, -0.4f);

    /// <summary>The middle of the vent cover, on the back wall's face.</summary>
    public static readonly Vector3 VentCentre = new(0.4f, 0.7f, -2.83f);

    public const int ScrewCount = 4;
    public const float HudLingerSeconds = 1.2f;

    private static readonly Color CellStone = WorldPalette.Stone * new Color(0.78f, 0.8f, 0.86f);
    private static readonly Color Moonlight = Color.FromHex("#bcd4ff");

    public static readonly Color Background = Color.FromHex("#141b2b");

    public static Stage Build(World world, Transform parent, Transform mainCamera)
    {
        var stage = new Stage();
        var set = Shapes.Group(world, parent, "Cell", Vector3.Zero);
        var t = set.Transform;

        Shapes.Part(world, t, "Floor", MeshKind.Plane, new Vector3(-1f, 0f, 0.5f), new Vector3(1.0f, 1f, 0.9f), WorldPalette.Stone * new Color(0.6f, 0.6f, 0.62f));
        Shapes.Box(world, t, "Back wall", new Vector3(-1f, 2f, -3f), new Vector3(10f, 4f, 0.3f), CellStone);
        Shapes.Box(world, t, "Right wall", new Vector3(3f, 2f, 0f), new Vector3(0.3f, 4f, 7f), CellStone * new Color(0.92f, 0.92f, 0.95f));
        for (var row = 0; row < 4; row++)
            Shapes.Box(world, t, "Mortar line", new Vector3(-1f, 0.8f + row * 0.8f, -2.84f), new Vector3(10f, 0.03f, 0.01f), WorldPalette.Ink * new Color(1f, 1f, 1f, 0.6f));

        // The bars and the corridor beyond them.
        for (var z = -2.7f; z <= 2.6f; z += 0.38f)
            Shapes.Part(world, t, "Bar", MeshKind.Cylinder, new Vector3(-3f, 1.5f, z), new Vector3(0.06f, 1.5f, 0.06f), WorldPalette.Ink);
        Shapes.Box(world, t, "Bar rail", new Vector3(-3f, 2.95f, 0f), new Vector3(0.1f, 0.1f, 5.6f), WorldPalette.Ink);
        Shapes.Box(world, t, "Door lock", new Vector3(-3f, 1.1f, 1.2f), new Vector3(0.16f, 0.26f, 0.2f), WorldPalette.Stone);
        Shapes.Box(world, t, "Corridor wall", new Vector3(-5.4f, 2f, 0f), new Vector3(0.3f, 4f, 7f), CellStone * new Color(0.7f, 0.7f, 0.75f));
        Shapes.Part(world, t, "Corridor lamp", MeshKind.Sphere, new Vector3(-5.1f, 2.8f, -1.2f), new Vector3(0.3f), WorldPalette.LampGlow, emissive: true);
        Shapes.Box(world, t, "Lamp cage", new Vector3(-5.2f, 3.05f, -1.2f), new Vector3(0.2f, 0.06f, 0.3f), WorldPalette.Ink);

        // The window, the bunk, the stool and the bucket.
        Shapes.Box(world, t, "Window", new Vector3(-1.4f, 2.8f, -2.84f), new Vector3(0.9f, 0.6f, 0.02f), Moonlight);
        foreach (var x in new[] { -1.65f, -1.4f, -1.15f })
            Shapes.Box(world, t, "Window bar", new Vector3(x, 2.8f, -2.82f), new Vector3(0.05f, 0.6f, 0.03f), WorldPalette.Ink);
        Shapes.Box(world, t, "Bunk frame", new Vector3(2.2f, 0.45f, -1.2f), new Vector3(1.1f, 0.12f, 2.6f), WorldPalette.Oak);
        Shapes.Box(world, t, "Mattress", new Vector3(2.2f, 0.56f, -1.2f), new Vector3(1.0f, 0.1f, 2.5f), Color.FromHex("#8a8f7a"));
        Shapes.Box(world, t, "Upper bunk", new Vector3(2.2f, 1.6f, -1.2f), new Vector3(1.1f, 0.12f, 2.6f), WorldPalette.Oak);
        foreach (var z in new[] { -2.45f, 0.05f })
            Shapes.Box(world, t, "Bunk post", new Vector3(1.7f, 0.9f, z), new Vector3(0.08f, 1.8f, 0.08f), WorldPalette.Oak);
        Shapes.Part(world, t, "Stool", MeshKind.Cylinder, new Vector3(-1.8f, 0.25f, -1.6f), new Vector3(0.45f, 0.25f, 0.45f), WorldPalette.LightOak);
        Shapes.Part(world, t, "Bucket", MeshKind.Cylinder, new Vector3(2.4f, 0.2f, 1.2f), new Vector3(0.35f, 0.2f, 0.35f), WorldPalette.Stone);

        // The vent: its dark shaft shows once the cover is off.
        Shapes.Box(world, t, "Vent frame", VentCentre + new Vector3(0f, 0f, -0.01f), ScrewdriverKit.CoverSize + new Vector3(0.12f, 0.12f, -0.02f), WorldPalette.Ink * new Color(1.6f, 1.6f, 1.6f));
        Shapes.Box(world, t, "Vent shaft", VentCentre + new Vector3(0f, 0f, -0.005f), ScrewdriverKit.CoverSize - new Vector3(0.08f, 0.08f, 0.02f), WorldPalette.Ink * new Color(0.4f, 0.4f, 0.5f));
        var loose = Shapes.Box(world, t, "Cover off", new Vector3(1.05f, 0.31f, -2.6f), ScrewdriverKit.CoverSize, WorldPalette.Stone, new Vector3(-72f, 0f, 0f));
        loose.SetActive(false);

        var eli = stage.Actors[Eli] = CharacterBuilder.Build(world, t, new CharacterLook(Eli.Name, WorldPalette.FairSkin, Color.FromHex("#7d848c"), Color.FromHex("#c0392b"), CharacterProp.KnitCap), EliMark, 20f);
        var moss = stage.Actors[Moss] = CharacterBuilder.Build(world, t, new CharacterLook(Moss.Name, WorldPalette.MidSkin, Color.FromHex("#6d7278"), Color.FromHex("#2c3e50"), CharacterProp.KnitCap), MossBunk, -60f);
        var mossHead = moss.Transform.Find("Body/Head")!;
        Shapes.Part(world, mossHead, "Beard", MeshKind.Sphere, new Vector3(0f, -0.16f, 0.1f), new Vector3(0.36f, 0.26f, 0.28f), Color.FromHex("#e4e4e0"));
        Shapes.Box(world, mossHead, "Moustache", new Vector3(0f, -0.07f, 0.215f), new Vector3(0.16f, 0.04f, 0.03f), Color.FromHex("#e4e4e0"));
        var guard = stage.Actors[Guard] = CharacterBuilder.Build(world, t, new CharacterLook(Guard.Name, WorldPalette.DeepSkin, Color.FromHex("#34495e"), Color.FromHex("#1f3a5f"), CharacterProp.HardHat, 1.06f), CorridorFar, 0f);

        // Props the story shows and hides, carried in the hands.
        stage.Props[Screwdriver] = Shapes.Box(world, moss.Transform.Find("Body/Right arm/Right hand")!, "Spoon", new Vector3(0f, -0.6f, 0.6f), new Vector3(0.3f, 0.3f, 2.2f), WorldPalette.Stone);
        stage.Props[Bread] = Shapes.Part(world, eli.Transform.Find("Body/Right arm/Right hand")!, "Bread", MeshKind.Capsule, new Vector3(0f, -0.5f, 0.6f), new Vector3(1.1f, 0.8f, 2.0f), WorldPalette.LightOak * new Color(1.3f, 1.2f, 1f), new Vector3(90f, 0f, 0f));
        var torch = stage.Props[Torch] = Shapes.Part(world, guard.Transform.Find("Body/Right arm/Right hand")!, "Torch", MeshKind.Cylinder, new Vector3(0f, -0.6f, 0.8f), new Vector3(0.6f, 0.2f, 0.6f), WorldPalette.LampGlow, new Vector3(90f, 0f, 0f), emissive: true);
        Shapes.Part(world, torch.Transform, "Beam", MeshKind.Cylinder, new Vector3(0f, 6f, 0f), new Vector3(3f, 6f, 3f), WorldPalette.LampGlow.WithAlpha(0.18f), emissive: true);
        stage.Props[Blanket] = Shapes.Box(world, t, "Blanket over the vent", VentCentre + new Vector3(0f, 0.05f, 0.06f), new Vector3(1.2f, 0.95f, 0.04f), Color.FromHex("#8a6f5a"));
        foreach (var prop in stage.Props.Values) prop.SetActive(false);

        stage.Cameras[WideCamera] = SetCameras.Fixed(world, t, WideCamera, new Vector3(0.9f, 3.4f, 6.6f), new Vector3(-0.6f, 1.0f, -1.0f), 58f, priority: SetCameras.RestPriority + 1);
        stage.Cameras[EliCamera] = SetCameras.Following(world, t, EliCamera, eli, new Vector3(-0.6f, 1.8f, 2.2f));
        stage.Cameras[MossCamera] = SetCameras.Following(world, t, MossCamera, moss, new Vector3(0.6f, 1.8f, 2.2f));
        stage.Cameras[GuardCamera] = SetCameras.Following(world, t, GuardCamera, guard, new Vector3(0.4f, 1.8f, 2.1f));
        stage.Cameras[VentCamera] = SetCameras.Fixed(world, t, VentCamera, new Vector3(1.0f, 1.7f, 0.7f), VentCentre + new Vector3(-0.3f, 0.4f, 0f), 54f);

        var mainView = SetCameras.Fixed(world, t, new CameraId("Vent main view"), VentCentre + new Vector3(0.35f, 0.35f, 1.9f), VentCentre, 50f, priority: ScrewDriverControl.MainViewPriority + 1);
        var vent = ScrewdriverKit.Build(world, t, VentCentre, ScrewCount, mainCamera.GameObject.GetComponent<CameraBrain>()!, mainView);
        // The main view lives under the kit, so it only takes over while the kit is out.
        mainView.Transform.SetParent(vent.Root.Transform, worldPositionStays: true);
        // Off comes the cover for good: it leans on the wall below the open shaft, and the screwdriver goes back in the pocket.
        // Until the kit comes out, a cover of the set's own sits on the vent: the kit's is only there while it plays.
        vent.MiniGame.onMiniGameStarted.Add(ClosedCover(world, t).SetActive, false);
        var completed = vent.MiniGame.onMiniGameCompleted;
        foreach (var part in vent.Root.Transform.Children.Where(c => c.GameObject.Name is "Cover" or "Slat").Select(c => c.GameObject).ToList()) completed.Add(part.SetActive, false);
        completed.Add(vent.Screwdriver.GameObject.SetActive, false);
        completed.Add(loose.SetActive, true);
        // The kit's screen (its touch area, the "Done!" pill) goes once the chime has rung, so the next choice takes the touch.
        completed.AddListener(() => world.Tweens.DelayedCall(HudLingerSeconds, () => vent.Root.SetActive(false)).SetTarget(vent.Root));
        stage.MiniGames[VentCover] = new StagedMiniGame(vent.MiniGame, completed) { OwnsTheView = true };
        return stage;
    }

    private static GameObject ClosedCover(World world, Transform parent)
    {
        var cover = Shapes.Box(world, parent, "Closed vent cover", VentCentre, ScrewdriverKit.CoverSize, WorldPalette.Stone);
        var size = ScrewdriverKit.CoverSize;
        for (var slat = -2; slat <= 2; slat++)
            Shapes.Box(world, cover.Transform, "Slat", new Vector3(0f, slat * 0.09f / size.Y, 0.6f), new Vector3(0.6f / size.X, 0.025f / size.Y, 0.25f), WorldPalette.Ink);
        foreach (var (x, y) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
            Shapes.Part(world, cover.Transform, "Screw head", MeshKind.Cylinder, new Vector3(x * (0.5f - 0.07f / size.X), y * (0.5f - 0.07f / size.Y), 0.7f), new Vector3(0.06f / size.X, 0.2f, 0.06f / size.Y), WorldPalette.Gold, new Vector3(90f, 0f, 0f));
        return cover;
    }
}
