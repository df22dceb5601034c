/*
 * Builds the deck from simple shapes under one group and returns a Stage that maps the ids of
 * ShipDeckScript to props, actors and cameras. Scenery is only placed, while whatever a cue can
 * name is also stored in the stage. Order matters near the end: props are hidden once all are
 * registered, and actors exist before the cameras that follow them. CueCompiler then reads the
 * actors' local poses and the props' active flags as the story's opening state.
 */
using System.Numerics;
using SecondChance.Content.Art;
using Vesta;
using Vesta.Rendering;
using static SecondChance.Content.Chapters.Crossing.CrossingCast;
using static SecondChance.Content.Chapters.Crossing.ShipDeckScript;

namespace SecondChance.Content.Chapters.Crossing;

/// <summary>
/// The prison ship's deck at night: planking between the bulwarks, the mast with its lantern and sail, the cargo
/// hatch amidships, the Port Vell crate among the stores at the bow, the lights of Port Vell astern over a dark sea.
/// </summary>
public static class ShipDeckSet
{
    /// <summary>
    /// Beside the convicts' bench. The actor's pose here becomes his first timeline key, so a new
    /// mark also changes the path and heading of his first walk.
    /// </summary>
    public static readonly Vector3 EliMark = new(-2.2f, 0f, -1.4f);
    public static readonly Vector3 BosunMark = new(1.4f, 0f, 0.6f);
    public static readonly Vector3 GuardMark = new(-0.4f, 0f, -4.0f);
    /// <summary>
    /// A point on the deck, not the crate's centre. The crates, the cask and the crate camera's
    /// target are offsets from it and move along; EliAtCrate, BosunAtCrate and GuardAtCrate in the
    /// script are absolute and do not.
    /// </summary>
    public static readonly Vector3 CrateMark = new(1.5f, 0f, 3.2f);
    /// <summary>
    /// Shares z 0.5 with AtTheLine, so Eli ends his walk level with the cleat.
    /// </summary>
    public static readonly Vector3 CleatMark = new(-3.0f, 0.95f, 0.5f);

