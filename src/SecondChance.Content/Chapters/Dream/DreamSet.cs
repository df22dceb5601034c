/*
 * Builds the dream's scenery in code and returns a Stage that maps DreamScript's ids to the props,
 * actors, cameras and mini-game made here. Build does the work from top to bottom, and the private
 * helpers make the parts that repeat or need several pieces. The order matters in places: props
 * are filed before they are hidden, and the characters exist before the lantern and the following
 * cameras are attached to them. LedgerAt ties the desk, both books, the ledger's props and its
 * cameras to one point. DreamLook changes the light and the camera blend, while DreamDrift
 * components are put on the fog and the swaying cameras.
 */
using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.MiniGames;
using Vesta;
using Vesta.CameraRig;
using Vesta.Rendering;
using static SecondChance.Content.Chapters.Dream.DreamScript;

namespace SecondChance.Content.Chapters.Dream;

/// <summary>
/// The pier of Port Vell as Eli dreams it: planks over violet water that run into fog, lamps with haloes, a clock in
/// the sky stuck at two, crate 47, and the foreman's office at the far end with the cargo ledger under its lamp.
/// Layers of fog drift across it and the cameras float; <see cref="DreamLook"/> gives it its light.
/// </summary>
public static class DreamSet
{
    public static readonly Vector3 EliMark = new(0.9f, 0f, 3.2f);
    /// <summary>
    /// Left of the planks, whose edge is at x -1.6, so in the first intro Rourke comes out of the
    /// fog onto the pier.
    /// </summary>
    public static readonly Vector3 RourkeMark = new(-2.4f, 0f, 1.8f);
    /// <summary>
    /// Moving this point takes the desk, its lamp, both books, the forged entry, the ash and the
    /// ledger cameras along, but not the office walls or the desk marks in DreamScript, which are
    /// written out separately.
    /// </summary>
    public static readonly Vector3 LedgerAt = new(-0.1f, 0.86f, -4.9f);

    /// <summary>Three pages on, one back: the forged entry lies on the page before the one the pages fall open at.</summary>
    public static readonly bool[] LedgerSwipes = [true, true, true, false];

    private static readonly Color Water = Color.FromHex("#2a2050");
    private static readonly Color DreamWood = Color.FromHex("#5b4a78");
    private static readonly Color PaleWood = Color.FromHex("#7d6b9c");
    /// <summary>
    /// Opaque here; the fog and the clock face each set their own transparency with WithAlpha.
    /// </summary>
    private static readonly Color Mist = Color.FromHex("#c7b8f0");

