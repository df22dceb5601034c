/*
 * Builds the whole Bellam scene in code and hands it back as a Stage. Build hangs everything from
 * one group under the given parent, then fills the stage's tables of props, actors, cameras and
 * mini-games under the ids that BellamGateScript declares, which is how script steps reach them.
 * Order matters inside Build: props are registered before the loop that hides them, and actors
 * exist before the cameras that follow them. The public marks double as starting places and as
 * anchors for nearby objects, so moving one shifts more than a character.
 */
using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.MiniGames;
using Vesta;
using Vesta.Rendering;
using static SecondChance.Content.Chapters.BellamGate.BellamGateScript;
using static SecondChance.Content.Chapters.Crossing.CrossingCast;

namespace SecondChance.Content.Chapters.BellamGate;

/// <summary>
/// The quay before Bellam prison at a grey dawn: the prison ship alongside with its gangway down, the barred gate in
/// the stone wall with its watch tower, the warden's intake table on the flagstones, convicts waiting in line; and
/// the intake form, which slides up over it all.
/// </summary>
public static class BellamGateSet
{
    /// <summary>
    /// BellamPicture blends its sky from this colour too, so a change here also alters the
    /// chapter's picture.
    /// </summary>
    public static readonly Color Dawn = Color.FromHex("#5d6b7d");

    /// <summary>
    /// Raised because the gangway slopes; the other character marks keep y at 0, which is the top
    /// face of the quay.
    /// </summary>
    public static readonly Vector3 EliOnTheGangway = new(-4.3f, 0.55f, -2.6f);
    public static readonly Vector3 BosunMark = new(-3.3f, 0f, -1.4f);
    public static readonly Vector3 WardenMark = new(1.6f, 0f, 1.9f);
    public static readonly Vector3 GuardMark = new(0.3f, 0f, 4.3f);
    /// <summary>
    /// Foot of the intake table. The table, desk lamp, stamp and intake sheet are all placed from
    /// this point and move with it.
    /// </summary>
    public static readonly Vector3 Desk = new(1.0f, 0f, 1.25f);