    public static Stage Build(World world, Transform parent, Transform mainCamera)
    {
        var stage = new Stage();
        // The group is the parent of the whole set, so the script's marks and the actors' local
        // positions are measured in the same space.
        var set = Shapes.Group(world, parent, "Ship deck", Vector3.Zero);
        var t = set.Transform;

        Shapes.Part(world, t, "Sea", MeshKind.Plane, new Vector3(0f, -1.2f, 0f), new Vector3(8f, 1f, 8f), Sea);
        for (var i = 0; i < 14; i++)
        {
            // Integer division splits the 14 caps into two rows of seven, the second shifted by
            // 2.5 in x and 22 in z, while i % 3 staggers them. For i = 8, x is -2 * 5.5 + 2.5 =
            // -8.5 and z is -16 + 22 + 8 = 14.
            var x = (i % 7 - 3) * 5.5f + (i / 7) * 2.5f;
            var z = -16f + (i / 7) * 22f + (i % 3) * 4f;
            Shapes.Box(world, t, "White cap", new Vector3(x, -1.15f, z), new Vector3(1.6f, 0.06f, 0.25f), Foam, new Vector3(0f, i * 23f, 0f));
        }
        // Spans y -1.2 to -0.1: from the level of the sea plane up to the underside of the deck,
        // whose top is y 0.
        Shapes.Box(world, t, "Hull", new Vector3(0f, -0.65f, 0f), new Vector3(7.4f, 1.1f, 16f), WorldPalette.Oak);
        Shapes.Box(world, t, "Deck", new Vector3(0f, -0.05f, 0f), new Vector3(7f, 0.1f, 16f), WorldPalette.LightOak);
        // Each seam rises 0.015 above the planks, which keeps it from lying in the same plane as
        // the deck.
        for (var x = -3f; x <= 3f; x += 0.6f) Shapes.Box(world, t, "Seam", new Vector3(x, 0.005f, 0f), new Vector3(0.03f, 0.02f, 16f), WorldPalette.Oak);
        foreach (var side in new[] { -1f, 1f })
        {
            // The inner face at 3.475 overlaps the deck's edge at 3.5, so no gap shows between
            // them.
            Shapes.Box(world, t, "Bulwark", new Vector3(3.55f * side, 0.45f, 0f), new Vector3(0.15f, 0.9f, 16f), WorldPalette.Oak);
            Shapes.Box(world, t, "Rail", new Vector3(3.55f * side, 0.93f, 0f), new Vector3(0.3f, 0.08f, 16f), WorldPalette.LightOak);
        }

        // The mast, the sail, the boom and the lantern.
        Shapes.Part(world, t, "Mast", MeshKind.Cylinder, new Vector3(0f, 3.5f, 2f), new Vector3(0.26f, 3.5f, 0.26f), WorldPalette.Oak);
        // Hangs from y 6.1, the yard's height, down to 2.7, which leaves the deck beneath open to
        // view.
        Shapes.Box(world, t, "Sail", new Vector3(0f, 4.4f, 2.15f), new Vector3(3.2f, 3.4f, 0.05f), Canvas);
        Shapes.Box(world, t, "Yard", new Vector3(0f, 6.1f, 2.1f), new Vector3(3.6f, 0.12f, 0.12f), WorldPalette.Oak);
        // Runs from the mast at z 2.0 aft to z -1.2; the tied line is aimed at a point just inside
        // that aft end.
        Shapes.Box(world, t, "Boom", new Vector3(0f, 2.5f, 0.4f), new Vector3(0.12f, 0.12f, 3.2f), WorldPalette.Oak);
        Shapes.Part(world, t, "Lantern", MeshKind.Sphere, new Vector3(0.3f, 2.7f, 1.75f), new Vector3(0.28f), WorldPalette.LampGlow, emissive: true);
        Shapes.Box(world, t, "Lantern cap", new Vector3(0.3f, 2.88f, 1.75f), new Vector3(0.2f, 0.06f, 0.2f), WorldPalette.Ink);

        // The cargo hatch amidships, the stores at the bow, the convicts' bench by the rail.
        Shapes.Box(world, t, "Hatch coaming", new Vector3(0f, 0.12f, -1.2f), new Vector3(2.2f, 0.24f, 1.6f), WorldPalette.Oak);
        for (var z = -1.8f; z <= -0.6f; z += 0.3f) Shapes.Box(world, t, "Hatch grating", new Vector3(0f, 0.25f, z), new Vector3(2.0f, 0.04f, 0.08f), WorldPalette.Ink);
        // The height offset is half the crate's size, which stands it on the deck; change both
        // together.
        Crate(world, t, "Port Vell crate", CrateMark + new Vector3(0f, 0.45f, 0f), 0.9f, 8f, true);
        Crate(world, t, "Store crate", CrateMark + new Vector3(1.1f, 0.35f, 0.5f), 0.7f, -6f, false);
        Crate(world, t, "Store crate", CrateMark + new Vector3(1.0f, 1.05f, 0.45f), 0.6f, 14f, false);
        Shapes.Part(world, t, "Water cask", MeshKind.Cylinder, CrateMark + new Vector3(-1.2f, 0.4f, 0.8f), new Vector3(0.6f, 0.4f, 0.6f), WorldPalette.Oak);
        Shapes.Box(world, t, "Convicts' bench", new Vector3(-3.1f, 0.3f, -1.6f), new Vector3(0.5f, 0.08f, 3.2f), WorldPalette.Oak);
        Shapes.Part(world, t, "Cleat", MeshKind.Cylinder, CleatMark, new Vector3(0.1f, 0.12f, 0.1f), WorldPalette.Ink);
        Shapes.Part(world, t, "Coiled rope", MeshKind.Cylinder, new Vector3(2.6f, 0.08f, -2.4f), new Vector3(0.7f, 0.08f, 0.7f), Rope);

        // Port Vell astern: warehouse roofs against the night and the lights of the quay.
        for (var i = 0; i < 9; i++)
        {
            var x = -12f + i * 3f;
            // The centre rises by half of what the height gains, so each base stays at y -0.9 and
            // only the roofs differ: i % 3 = 0 gives a top of 2.1, and 2 gives 4.1.
            Shapes.Box(world, t, "Warehouse", new Vector3(x, 0.6f + (i % 3) * 0.5f, -30f), new Vector3(2.6f, 3f + (i % 3), 2f), WorldPalette.Night);
            // Sits 0.2 in front of the warehouse face at z -29, so the wall does not cover it.
            Shapes.Part(world, t, "Quay light", MeshKind.Sphere, new Vector3(x + 0.6f, 0.4f, -28.8f), new Vector3(0.35f), WorldPalette.LampGlow, emissive: true);
        }

        // The line that parts, the same line made fast to the cleat, the bosun's manifest.
        stage.Props[LooseLine] = Shapes.Box(world, t, "Loose line", new Vector3(-0.6f, 1.3f, 0.9f), new Vector3(0.05f, 0.05f, 2.6f), Rope, new Vector3(20f, -50f, 0f));
        // Centred between the cleat and the boom end at (0, 2.5, -1.1). The span (3.0, 1.55, -1.6)
        // is about 3.7 long and gives the typed pitch and yaw to within about a degree. Moving
        // CleatMark shifts only the midpoint, so length and angles must then be worked out again.
        stage.Props[TiedLine] = Shapes.Box(world, t, "Tied line", Vector3.Lerp(CleatMark, new Vector3(0f, 2.5f, -1.1f), 0.5f), new Vector3(0.05f, 0.05f, 3.7f), Rope, new Vector3(-24f, 117f, 0f));
        stage.Props[Manifest] = Shapes.Box(world, t, "Manifest", BosunAtCrate + new Vector3(-0.45f, 1.0f, 0.2f), new Vector3(0.32f, 0.42f, 0.02f), WorldPalette.Paper, new Vector3(-20f, -60f, 0f));
        // A child of the sheet, so it follows the sheet when that is moved or hidden and needs no
        // prop id of its own.
        Shapes.Box(world, stage.Props[Manifest].Transform, "Manifest lines", new Vector3(0f, 0.1f, -0.6f), new Vector3(0.7f, 0.4f, 0.2f), WorldPalette.Ink);
        // Must come after the last prop is registered: the compiler takes ActiveSelf as the
        // opening state, and a prop left active would show from the first frame until a cue hid
        // it.
        foreach (var prop in stage.Props.Values) prop.SetActive(false);

        // Eli at 60 and the bosun at -120 face each other across the deck: the direction between
        // their marks, (3.6, 2.0), is a yaw of about 61 degrees.
        stage.Actors[Eli] = CharacterBuilder.Build(world, t, EliLook, EliMark, 60f);
        stage.Actors[Bosun] = CharacterBuilder.Build(world, t, BosunLook, BosunMark, -120f);
        stage.Actors[Guard] = CharacterBuilder.Build(world, t, new CharacterLook(Guard.Name, WorldPalette.DeepSkin, Color.FromHex("#3b4a3f"), WorldPalette.Alarm, CharacterProp.SuitAndTie, 1.05f), GuardMark, 15f);

        // Placed towards the bow and aimed astern, where the warehouses stand at z -30.
        stage.Cameras[HarbourCamera] = SetCameras.Fixed(world, t, HarbourCamera, new Vector3(2.7f, 2.3f, 4.2f), new Vector3(-0.8f, 0.6f, -16f), 50f);
        stage.Cameras[WideCamera] = SetCameras.Fixed(world, t, WideCamera, new Vector3(0f, 5.2f, -9.5f), new Vector3(0f, 1.1f, 0.4f), 56f, priority: 20);
        stage.Cameras[CrateCamera] = SetCameras.Fixed(world, t, CrateCamera, new Vector3(-0.9f, 2.5f, 4.3f), CrateMark + new Vector3(0.1f, 0.15f, -0.4f), 56f);
        // The three following cameras take the actor itself, so these lines have to stay below the
        // ones that fill stage.Actors.
        stage.Cameras[EliCamera] = SetCameras.Following(world, t, EliCamera, stage.Actors[Eli], new Vector3(0.5f, 1.8f, 2.2f));
        stage.Cameras[BosunCamera] = SetCameras.Following(world, t, BosunCamera, stage.Actors[Bosun], new Vector3(-0.5f, 1.9f, 2.2f));
        stage.Cameras[GuardCamera] = SetCameras.Following(world, t, GuardCamera, stage.Actors[Guard], new Vector3(0.5f, 1.9f, 2.3f));
        return stage;
    }

