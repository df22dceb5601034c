/*
 * Builds the moonlit ship's deck out of simple shapes and returns it as a stage whose actors,
 * props, cameras and mini-game are keyed by the ids in PirateTaleScript. Build lays the scenery
 * first, then the cast, then the cameras and the sneak, because the last two need the actors'
 * transforms. The tale's script moves the same actors and switches the same props by those ids,
 * and ChapterDirector fetches the mini-game from the stage. The marks here and in the script share
 * one set of deck coordinates, with the deck's surface at height 0.
 */
using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.MiniGames;
using Vesta;
using Vesta.Rendering;
using static SecondChance.Content.Chapters.CellBlock.PirateTaleScript;

namespace SecondChance.Content.Chapters.CellBlock;

/// <summary>
/// The deck of the Black Gull by moonlight: planks between two rails, the mast and its sail, the captain's cage at
/// the stern, sleeping sailors along the deck and the jolly boat at the bow; the sea and the moon beyond. The
/// sneak runs from the cage to the boat along the front rail.
/// </summary>
public static class PirateDeckSet
{
    /// <summary>
    /// Origin of the cage group, young Moss's starting place and the anchor of the cage camera, so
    /// those move together. CaptainAtTheCage, MossOutOfTheCage and SneakPath are separate
    /// coordinates and have to be moved by hand.
    /// </summary>
    public static readonly Vector3 CageMark = new(-3.4f, 0f, 0.5f);
    /// <summary>
    /// End of the sneak, base of the hanging boat and target of the rope swing in the script. It
    /// has to stay above SneakPath: static fields are set in textual order, and a path declared
    /// first would end at (0, 0, 0).
    /// </summary>
    public static readonly Vector3 Lifeboat = new(4.9f, 0f, 0.7f);

    /// <summary>From the cage's open grate to the boat: shadow to shadow along the front rail.</summary>
    public static readonly Vector3[] SneakPath = [new(-0.9f, 0f, 1.9f), new(0.6f, 0f, 1.95f), new(2.2f, 0f, 1.6f), new(3.6f, 0f, 1.3f), Lifeboat];

    /// <summary>
    /// Handed to the walk kit together with SneakPath, whose four legs add up to about 6 units.
    /// </summary>
    public const float SneakSpeed = 1.4f;

    private static readonly Color Planks = Color.FromHex("#6b4a2e");
    private static readonly Color DarkPlanks = Color.FromHex("#4e3420");
    private static readonly Color Sea = Color.FromHex("#17304f");
    private static readonly Color Sailcloth = Color.FromHex("#d9cfb8");
    private static readonly Color Rope = Color.FromHex("#b08d57");

    /// <summary>
    /// Build does not read this colour, so changing it leaves the set's own parts as they are.
    /// </summary>
    public static readonly Color Background = Color.FromHex("#0f1a33");