    /// <summary>
    /// Everything hangs under one group below the given parent. The main camera's transform serves
    /// only to find the CameraBrain for the look.
    /// </summary>
    public static Stage Build(World world, Transform parent, Transform mainCamera)
    {
        var stage = new Stage();
        var set = Shapes.Group(world, parent, "Dream pier", Vector3.Zero);
        var t = set.Transform;
        // Without a CameraBrain on the main camera the look still sets the ambient and key light
        // and merely leaves the blend time alone.
        set.AddComponent<DreamLook>(l => l.brain = mainCamera.GameObject.GetComponent<CameraBrain>());

        Shapes.Part(world, t, "Water", MeshKind.Plane, new Vector3(0f, -0.7f, -4f), new Vector3(4f, 1f, 3f), Water);
        Clock(world, t, new Vector3(3.4f, 6.4f, -14f));
        // 22 planks, from z 4.4 to -6.1. Each is 0.44 deep in a step of 0.5, which leaves gaps of
        // 0.06, and their tops lie at y 0, the height of the actors' marks.
        for (var z = 4.4f; z >= -6.2f; z -= 0.5f)
            Shapes.Box(world, t, "Plank", new Vector3(0f, -0.06f, z), new Vector3(3.2f, 0.12f, 0.44f), MathF.Abs(z * 2f % 2f) < 0.5f ? DreamWood : PaleWood);
        foreach (var x in new[] { -1.7f, 1.7f })
        {
            // Five piles a side, at z 4, 1.5, -1, -3.5 and -6. These steps are exact in floating
            // point, so the last one still passes the test.
            for (var z = 4f; z >= -6f; z -= 2.5f)
                Shapes.Part(world, t, "Pile", MeshKind.Cylinder, new Vector3(x, -0.2f, z), new Vector3(0.22f, 0.5f, 0.22f), DreamWood * new Color(0.8f, 0.8f, 0.8f));
        }
        foreach (var (x, z) in new[] { (1.6f, 2.6f), (-1.6f, -0.6f), (-1.6f, -3.4f) })
            Lamp(world, t, new Vector3(x, 0f, z));

        // Crate 47, and the office at the end of the pier.
        stage.Props[Crate] = Shapes.Box(world, t, "Crate 47", RourkeByTheCrate + new Vector3(0.7f, 0.35f, 0.2f), new Vector3(0.7f, 0.7f, 0.7f), WorldPalette.LightOak);
        // A child of the crate, so its numbers are fractions of the crate's 0.7 size: z 0.51 lies
        // just proud of the front face at 0.5.
        Shapes.Box(world, stage.Props[Crate].Transform, "Label", new Vector3(0f, 0.1f, 0.51f), new Vector3(0.5f, 0.3f, 0.02f), WorldPalette.Gold);
        // The office has only a back, a left side and a roof. The front and right stay open, which
        // is where OfficeCamera looks in from.
        var office = Shapes.Group(world, t, "Foreman's office", new Vector3(-0.2f, 0f, -5.2f));
        var o = office.Transform;
        Shapes.Box(world, o, "Office back", new Vector3(0f, 1.4f, -1.1f), new Vector3(3.4f, 2.8f, 0.12f), PaleWood);
        Shapes.Box(world, o, "Office side", new Vector3(-1.7f, 1.4f, 0f), new Vector3(0.12f, 2.8f, 2.3f), PaleWood * new Color(0.9f, 0.9f, 0.95f));
        Shapes.Box(world, o, "Office roof", new Vector3(0f, 2.85f, -0.1f), new Vector3(3.7f, 0.12f, 2.6f), DreamWood, new Vector3(-8f, 0f, 0f));
        // Its z of -1.02 sets it just in front of the back wall, whose face is at -1.04.
        Shapes.Box(world, o, "Sign", new Vector3(0.3f, 2.5f, -1.02f), new Vector3(1.3f, 0.3f, 0.03f), WorldPalette.Paper * new Color(0.8f, 0.78f, 0.9f));
        Shapes.Box(world, o, "Safe", new Vector3(1.2f, 0.45f, -0.8f), new Vector3(0.7f, 0.9f, 0.5f), WorldPalette.Ink * new Color(1.6f, 1.6f, 1.8f));
        Shapes.Part(world, o, "Safe dial", MeshKind.Cylinder, new Vector3(1.2f, 0.55f, -0.54f), new Vector3(0.18f, 0.02f, 0.18f), WorldPalette.Gold, new Vector3(90f, 0f, 0f));
        // Turns the ledger's position into the office's space: (-0.1, 0.86, -4.9) less (-0.2, 0,
        // -5.2), less 0.06 of height, gives (0.1, 0.8, 0.3). The board is 0.08 thick, so its top
        // is at 0.84, just under the ledger. If the office group moves, the desk stays beneath the
        // ledger.
        var deskTop = LedgerAt - office.Transform.Position - new Vector3(0f, 0.06f, 0f);
        Shapes.Box(world, o, "Desk", deskTop, new Vector3(1.6f, 0.08f, 0.9f), WorldPalette.Oak);
        Shapes.Box(world, o, "Desk front", deskTop + new Vector3(0f, -0.4f, 0.4f), new Vector3(1.6f, 0.8f, 0.06f), WorldPalette.Oak * new Color(0.8f, 0.8f, 0.8f));
        Shapes.Part(world, o, "Desk lamp", MeshKind.Sphere, deskTop + new Vector3(-0.62f, 0.3f, -0.2f), new Vector3(0.2f), WorldPalette.LampGlow, emissive: true);
        Shapes.Part(world, o, "Lamp halo", MeshKind.Sphere, deskTop + new Vector3(-0.62f, 0.3f, -0.2f), new Vector3(0.7f), WorldPalette.LampGlow.WithAlpha(0.16f), emissive: true);

        // LedgerPlay derives its key presses from the same LedgerSwipes array, so a changed page
        // order reaches the scripted play without a second edit.
        var ledger = BookKit.Build(world, t, LedgerAt, 0f, LedgerSwipes);
        // The ledger's own view hangs over the desk while the pages turn.
        SetCameras.Fixed(world, ledger.Root.Transform, new CameraId("Ledger view"), LedgerAt + new Vector3(0f, 1.35f, 0.9f), LedgerAt, 60f, priority: 30);
        // OwnsTheView goes with the "Ledger view" camera above, which hangs under the ledger's own
        // root and has priority 30 against the pier camera's 20.
        stage.MiniGames[Ledger] = new StagedMiniGame(ledger.MiniGame, ledger.MiniGame.onMiniGameCompleted) { OwnsTheView = true };
        // The ledger lies open on the desk until its pages come alive; a dream that skips the turning still shows it.
        var restingLedger = RestingLedger(world, t);
        // Both books lie at LedgerAt, so the resting one has to go as the playable one starts. The
        // forged entry and the ash are children of the set, not of a book, and are not hidden with
        // it.
        ledger.MiniGame.onMiniGameStarted.Add(restingLedger.SetActive, false);
        stage.Props[ForgedEntry] = Shapes.Box(world, t, "Forged entry", LedgerAt + new Vector3(0.25f, 0.05f, -0.05f), new Vector3(0.38f, 0.006f, 0.035f), WorldPalette.Alarm);
        // Measured in the entry's own scale: z 2.2 times 0.035 puts the line about 0.077 nearer
        // the reader. As a child it shows and hides with the entry.
        Shapes.Box(world, stage.Props[ForgedEntry].Transform, "Scratched line", new Vector3(0f, 0f, 2.2f), new Vector3(1f, 1f, 0.6f), WorldPalette.Ink);
        stage.Props[Ash] = Shapes.Box(world, t, "Ash", LedgerAt + new Vector3(0.25f, 0.04f, 0f), new Vector3(0.5f, 0.01f, 0.6f), WorldPalette.Stone * new Color(0.5f, 0.5f, 0.55f));
        // The script's Prop cues reveal these two later. Crate 47 stays visible from the start.
        foreach (var prop in new[] { ForgedEntry, Ash }) stage.Props[prop].SetActive(false);

        var eli = stage.Actors[Eli] = CharacterBuilder.Build(world, t, new CharacterLook(Eli.Name, WorldPalette.FairSkin, Color.FromHex("#3d5a80"), Color.FromHex("#c0392b"), CharacterProp.KnitCap), EliMark, 200f);
        var rourke = stage.Actors[Rourke] = CharacterBuilder.Build(world, t, new CharacterLook(Rourke.Name, WorldPalette.DeepSkin, Color.FromHex("#4b3a52"), Color.FromHex("#f39c12"), CharacterProp.HardHat, 1.08f), RourkeMark, 150f);
        // The path depends on the part names CharacterBuilder gives a character. The exclamation
        // mark only quiets the compiler and checks nothing at run time, so renaming a part there
        // breaks the lantern here.
        var hand = rourke.Transform.Find("Body/Right arm/Right hand")!;
        Shapes.Part(world, hand, "Lantern", MeshKind.Sphere, new Vector3(0f, -1.2f, 0f), new Vector3(1.6f, 0.7f, 1.6f), WorldPalette.LampGlow, emissive: true);
        // Roughly 3.1 times the lantern on each axis around the same centre, so both keep the same
        // proportions.
        Shapes.Part(world, hand, "Lantern halo", MeshKind.Sphere, new Vector3(0f, -1.2f, 0f), new Vector3(5f, 2.2f, 5f), WorldPalette.LampGlow.WithAlpha(0.14f), emissive: true);

        // Floating cameras: fixed set-ups that sway, and close-ups that follow.
        stage.Cameras[PierCamera] = Floating(world, t, PierCamera, new Vector3(2.2f, 2.6f, 8.4f), new Vector3(-0.3f, 1.0f, -1.5f), 56f, priority: 20);
        stage.Cameras[OfficeCamera] = Floating(world, t, OfficeCamera, new Vector3(1.9f, 2.1f, -1.4f), LedgerAt + new Vector3(0f, 0.4f, 0f), 54f);
        // Nearly the same view as the mini-game's own camera (1.3 up and 1.0 back against 1.35 and
        // 0.9), so the picture hardly shifts when the pages take over. Move the two together.
        stage.Cameras[LedgerCamera] = Floating(world, t, LedgerCamera, LedgerAt + new Vector3(0.1f, 1.3f, 1.0f), LedgerAt, 58f);
        stage.Cameras[EliCamera] = SetCameras.Following(world, t, EliCamera, eli, new Vector3(0.6f, 1.8f, 2.2f));
        stage.Cameras[EliAtTheDeskCamera] = SetCameras.Following(world, t, EliAtTheDeskCamera, eli, new Vector3(0.9f, 1.7f, 1.6f));
        stage.Cameras[RourkeCamera] = SetCameras.Following(world, t, RourkeCamera, rourke, new Vector3(0.6f, 1.9f, 2.2f));

        // The fog: lying layers over the water and the planks, and banks that close the pier in.
        for (var layer = 0; layer < 3; layer++)
            Fog(world, t, "Ground fog", new Vector3(0f, 0.12f + layer * 0.32f, -1f), new Vector3(3f, 1f, 2.2f), MeshKind.Plane, 0.16f, 11f + layer * 3f, layer);
        // Each bank's x doubles as its phase, so banks that share the 14-second period do not
        // drift in step. The widest, at z -11, closes off the far end behind the office.
        foreach (var (x, z, size) in new[] { (-5f, -2f, 5f), (5.5f, -4f, 6f), (-1f, -11f, 9f), (6.5f, 2f, 4f), (-6.5f, 3f, 4f) })
            Fog(world, t, "Fog bank", new Vector3(x, 0.8f, z), new Vector3(size, 1.8f, size * 0.6f), MeshKind.Sphere, 0.26f, 14f, x);
        return stage;
    }