    /// <summary>A plank crate; the Port Vell one carries the dock's gold stencil and a foreman's red mark.</summary>
    private static void Crate(World world, Transform parent, string name, Vector3 at, float size, float yaw, bool stamped)
    {
        // The parts below are placed in the crate's own space around its centre, so the yaw given
        // here turns bands and markings with the box.
        var crate = Shapes.Group(world, parent, name, at, yaw);
        var c = crate.Transform;
        Shapes.Box(world, c, "Box", Vector3.Zero, new Vector3(size), WorldPalette.LightOak);
        // The extra 0.02 makes the band stand out 0.01 on each side instead of sinking into the
        // box.
        Shapes.Box(world, c, "Band", new Vector3(0f, size * 0.3f, 0f), new Vector3(size + 0.02f, 0.06f, size + 0.02f), WorldPalette.Oak);
        Shapes.Box(world, c, "Band", new Vector3(0f, -size * 0.3f, 0f), new Vector3(size + 0.02f, 0.06f, size + 0.02f), WorldPalette.Oak);
        if (!stamped) return;
        // At size 0.9 the plate is centred at 0.459 from the middle, just outside the face at
        // 0.45. It is on the -z side, towards the wide camera.
        Shapes.Box(world, c, "Stencil", new Vector3(0f, 0f, -size * 0.51f), new Vector3(size * 0.6f, size * 0.22f, 0.01f), WorldPalette.Gold);
        // On the -x side, which the crate camera at x -0.9 looks at while the bosun speaks of the
        // mark.
        Shapes.Box(world, c, "Foreman's mark", new Vector3(-size * 0.51f, 0.05f, 0f), new Vector3(0.01f, size * 0.26f, size * 0.26f), WorldPalette.Alarm);
    }
}