    /// <summary>
    /// Every id that a cue in PirateTaleScript names needs its entry in the stage filled here, so a
    /// new actor, prop or camera in the script needs a matching line in this method.
    /// </summary>
    public static Stage Build(World world, Transform parent, Transform mainCamera)
    {
        var stage = new Stage();
        var set = Shapes.Group(world, parent, "Pirate deck", Vector3.Zero);
        var t = set.Transform;

        Shapes.Part(world, t, "Sea", MeshKind.Plane, new Vector3(0f, -1.2f, -6f), new Vector3(6f, 1f, 4f), Sea);
        // Remainder binds before the product, so the rows fall at z -4, -6.4 and -8.8 in turn
        // while x runs from -9 to 9.6. The crests sit 0.05 above the sea, and colour factors over
        // 1 make them lighter than it.
        for (var i = 0; i < 7; i++)
            Shapes.Box(world, t, "Wave crest", new Vector3(-9f + i * 3.1f, -1.15f, -4f - i % 3 * 2.4f), new Vector3(1.4f, 0.04f, 0.12f), Sea * new Color(1.6f, 1.7f, 1.8f));
        Shapes.Part(world, t, "Moon", MeshKind.Sphere, new Vector3(-5f, 8f, -16f), new Vector3(1.6f), WorldPalette.LampGlow, emissive: true);
        // The remainder steps the height through 6, 8, 10, 7 and 9 and then repeats, which looks
        // scattered yet is the same on every build. The stars lie one unit behind the moon.
        for (var i = 0; i < 12; i++)
            Shapes.Part(world, t, "Star", MeshKind.Sphere, new Vector3(-11f + i * 2.1f, 6f + (i * 7 % 5), -17f), new Vector3(0.08f), WorldPalette.Paper, emissive: true);

        // The hull and the deck.
        Shapes.Box(world, t, "Hull", new Vector3(0f, -0.7f, 0f), new Vector3(12f, 1.2f, 4.8f), DarkPlanks);
        Shapes.Box(world, t, "Bow", new Vector3(6.4f, -0.5f, 0f), new Vector3(1.4f, 1.4f, 3.2f), DarkPlanks, new Vector3(0f, 45f, 0f));
        // Eight planks 0.6 apart and 0.56 wide leave gaps of 0.04 that show the darker hull, whose
        // top is at -0.1. Centred at -0.08 and 0.16 thick, their upper faces come to height 0,
        // where the actors' marks are.
        for (var i = 0; i < 8; i++)
            Shapes.Box(world, t, "Plank", new Vector3(0f, -0.08f, -2.1f + i * 0.6f), new Vector3(12f, 0.16f, 0.56f), i % 2 == 0 ? Planks : Planks * new Color(0.9f, 0.9f, 0.9f));
        Rail(world, t, "Back rail", -2.35f, 1.0f);
        // The deck camera looks in from this side, at z 8.6, so a rail as tall as the back one
        // would stand between it and the actors.
        Rail(world, t, "Front rail", 2.45f, 0.45f);

        // The mast, its sail and the rigging.
        Shapes.Part(world, t, "Mast", MeshKind.Cylinder, new Vector3(0.5f, 3f, -0.8f), new Vector3(0.3f, 3f, 0.3f), WorldPalette.Oak);
        Shapes.Box(world, t, "Yard", new Vector3(0.5f, 4.8f, -0.75f), new Vector3(4.2f, 0.12f, 0.12f), WorldPalette.Oak);
        Shapes.Box(world, t, "Sail", new Vector3(0.5f, 3.7f, -0.65f), new Vector3(3.8f, 2.1f, 0.05f), Sailcloth);
        // Sail, patch and skull are stacked towards the viewer: the sail's front face is at z
        // -0.625, the patch spans -0.62 to -0.60 and the skull is centred at -0.59. Moving one
        // alone can bury it in its neighbour.
        Shapes.Box(world, t, "Skull patch", new Vector3(0.5f, 3.8f, -0.61f), new Vector3(0.7f, 0.6f, 0.02f), WorldPalette.Ink);
        Shapes.Part(world, t, "Skull", MeshKind.Sphere, new Vector3(0.5f, 3.88f, -0.59f), new Vector3(0.28f, 0.26f, 0.04f), WorldPalette.Paper);
        Shapes.Box(world, t, "Stay", new Vector3(3.2f, 3f, -0.8f), new Vector3(0.03f, 6.4f, 0.03f), Rope, new Vector3(0f, 0f, 38f));
        Shapes.Box(world, t, "Shroud", new Vector3(-2.1f, 3f, -0.8f), new Vector3(0.03f, 6.4f, 0.03f), Rope, new Vector3(0f, 0f, -35f));
        var lantern = Shapes.Part(world, t, "Mast lantern", MeshKind.Sphere, new Vector3(0.5f, 2.1f, -0.55f), new Vector3(0.24f), WorldPalette.LampGlow, emissive: true);
        // Parented to the lantern, so its numbers are fractions of the lantern's 0.24: 0.8 comes
        // out at about 0.19 wide.
        Shapes.Box(world, lantern.Transform, "Lantern cap", new Vector3(0f, 0.6f, 0f), new Vector3(0.8f, 0.25f, 0.8f), WorldPalette.Ink);

        // The stern: the captain's cabin door and the cage beside it.
        Shapes.Box(world, t, "Cabin wall", new Vector3(-5.6f, 1.1f, -0.6f), new Vector3(0.8f, 2.4f, 3.6f), WorldPalette.Oak);
        // The wall's face is at x -5.2 and the door stands just proud of it. The door covers z
        // -0.7 to 0.1, which puts the CaptainsCabin mark, at z -0.6, in the doorway.
        Shapes.Box(world, t, "Cabin door", new Vector3(-5.18f, 0.9f, -0.3f), new Vector3(0.05f, 1.7f, 0.8f), WorldPalette.LightOak);
        Shapes.Part(world, t, "Cabin window", MeshKind.Sphere, new Vector3(-5.17f, 1.6f, 0.8f), new Vector3(0.04f, 0.4f, 0.4f), WorldPalette.LampGlow, emissive: true);
        var cage = Shapes.Group(world, t, "Cage", CageMark);
        // One index places a bar in two rows, both running from -0.75 to 0.75 about the cage's
        // centre: the front along x and the left side along z. The right side has no bars and
        // carries the grate.
        for (var i = 0; i < 6; i++)
        {
            var x = -0.75f + i * 0.3f;
            Shapes.Box(world, cage.Transform, "Front bar", new Vector3(x, 0.9f, 0.75f), new Vector3(0.05f, 1.8f, 0.05f), WorldPalette.Ink);
            Shapes.Box(world, cage.Transform, "Side bar", new Vector3(-0.8f, 0.9f, -0.75f + i * 0.3f), new Vector3(0.05f, 1.8f, 0.05f), WorldPalette.Ink);
        }
        Shapes.Box(world, cage.Transform, "Cage top", new Vector3(0f, 1.82f, 0f), new Vector3(1.7f, 0.06f, 1.6f), WorldPalette.Ink);
        // Grate and LooseGrate are one object in two states, fitted and lying on the deck, so just
        // one should show at a time. A newly built set shows the open state, and the script's
        // first cues swap the two.
        stage.Props[Grate] = Shapes.Box(world, cage.Transform, "Grate", new Vector3(0.82f, 0.6f, 0f), new Vector3(0.05f, 0.8f, 0.8f), WorldPalette.Stone);
        stage.Props[Grate].SetActive(false);
        stage.Props[LooseGrate] = Shapes.Box(world, cage.Transform, "Grate on the deck", new Vector3(1.2f, 0.03f, 0.3f), new Vector3(0.8f, 0.05f, 0.8f), WorldPalette.Stone, new Vector3(0f, 20f, 0f));
        // The two tests on the index give the four corners: 0 and 1 take the left, 2 and 3 the
        // right, and even ones the rear. As children of the loose grate the screws show and hide
        // with it, and its flat scale is why their height is given as 0.8.
        for (var i = 0; i < 4; i++)
            Shapes.Part(world, stage.Props[LooseGrate].Transform, "Rusty screw", MeshKind.Sphere, new Vector3(i < 2 ? -0.4f : 0.4f, 0.6f, i % 2 == 0 ? -0.4f : 0.4f), new Vector3(0.08f, 0.8f, 0.08f), Rope);

        // Barrels, crates and the sleeping crew along the deck; the boat at the bow.
        foreach (var (x, z) in new[] { (-1.2f, -1.6f), (-0.7f, -1.9f), (2.8f, -1.7f), (3.3f, -1.3f) })
            Shapes.Part(world, t, "Barrel", MeshKind.Cylinder, new Vector3(x, 0.45f, z), new Vector3(0.5f, 0.45f, 0.5f), WorldPalette.LightOak);
        Shapes.Box(world, t, "Hatch", new Vector3(1.8f, 0.08f, -0.2f), new Vector3(1.2f, 0.12f, 1.0f), DarkPlanks);
        // Each entry is x, z, yaw and shirt colour. All three lie at z 0.5 or less, which leaves
        // the strip by the front rail, z 1.3 and beyond, open for the sneak.
        foreach (var (x, z, yaw, shirt) in new[] { (-1.5f, 0.2f, 10f, "#7f8c8d"), (2.6f, 0.5f, -15f, "#8e3b3b"), (3.9f, -0.6f, 80f, "#3b6e8e") })
            SleepingSailor(world, t, new Vector3(x, 0f, z), yaw, Color.FromHex(shirt));
        // Comes to (5.6, 0.7, 0.6), above the deck and past the Lifeboat mark, so Moss ends beside
        // the boat and not inside it.
        var boat = Shapes.Group(world, t, "Jolly boat", Lifeboat + new Vector3(0.7f, 0.7f, -0.1f));
        Shapes.Part(world, boat.Transform, "Boat hull", MeshKind.Capsule, Vector3.Zero, new Vector3(0.7f, 0.45f, 1.4f), WorldPalette.Alarm * new Color(0.7f, 0.6f, 0.6f), new Vector3(90f, 0f, 0f));
        Shapes.Box(world, boat.Transform, "Boat thwart", new Vector3(0f, 0.25f, 0f), new Vector3(0.7f, 0.05f, 0.2f), WorldPalette.LightOak);
        Shapes.Box(world, boat.Transform, "Davit rope", new Vector3(0f, 1.2f, 0f), new Vector3(0.03f, 1.8f, 0.03f), Rope);
        // Lies at (4.2, 0.03, 0), placed from the watch's mark so that it stays within his reach
        // if the mark moves. It is hidden until the coin toss in the script shows it.
        stage.Props[Coin] = Shapes.Part(world, t, "Coin", MeshKind.Cylinder, WatchAtTheBow + new Vector3(-0.4f, 0.03f, 0.4f), new Vector3(0.16f, 0.015f, 0.16f), WorldPalette.Gold, emissive: true);
        stage.Props[Coin].SetActive(false);

        // The cast, forty years younger for one.
        var moss = stage.Actors[Moss] = CharacterBuilder.Build(world, t, new CharacterLook(Moss.Name, WorldPalette.MidSkin, WorldPalette.Harbour, Color.FromHex("#1f7a7a"), CharacterProp.KnitCap, 0.95f), CageMark, 0f);
        var captain = stage.Actors[Captain] = CharacterBuilder.Build(world, t, new CharacterLook(Captain.Name, WorldPalette.FairSkin, Color.FromHex("#2b1d1d"), WorldPalette.Gold, CharacterProp.JudgeRobe, 1.08f), CaptainsCabin, 90f);
        // The path must match the node names that CharacterBuilder gives its figures. The
        // exclamation mark only silences the compiler's null warning and checks nothing at run
        // time, here and for the hand below.
        Tricorn(world, captain.Transform.Find("Body/Head")!);
        var watch = stage.Actors[Watch] = CharacterBuilder.Build(world, t, new CharacterLook(Watch.Name, WorldPalette.DeepSkin, Color.FromHex("#8e3b3b"), WorldPalette.Ink, CharacterProp.KnitCap), WatchAtTheBow, -90f);
        // The lantern hangs from the hand, so it follows the arm through walks and gestures.
        var hand = watch.Transform.Find("Body/Right arm/Right hand")!;
        Shapes.Part(world, hand, "Watch lantern", MeshKind.Sphere, new Vector3(0f, -1.2f, 0f), new Vector3(1.6f, 0.7f, 1.6f), WorldPalette.LampGlow, emissive: true);

        // Must stay below the sneak view's 30, or the wide shot would compete with it during the
        // mini-game.
        stage.Cameras[DeckCamera] = SetCameras.Fixed(world, t, DeckCamera, new Vector3(-1.6f, 4.6f, 8.6f), new Vector3(-1.6f, 0.4f, -0.4f), 62f, priority: 20);
        stage.Cameras[CageCamera] = SetCameras.Fixed(world, t, CageCamera, CageMark + new Vector3(1.6f, 1.6f, 2.0f), CageMark + new Vector3(0f, 1.0f, 0f), 50f);
        stage.Cameras[MossCamera] = SetCameras.Following(world, t, MossCamera, moss, new Vector3(0.6f, 1.8f, 2.3f));
        // Close in front of him: at the cage, that is from inside it, through the bars.
        stage.Cameras[CaptainCamera] = SetCameras.Following(world, t, CaptainCamera, captain, new Vector3(-0.3f, 1.7f, 1.6f));
        stage.Cameras[WatchCamera] = SetCameras.Following(world, t, WatchCamera, watch, new Vector3(-0.5f, 1.8f, 2.3f));

        // Drives the same transform that the script's walks move. The view added next is not
        // entered in the stage's cameras, so no cue can cut to it by looking it up there.
        var sneak = WalkKit.Build(world, t, moss, SneakPath, sneaking: true, SneakSpeed);
        // The sneak's own view rides behind the sailor's shoulder, above every set-up while the sneak plays.
        SetCameras.Following(world, sneak.Root.Transform, new CameraId("Sneak view"), moss, new Vector3(0.9f, 2.6f, -3.6f), fov: 55f, priority: 30);
        // Owning the view makes ChapterDirector stop the timeline player when the sneak starts,
        // where it would otherwise pause it. That releases the last shot, and the sneak view can
        // take over.
        stage.MiniGames[Sneak] = new StagedMiniGame(sneak.MiniGame, sneak.MiniGame.onMiniGameCompleted) { OwnsTheView = true };
        return stage;
    }