    /// <summary>
    /// A motionless open book made of two covers and two page blocks. Returning the group lets the
    /// caller hide the whole book with one SetActive.
    /// </summary>
    private static GameObject RestingLedger(World world, Transform parent)
    {
        var book = Shapes.Group(world, parent, "Resting ledger", LedgerAt);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each cover is 0.04 wider than a page and centred 0.01 beyond half a page, so the two
            // overlap by 0.02 at the spine and leave no slit, while the pages keep a gutter of
            // 0.02.
            var cover = new Vector3(side * (BookKit.PageSize.X * 0.5f + 0.01f), -0.02f, 0f);
            Shapes.Box(world, book.Transform, "Cover", cover, new Vector3(BookKit.PageSize.X + 0.04f, 0.03f, BookKit.PageSize.Z + 0.05f), WorldPalette.Alarm * new Color(0.6f, 0.45f, 0.45f));
            Shapes.Box(world, book.Transform, "Pages", cover + new Vector3(0f, 0.02f, 0f), BookKit.PageSize, WorldPalette.Paper);
        }
        return book;
    }

    /// <summary>
    /// Makes a fixed camera, then has it look at a target object that is not its child. The drift
    /// moves the camera but not the target, so the shot stays aimed at the same point while it
    /// sways.
    /// </summary>
    private static VirtualCamera Floating(World world, Transform parent, CameraId id, Vector3 position, Vector3 lookAt, float fov, int priority = SetCameras.RestPriority)
    {
        var target = Shapes.Group(world, parent, id.Name + " target", lookAt);
        var camera = SetCameras.Fixed(world, parent, id, position, lookAt, fov, priority);
        camera.LookAt = target.Transform;
        camera.GameObject.AddComponent<DreamDrift>(d => d.amplitude = new Vector3(0.22f, 0.1f, 0.12f));
        return camera;
    }

    /// <summary>
    /// Makes one translucent shape that drifts mostly sideways. The height amplitude of 0.05 is
    /// small beside the 0.32 between the ground layers, whose periods of 11, 14 and 17 and phases
    /// of 0, 1 and 2 keep them out of step.
    /// </summary>
    private static void Fog(World world, Transform parent, string name, Vector3 at, Vector3 scale, MeshKind mesh, float alpha, float period, float phase)
    {
        var fog = Shapes.Part(world, parent, name, mesh, at, scale, Mist.WithAlpha(alpha), emissive: true);
        fog.AddComponent<DreamDrift>(d =>
        {
            d.amplitude = new Vector3(0.8f, 0.05f, 0.3f);
            d.periodSeconds = period;
            d.phase = phase;
        });
    }

    /// <summary>
    /// The given point is the foot of the post. Lamp and halo share a centre, so the larger, nearly
    /// clear sphere reads as a glow.
    /// </summary>
    private static void Lamp(World world, Transform parent, Vector3 at)
    {
        Shapes.Part(world, parent, "Lamp post", MeshKind.Cylinder, at + new Vector3(0f, 1.1f, 0f), new Vector3(0.07f, 1.1f, 0.07f), WorldPalette.Ink);
        Shapes.Part(world, parent, "Lamp", MeshKind.Sphere, at + new Vector3(0f, 2.3f, 0f), new Vector3(0.24f), WorldPalette.LampGlow, emissive: true);
        Shapes.Part(world, parent, "Lamp halo", MeshKind.Sphere, at + new Vector3(0f, 2.3f, 0f), new Vector3(0.9f), WorldPalette.LampGlow.WithAlpha(0.14f), emissive: true);
    }

    /// <summary>A pale clock face in the sky, its hands stuck at two in the morning.</summary>
    private static void Clock(World world, Transform parent, Vector3 at)
    {
        var clock = Shapes.Group(world, parent, "Clock in the sky", at);
        Shapes.Part(world, clock.Transform, "Face", MeshKind.Cylinder, Vector3.Zero, new Vector3(3.2f, 0.05f, 3.2f), Mist.WithAlpha(0.55f), new Vector3(90f, 0f, 0f), emissive: true);
        for (var hour = 0; hour < 12; hour++)
        {
            // Sine for x and cosine for y start at the top and run clockwise. Hour 2 is 60
            // degrees, so its mark sits at about (1.13, 0.65) and is turned by -60 to point at the
            // centre.
            var angle = hour * MathF.PI / 6f;
            Shapes.Box(world, clock.Transform, "Hour mark", new Vector3(MathF.Sin(angle) * 1.3f, MathF.Cos(angle) * 1.3f, 0.06f), new Vector3(0.08f, 0.22f, 0.02f), WorldPalette.Ink, new Vector3(0f, 0f, -hour * 30f));
        }
        // The centre lies about 0.345 out at 60 degrees, close to half the hand's 0.7 length, so
        // the inner end meets the middle of the face. The z values of marks and hands rise from
        // 0.06 to 0.09 to keep their front faces apart.
        Shapes.Box(world, clock.Transform, "Hour hand", new Vector3(0.3f, 0.17f, 0.08f), new Vector3(0.08f, 0.7f, 0.02f), WorldPalette.Ink, new Vector3(0f, 0f, -60f));
        Shapes.Box(world, clock.Transform, "Minute hand", new Vector3(0f, 0.5f, 0.09f), new Vector3(0.06f, 1.0f, 0.02f), WorldPalette.Ink);
    }
}