    public static Stage Build(World world, Transform parent, Transform mainCamera)
    {
        var stage = new Stage();
        var set = Shapes.Group(world, parent, "Bellam quay", Vector3.Zero);
        var t = set.Transform;
        var darkStone = WorldPalette.Stone * new Color(0.78f, 0.78f, 0.82f);

        Shapes.Part(world, t, "Sea", MeshKind.Plane, new Vector3(-6f, -0.8f, 0f), new Vector3(6f, 1f, 6f), Sea);
        Shapes.Box(world, t, "Quay", new Vector3(3f, -0.3f, 1f), new Vector3(14f, 0.6f, 16f), WorldPalette.Stone);
        Shapes.Box(world, t, "Quay edge", new Vector3(-3.95f, 0.02f, 1f), new Vector3(0.3f, 0.08f, 16f), darkStone);
        // Steps from -6 by 1.4 and stops before 5.2, giving eight joints. Each is 0.01 thick and
        // centred at 0.005, so it lies on the quay's top face instead of being buried in it.
        for (var z = -6f; z <= 5f; z += 1.4f) Shapes.Box(world, t, "Flagstone joint", new Vector3(3f, 0.005f, z), new Vector3(14f, 0.01f, 0.04f), darkStone);

        // The prison ship alongside, its gangway down onto the quay.
        Shapes.Box(world, t, "Hull", new Vector3(-6.2f, -0.2f, 0f), new Vector3(3f, 1.6f, 10f), WorldPalette.Oak);
        Shapes.Box(world, t, "Ship's deck", new Vector3(-6.2f, 0.58f, 0f), new Vector3(2.8f, 0.05f, 9.8f), WorldPalette.LightOak);
        // A cylinder's Y scale is half its height, so 3 at centre 3.6 runs from 0.6, the level of
        // the deck, up to 6.6.
        Shapes.Part(world, t, "Mast", MeshKind.Cylinder, new Vector3(-6.2f, 3.6f, 0.6f), new Vector3(0.24f, 3f, 0.24f), WorldPalette.Oak);
        Shapes.Box(world, t, "Furled sail", new Vector3(-6.2f, 5.4f, 0.6f), new Vector3(0.3f, 0.3f, 3.2f), Canvas);
        // The tilt joins the two levels: half the length, 0.85, times sin 21° is about 0.3, so the
        // ship end sits near 0.6 and the quay end near 0. Change the length, angle or centre
        // together.
        Shapes.Box(world, t, "Gangway", new Vector3(-4.05f, 0.3f, -2.6f), new Vector3(1.7f, 0.07f, 0.8f), WorldPalette.LightOak, new Vector3(0f, 0f, -21f));

        // The wall and its barred gate, the watch tower with its lamp.
        Shapes.Box(world, t, "Wall", new Vector3(-2.6f, 2.5f, 5.5f), new Vector3(2.8f, 5f, 0.8f), WorldPalette.Stone);
        Shapes.Box(world, t, "Wall", new Vector3(5.6f, 2.5f, 5.5f), new Vector3(8.8f, 5f, 0.8f), WorldPalette.Stone);
        // The wall pieces end at x = -1.2 and x = 1.2, and the lintel fills that gap from y = 3.2
        // to 5. What stays open is a gateway 2.4 wide and 3.2 high, the size of the dark panel
        // behind the bars.
        Shapes.Box(world, t, "Lintel", new Vector3(0f, 4.1f, 5.5f), new Vector3(2.4f, 1.8f, 0.8f), darkStone);
        Shapes.Box(world, t, "Gateway", new Vector3(0f, 1.6f, 5.85f), new Vector3(2.4f, 3.2f, 0.1f), WorldPalette.Night);
        // Seven bars, from -1.0 to 0.98, standing just inside the wall's front face at z = 5.1.
        for (var x = -1.0f; x <= 1.01f; x += 0.33f) Shapes.Box(world, t, "Bar", new Vector3(x, 1.6f, 5.2f), new Vector3(0.06f, 3.2f, 0.06f), WorldPalette.Ink);
        Shapes.Box(world, t, "Cross bar", new Vector3(0f, 1.9f, 5.2f), new Vector3(2.3f, 0.08f, 0.06f), WorldPalette.Ink);
        Shapes.Box(world, t, "Tower", new Vector3(4.2f, 3.6f, 6.4f), new Vector3(2.2f, 7.2f, 2.2f), darkStone);
        Shapes.Box(world, t, "Tower roof", new Vector3(4.2f, 7.4f, 6.4f), new Vector3(2.6f, 0.3f, 2.6f), WorldPalette.Ink);
        // Centred just in front of the tower's face at z = 5.3 and above the wall's top at y = 5,
        // so the wall does not hide it.
        Shapes.Part(world, t, "Tower lamp", MeshKind.Sphere, new Vector3(4.2f, 6.2f, 5.25f), new Vector3(0.35f), WorldPalette.LampGlow, emissive: true);

        // The crates on the quay, the intake table with its lamp and stamp.
        Shapes.Box(world, t, "Quay crate", new Vector3(-3.0f, 0.4f, 3.4f), new Vector3(0.8f), WorldPalette.LightOak, new Vector3(0f, 10f, 0f));
        Shapes.Box(world, t, "Quay crate", new Vector3(-2.2f, 0.35f, 3.9f), new Vector3(0.7f), WorldPalette.LightOak, new Vector3(0f, -14f, 0f));
        // Rests on the first crate, whose top is at 0.8: its centre is 0.8 plus half of 0.6.
        Shapes.Box(world, t, "Quay crate", new Vector3(-2.8f, 1.1f, 3.6f), new Vector3(0.6f), WorldPalette.Oak, new Vector3(0f, 24f, 0f));
        // The top and legs are children of this group, so their positions are in the table's own
        // turned axes.
        var table = Shapes.Group(world, t, "Intake table", Desk, -40f).Transform;
        Shapes.Box(world, table, "Table top", new Vector3(0f, 0.78f, 0f), new Vector3(1.6f, 0.08f, 0.8f), WorldPalette.Oak);
        foreach (var (x, z) in new[] { (-0.7f, -0.3f), (0.7f, -0.3f), (-0.7f, 0.3f), (0.7f, 0.3f) })
        {
            Shapes.Box(world, table, "Table leg", new Vector3(x, 0.38f, z), new Vector3(0.07f, 0.76f, 0.07f), WorldPalette.Oak);
        }
        // Lamp and stamp hang from the set, not the table, so their offsets follow the set's axes
        // and do not turn with the table's yaw.
        Shapes.Part(world, t, "Desk lamp", MeshKind.Sphere, Desk + new Vector3(0.45f, 0.95f, 0.3f), new Vector3(0.16f), WorldPalette.LampGlow, emissive: true);
        Shapes.Part(world, t, "Stamp", MeshKind.Cylinder, Desk + new Vector3(-0.4f, 0.88f, 0.25f), new Vector3(0.1f, 0.06f, 0.1f), WorldPalette.Alarm);

        // Placed from the warden's mark and turned almost as he is, -135 against -133. It is not
        // parented to him, so it would stay behind if he walked.
        stage.Props[ConvictList] = Shapes.Box(world, t, "Convict list", WardenMark + new Vector3(-0.35f, 1.0f, -0.3f), new Vector3(0.32f, 0.42f, 0.02f), WorldPalette.Paper, new Vector3(-25f, -135f, 0f));
        // Repeats the table's -40 yaw by hand because it is not the table's child; change both
        // together.
        stage.Props[IntakeSheet] = Shapes.Box(world, t, "Intake sheet", Desk + new Vector3(-0.1f, 0.83f, -0.1f), new Vector3(0.36f, 0.01f, 0.48f), WorldPalette.Paper, new Vector3(0f, -40f, 0f));
        // An empty group registered as one prop, so showing or hiding it takes both cuffs along.
        stage.Props[Irons] = Shapes.Group(world, t, "Irons", BehindTheCrates + new Vector3(0f, 0.55f, 0.25f));
        foreach (var side in new[] { -0.12f, 0.12f })
        {
            Shapes.Part(world, stage.Props[Irons].Transform, "Cuff", MeshKind.Cylinder, new Vector3(side, 0f, 0f), new Vector3(0.14f, 0.04f, 0.14f), WorldPalette.Ink, new Vector3(0f, 0f, 90f));
        }
        // Hides what has been registered so far. A prop added to the table below this loop would
        // start visible.
        foreach (var prop in stage.Props.Values) prop.SetActive(false);

        // Two more convicts in the line, who only wait.
        CharacterBuilder.Build(world, t, new CharacterLook("Convict", WorldPalette.DeepSkin, EliLook.Costume, WorldPalette.Stone, CharacterProp.KnitCap, 1.05f), new Vector3(-0.4f, 0f, 1.7f), 20f);
        CharacterBuilder.Build(world, t, new CharacterLook("Convict", WorldPalette.MidSkin, EliLook.Costume, WorldPalette.Ink, CharacterProp.KnitCap, 0.95f), new Vector3(-2.2f, 0f, 0.9f), 35f);

        stage.Actors[Eli] = CharacterBuilder.Build(world, t, EliLook, EliOnTheGangway, 90f);
        stage.Actors[Bosun] = CharacterBuilder.Build(world, t, BosunLook, BosunMark, 60f);
        // The yaw turns the warden towards the desk, which lies at lower x and z than his mark.
        stage.Actors[Warden] = CharacterBuilder.Build(world, t, new CharacterLook(Warden.Name, WorldPalette.FairSkin, Color.FromHex("#2d2f36"), WorldPalette.Gold, CharacterProp.SuitAndTie, 1.08f), WardenMark, -133f);
        stage.Actors[Guard] = CharacterBuilder.Build(world, t, new CharacterLook(Guard.Name, WorldPalette.MidSkin, Color.FromHex("#4a3b3b"), WorldPalette.Alarm, CharacterProp.SuitAndTie, 1.05f), GuardMark, 180f);

        stage.Cameras[WideCamera] = SetCameras.Fixed(world, t, WideCamera, new Vector3(-1.7f, 6.4f, -10.6f), new Vector3(-2.0f, 0.6f, 0.8f), 58f, priority: 20);
        stage.Cameras[GangwayCamera] = SetCameras.Fixed(world, t, GangwayCamera, new Vector3(-0.8f, 2.1f, -4.8f), new Vector3(-3.4f, 0.9f, -2.2f), 50f);
        // Only the aim is tied to WardenMark; the camera's own position is fixed, so moving the
        // mark a long way needs a new position as well.
        stage.Cameras[DeskCamera] = SetCameras.Fixed(world, t, DeskCamera, new Vector3(-1.6f, 2.4f, -0.3f), WardenMark + new Vector3(-0.3f, 1.0f, -0.3f), 48f);
        // The following cameras take the actor object itself, so they must be built after the
        // actors above.
        stage.Cameras[EliCamera] = SetCameras.Following(world, t, EliCamera, stage.Actors[Eli], new Vector3(0.5f, 1.8f, 1.5f));
        stage.Cameras[WardenCamera] = SetCameras.Following(world, t, WardenCamera, stage.Actors[Warden], new Vector3(-0.4f, 1.85f, 1.4f));
        stage.Cameras[GuardCamera] = SetCameras.Following(world, t, GuardCamera, stage.Actors[Guard], new Vector3(0.5f, 1.9f, 2.2f));
        stage.Cameras[BosunCamera] = SetCameras.Following(world, t, BosunCamera, stage.Actors[Bosun], new Vector3(-0.5f, 1.85f, 2.2f));

        // The form is built from the same IntakeQuestions that IntakeFormPlay taps through, so an
        // edited question reaches both. The form's own completion event is passed on as the signal
        // that the mini-game is over.
        var form = FormKit.Build(world, t, IntakeTitle, IntakeQuestions);
        stage.MiniGames[IntakeForm] = new StagedMiniGame(form.MiniGame, form.MiniGame.onMiniGameCompleted);
        return stage;
    }
}