    private static void Rail(World world, Transform parent, string name, float z, float height)
    {
        Shapes.Box(world, parent, name, new Vector3(0f, height, z), new Vector3(12f, 0.1f, 0.12f), WorldPalette.LightOak);
        // Gives eleven posts, from -5.5 to 5.5. The limit is 5.6 because repeated adding of 1.1
        // can drift slightly past 5.5, and an exact limit could drop the last post.
        for (var x = -5.5f; x <= 5.6f; x += 1.1f)
            Shapes.Box(world, parent, name + " post", new Vector3(x, height * 0.5f, z), new Vector3(0.08f, height, 0.08f), WorldPalette.Oak);
    }

    /// <summary>A sailor asleep on the planks: a body, a head and a blanket, too still for a name tag.</summary>
    private static void SleepingSailor(World world, Transform parent, Vector3 at, float yaw, Color shirt)
    {
        // The parts are placed in the group's own axes, with the body rolled to lie along x and
        // the head at its -x end, so yaw turns the whole sleeper.
        var sailor = Shapes.Group(world, parent, "Sleeping sailor", at, yaw);
        Shapes.Part(world, sailor.Transform, "Body", MeshKind.Capsule, new Vector3(0f, 0.18f, 0f), new Vector3(0.36f, 0.45f, 0.3f), shirt, new Vector3(0f, 0f, 90f));
        Shapes.Part(world, sailor.Transform, "Head", MeshKind.Sphere, new Vector3(-0.62f, 0.2f, 0f), new Vector3(0.3f), WorldPalette.MidSkin);
        Shapes.Box(world, sailor.Transform, "Blanket", new Vector3(0.15f, 0.28f, 0f), new Vector3(0.7f, 0.1f, 0.42f), Sailcloth * new Color(0.8f, 0.75f, 0.7f));
    }

    /// <summary>
    /// Parented to the head, so the hat moves with it; the gold band sits at +z, the side the face
    /// looks to.
    /// </summary>
    private static void Tricorn(World world, Transform head)
    {
        Shapes.Part(world, head, "Hat brim", MeshKind.Cylinder, new Vector3(0f, 0.27f, 0f), new Vector3(0.66f, 0.03f, 0.62f), WorldPalette.Ink);
        Shapes.Part(world, head, "Hat crown", MeshKind.Cylinder, new Vector3(0f, 0.36f, 0f), new Vector3(0.38f, 0.1f, 0.38f), WorldPalette.Ink);
        Shapes.Box(world, head, "Hat band", new Vector3(0f, 0.3f, 0.17f), new Vector3(0.3f, 0.04f, 0.04f), WorldPalette.Gold);
    }
}
