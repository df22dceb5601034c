/*
 * Builds the scenery, characters, props, cameras and sneak of the chapter and returns them in a
 * Stage, keyed by the ids of DockyardScript. Build works in stages: scenery and office first, then
 * characters, then the cameras and the mini game that follow those characters. SneakStart and
 * SneakPath drive the playable part: Pool derives one lamp position per stretch from them, which
 * places both the lamp posts and the moving lights. SneakPast wires those lights, the signs and
 * the whistle to a GuardLights component, whose catch event leads to CaughtMoment. DockyardScript
 * and SneakPlay read the same path, so changing it also affects the cutscenes and the scripted
 * play.
 */
using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.Chapters.Crossing;
using SecondChance.Content.MiniGames;
using SecondChance.Content.Screens;
using Vesta;
using Vesta.Audio;
using Vesta.Rendering;
using Vesta.Tweens;
using static SecondChance.Content.Chapters.Dockyard.DockyardScript;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.Chapters.Dockyard;

/// <summary>
/// The docks of Port Vell by night: the quay with the drain's outlet and the bosun's boat at the water's edge, crates
/// and a crane on the way, the guards' lamp posts, and the foreman's office hut at the far end with its desk and
/// ledgers. The sneak runs from the drain to the office door past the lamps' sweeping pools of light.
/// </summary>
public static class DockyardSet
{
    /// <summary>
    /// The night sky, water and lamp colours are also used by EscapePicture, so a change here
    /// recolours the picture on the complete screen too.
    /// </summary>
    public static readonly Color NightSky = Color.FromHex("#101a2c");
    public static readonly Color Water = Color.FromHex("#17375e");
    public static readonly Color Crate = Color.FromHex("#8a6a3f");
    public static readonly Color LampLight = Color.FromHex("#fff3b0");

    /// <summary>Where the lead-in leaves Eli and the checkpoints of the sneak, the last at the office door.</summary>
    public static readonly Vector3 SneakStart = new(-3.4f, 0f, -2.6f);
    /// <summary>
    /// Four checkpoints make four stretches, the first starting at SneakStart, and each stretch
    /// gets one lamp post and one pool. The list can't be empty, since DockyardScript reads its
    /// last entry as Eli's place at the door.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> SneakPath =
    [
        new(-1.6f, 0f, -1.4f),
        new(0.4f, 0f, -0.2f),
        new(2.0f, 0f, 1.2f),
        new(3.0f, 0f, 2.2f),
    ];

    /// <summary>
    /// SneakPlay divides the path's length by this speed to count its holds: about 8.04 / (1.3 *
    /// 1.8) = 3.4, rounded up to four. A slower walk makes the scripted play longer.
    /// </summary>
    public const float SneakSpeed = 1.3f;

    /// <summary>How long the sneak's screen stays after the last checkpoint, for its "Done!" and its chime.</summary>
    public const float ScreenAfterDone = 1.5f;

    /// <summary>How far a lamp's pool rests from the middle of the stretch it guards, off to the side.</summary>
    public const float PoolRest = 2.4f;

    /// <summary>
    /// Order matters here: every prop must be registered before the loop that hides them, and the
    /// characters must exist before the following cameras and the sneak look them up.
    /// </summary>
    public static Stage Build(World world, Transform parent, Transform mainCamera)
    {
        var stage = new Stage();
        // Stays at zero because GuardLights writes each pool's Position from the same numbers that
        // are used here as places inside the group. Moving the group would part the lights from
        // the lamp posts.
        var t = Shapes.Group(world, parent, "Dockyard", Vector3.Zero).Transform;

        // Multiplying a palette colour by a tint below 1 darkens it for the night. Blue keeps the
        // most, 0.7 against 0.6 for red, which gives the stone a cold look.
        Shapes.Part(world, t, "Quay", MeshKind.Plane, new Vector3(0f, 0f, 1f), new Vector3(1.4f, 1f, 1.2f), WorldPalette.Stone * new Color(0.6f, 0.62f, 0.7f));
        Shapes.Part(world, t, "Harbour water", MeshKind.Plane, new Vector3(0f, -0.4f, -9f), new Vector3(3f, 1f, 1f), Water);
        // Spans y from -0.4 to 0, which closes the drop between the water and the top of the quay.
        Shapes.Box(world, t, "Quay edge", new Vector3(0f, -0.2f, -4.05f), new Vector3(14f, 0.4f, 0.3f), WorldPalette.Stone);
        Shapes.Box(world, t, "Warehouse", new Vector3(-1.5f, 2.5f, 6.8f), new Vector3(9f, 5f, 1.5f), WorldPalette.Wall * new Color(0.55f, 0.58f, 0.7f));
        Shapes.Part(world, t, "Moon", MeshKind.Sphere, new Vector3(-4.5f, 7.5f, 9f), new Vector3(1.1f), WorldPalette.Paper, emissive: true);

        // The drain's outlet in the quay wall, with its grate, and the bosun's boat below.
        Shapes.Box(world, t, "Drain outlet", new Vector3(-4.6f, 1.3f, -3.0f), new Vector3(1.4f, 2.6f, 1.6f), WorldPalette.Stone * new Color(0.8f, 0.8f, 0.85f));
        // The outlet's face is at x -3.9, the mouth's at -3.86 and the grate's at about -3.82.
        // Each layer stands a little in front of the last, so the dark mouth shows once the grate
        // is hidden.
        Shapes.Box(world, t, "Drain mouth", new Vector3(-3.88f, 0.6f, -3.0f), new Vector3(0.04f, 1.2f, 1.0f), WorldPalette.Ink);
        stage.Props[Grate] = Shapes.Box(world, t, "Drain grate", new Vector3(-3.84f, 0.6f, -3.0f), new Vector3(0.05f, 1.2f, 1.0f), WorldPalette.Stone * new Color(0.5f, 0.5f, 0.55f));
        // Four bars at -0.375, -0.125, 0.125 and 0.375, centred on the grate and measured as
        // fractions of its size. They are its children, so they come and go with it.
        for (var i = 0; i < 4; i++)
            Shapes.Box(world, stage.Props[Grate].Transform, "Bar", new Vector3(0f, 0f, -0.375f + i * 0.25f), new Vector3(1.2f, 1f, 0.2f), WorldPalette.Ink);
        // The hull reaches down to -0.5, 0.1 below the water's surface, so the boat sits in the
        // water and not on it.
        Shapes.Box(world, t, "Boat", new Vector3(-2.9f, -0.3f, -4.9f), new Vector3(2.6f, 0.4f, 1.0f), WorldPalette.Oak);
        Shapes.Box(world, t, "Boat bench", new Vector3(-2.9f, -0.05f, -4.9f), new Vector3(0.3f, 0.1f, 0.9f), WorldPalette.LightOak);

        // Cover on the way: crates, the crane's legs, containers.
        foreach (var (at, size) in new[]
        {
            (new Vector3(-1.4f, 0.45f, -0.5f), new Vector3(1.0f, 0.9f, 0.9f)),
            (new Vector3(-1.6f, 1.2f, -0.5f), new Vector3(0.7f, 0.6f, 0.7f)),
            (new Vector3(1.7f, 0.45f, 3.4f), new Vector3(1.1f, 0.9f, 0.9f)),
            (new Vector3(-3.0f, 0.4f, 1.4f), new Vector3(0.8f, 0.8f, 0.8f)),
        })
            Shapes.Box(world, t, "Crate", at, size, Crate);
        foreach (var x in new[] { -0.2f, 1.6f })
            Shapes.Box(world, t, "Crane leg", new Vector3(x, 3f, 1.2f), new Vector3(0.25f, 6f, 0.25f), WorldPalette.Alarm * new Color(0.7f, 0.6f, 0.6f));
        Shapes.Box(world, t, "Crane beam", new Vector3(0.7f, 6f, 1.2f), new Vector3(6f, 0.35f, 0.35f), WorldPalette.Alarm * new Color(0.7f, 0.6f, 0.6f));
        Shapes.Box(world, t, "Container", new Vector3(-4.0f, 1.2f, 4.4f), new Vector3(2.6f, 2.4f, 1.2f), WorldPalette.Harbour * new Color(0.7f, 0.75f, 0.8f));
        Shapes.Box(world, t, "Container", new Vector3(4.8f, 1.2f, -1.0f), new Vector3(1.2f, 2.4f, 2.6f), WorldPalette.Gold * new Color(0.6f, 0.5f, 0.4f));

        // Has to run before the props are hidden, because it registers the real ledger.
        Office(world, t, stage);

        // The guards' lamp posts, each above its pool's resting place.
        for (var i = 0; i < SneakPath.Count; i++)
        {
            var (post, _) = Pool(i);
            Shapes.Box(world, t, "Lamp post", post + new Vector3(0f, 1.6f, 0f), new Vector3(0.12f, 3.2f, 0.12f), WorldPalette.Ink);
            Shapes.Part(world, t, "Lamp", MeshKind.Sphere, post + new Vector3(0f, 3.25f, 0f), new Vector3(0.4f), LampLight, emissive: true);
        }

        // Starts at the centre of the drain outlet's box, which conceals him until the first intro
        // walks him out.
        stage.Actors[Eli] = CharacterBuilder.Build(world, t, new CharacterLook(Eli.Name, WorldPalette.FairSkin, Color.FromHex("#3d5a80"), Color.FromHex("#c0392b"), CharacterProp.KnitCap, 0.97f, 0.9f), new Vector3(-4.6f, 0f, -3.0f), 90f);
        // No cue walks the bosun, so he keeps this place at the quay's edge beside his boat for
        // the whole chapter.
        stage.Actors[Bosun] = CharacterBuilder.Build(world, t, CrossingCast.BosunLook, new Vector3(-2.9f, 0f, -3.75f), 20f);
        stage.Actors[Guard] = CharacterBuilder.Build(world, t, new CharacterLook(Guard.Name, WorldPalette.MidSkin, Color.FromHex("#2d4a3e"), WorldPalette.Gold, CharacterProp.SuitAndTie, 1.05f), GuardPost, 200f);
        // A child of the guard, so the keys travel with him on his walks; the position is relative
        // to his body.
        stage.Props[Keys] = Shapes.Box(world, stage.Actors[Guard].Transform, "Guard's keys", new Vector3(0.3f, 0.9f, 0.1f), new Vector3(0.12f, 0.16f, 0.04f), WorldPalette.Gold);
        // Props registered after this loop would be visible from the start.
        foreach (var prop in stage.Props.Values) prop.SetActive(false);

        stage.Cameras[WideCamera] = SetCameras.Fixed(world, t, WideCamera, new Vector3(-2.6f, 6.2f, -10.5f), new Vector3(-0.8f, 0.4f, 0.2f), 62f, priority: 20);
        // The three close cameras follow their actors, because captions switch to them wherever a
        // walk has left Eli or the guard.
        stage.Cameras[EliCamera] = SetCameras.Following(world, t, EliCamera, stage.Actors[Eli], new Vector3(0.6f, 1.75f, 2.2f));
        stage.Cameras[BosunCamera] = SetCameras.Following(world, t, BosunCamera, stage.Actors[Bosun], new Vector3(0.5f, 1.95f, 2.3f));
        stage.Cameras[GuardCamera] = SetCameras.Following(world, t, GuardCamera, stage.Actors[Guard], new Vector3(-0.4f, 1.9f, 2.3f));
        stage.Cameras[DoorCamera] = SetCameras.Fixed(world, t, DoorCamera, new Vector3(-0.6f, 2.8f, -1.6f), new Vector3(2.6f, 1.0f, 2.8f), 50f);
        // Stands inside the hut, behind the front wall and below the roof, looking across the
        // desk.
        stage.Cameras[OfficeCamera] = SetCameras.Fixed(world, t, OfficeCamera, new Vector3(3.2f, 2.4f, 3.0f), new Vector3(4.5f, 1.0f, 4.2f), 60f);
        // The lead-in ends on this shot, and the paused timeline holds it through the sneak.
        stage.Cameras[SneakCamera] = SetCameras.Following(world, t, SneakCamera, stage.Actors[Eli], new Vector3(0f, 6.5f, -4.5f), 55f, inTargetSpace: false);
        // Aimed at the real ledger, which lies at (4.3, 0, 4.2) + (0.1, 0.88, 0.05) = (4.4, 0.88,
        // 4.25). Moving the hut means moving this camera and OfficeCamera by hand.
        stage.Cameras[LedgerCamera] = SetCameras.Fixed(world, t, LedgerCamera, new Vector3(4.0f, 2.0f, 3.6f), new Vector3(4.35f, 0.9f, 4.35f), 40f);

        stage.MiniGames[Sneak] = SneakPast(world, t, stage.Actors[Eli]);
        return stage;
    }

    /// <summary>Where the pool of stretch <paramref name="i"/> rests in the dark and how far a sweep carries it: across the stretch's middle.</summary>
    public static (Vector3 Resting, Vector3 Reach) Pool(int i)
    {
        // The first stretch has no checkpoint before it, so it begins where the lead-in leaves
        // Eli.
        var from = i == 0 ? SneakStart : SneakPath[i - 1];
        var to = SneakPath[i];
        var middle = (from + to) * 0.5f;
        var along = Vector3.Normalize(to - from);
        // A quarter turn of the direction in the ground plane, still of length 1 as the path is
        // flat. Two equal neighbouring points would have no direction and give NaN here.
        var aside = new Vector3(-along.Z, 0f, along.X);
        // Reach is the exact reverse of the offset, so a full sweep lands on the middle. For
        // stretch 0, from (-3.4, -2.6) to (-1.6, -1.4) in x and z, the middle is (-2.5, -2.0) and
        // the pool rests near (-3.83, 0).
        return (middle + aside * PoolRest, -aside * PoolRest);
    }

    private static void Office(World world, Transform t, Stage stage)
    {
        // Everything in the hut is placed relative to this point.
        var o = Shapes.Group(world, t, "Foreman's office", new Vector3(4.3f, 0f, 4.2f)).Transform;
        var planks = WorldPalette.Oak * new Color(0.8f, 0.8f, 0.85f);
        Shapes.Box(world, o, "Floor", new Vector3(0f, 0.02f, 0f), new Vector3(2.8f, 0.04f, 2.8f), WorldPalette.Floor);
        Shapes.Box(world, o, "Back wall", new Vector3(0f, 1.4f, 1.4f), new Vector3(2.8f, 2.8f, 0.12f), planks);
        // The side opposite has no wall, which leaves the desk open to view; the straight line
        // from HideSpot to OfficeDesk enters there.
        Shapes.Box(world, o, "Side wall", new Vector3(1.4f, 1.4f, 0f), new Vector3(0.12f, 2.8f, 2.8f), planks);
        Shapes.Box(world, o, "Front wall", new Vector3(0.55f, 1.4f, -1.4f), new Vector3(1.7f, 2.8f, 0.12f), planks);
        Shapes.Box(world, o, "Door", new Vector3(-1.05f, 1.1f, -1.4f), new Vector3(0.6f, 2.2f, 0.08f), WorldPalette.LightOak, new Vector3(0f, -70f, 0f));
        Shapes.Box(world, o, "Roof", new Vector3(0f, 2.86f, 0f), new Vector3(3.0f, 0.12f, 3.0f), WorldPalette.Ink);
        Shapes.Box(world, o, "Sign", new Vector3(0.55f, 2.4f, -1.48f), new Vector3(1.3f, 0.3f, 0.04f), WorldPalette.Paper);
        Shapes.Box(world, o, "Desk", new Vector3(0.1f, 0.8f, 0.2f), new Vector3(1.3f, 0.08f, 0.7f), WorldPalette.LightOak);
        Shapes.Box(world, o, "Desk front", new Vector3(0.1f, 0.4f, 0.5f), new Vector3(1.3f, 0.8f, 0.06f), WorldPalette.Oak);
        Shapes.Box(world, o, "Court's ledger", new Vector3(-0.25f, 0.88f, 0.15f), new Vector3(0.4f, 0.07f, 0.3f), WorldPalette.Harbour, new Vector3(0f, 10f, 0f));
        Shapes.Box(world, o, "Cash box", new Vector3(0.5f, 0.9f, 0.3f), new Vector3(0.3f, 0.18f, 0.22f), WorldPalette.Gold * new Color(0.7f, 0.7f, 0.7f));
        Shapes.Part(world, o, "Desk lamp", MeshKind.Sphere, new Vector3(-0.45f, 1.1f, 0.4f), new Vector3(0.18f), WorldPalette.LampGlow, emissive: true);
        // Hidden until a cue shows it, unlike the court's ledger and the cash box, which are plain
        // scenery and not props.
        stage.Props[RealLedger] = Shapes.Box(world, o, "Real ledger", new Vector3(0.1f, 0.88f, 0.05f), new Vector3(0.42f, 0.07f, 0.32f), WorldPalette.Alarm * new Color(0.7f, 0.5f, 0.5f));
        // Measured in the ledger's own scaled space, where 0.5 is its top face: the page fills 0.5
        // to 0.7, and the entries start just above it at 0.71.
        Shapes.Box(world, stage.Props[RealLedger].Transform, "Page", new Vector3(0f, 0.6f, 0f), new Vector3(0.9f, 0.2f, 0.9f), WorldPalette.Paper);
        // Its entries, in the foreman's hand.
        for (var line = 0; line < 4; line++)
            Shapes.Box(world, stage.Props[RealLedger].Transform, "Entry", new Vector3(-0.05f * (line % 2), 0.72f, -0.3f + line * 0.2f), new Vector3(0.7f, 0.02f, 0.05f), WorldPalette.Ink);
    }

    /// <summary>The sneak from the drain to the office door, with the lamps' pools and the GO and FREEZE signs.</summary>
    private static StagedMiniGame SneakPast(World world, Transform t, GameObject eli)
    {
        var kit = WalkKit.Build(world, t, eli, SneakPath, sneaking: true, SneakSpeed);
        var root = kit.Root.Transform;
        // The pools, signs and whistle are added further down; GuardLights passes over those it
        // does not have yet.
        var lights = kit.Root.AddComponent<GuardLights>(g =>
        {
            g.walker = kit.Walker;
            g.miniGame = kit.MiniGame;
        });
        for (var i = 0; i < SneakPath.Count; i++)
        {
            var (rest, reach) = Pool(i);
            // The width is twice the catch radius, so the lit disc shows the area in which a
            // moving walker is caught. The 0.02 lift keeps it clear of the quay's surface.
            var pool = Shapes.Part(world, root, "Light pool", MeshKind.Cylinder, rest + new Vector3(0f, 0.02f, 0f), new Vector3(GuardLights.PoolRadius * 2f, 0.01f, GuardLights.PoolRadius * 2f), LampLight, emissive: true);
            // The lift is repeated here because GuardLights sets the whole position from this
            // value on each update; without it the pool would drop to the quay's level.
            lights.pools.Add((pool.Transform, rest + new Vector3(0f, 0.02f, 0f), reach));
        }

        // One above the mini game's own display, so the signs draw over it; as a child of the root
        // it disappears with the sneak.
        var signs = CanvasRoot(world, "Guard light signs", MiniGameHud.SortOrder + 1, root);
        lights.goSign = Sign(world, signs.Transform, "Go sign", "GO", ScreenPalette.Go);
        lights.freezeSign = Sign(world, signs.Transform, "Freeze sign", "FREEZE!", ScreenPalette.Alarm);
        lights.whistle = world.CreateObject("Caught whistle", root).AddComponent<AudioSource>(s =>
        {
            s.PlayOnAwake = false;
            s.Clip = DockyardSounds.Whistle.Clip;
        });
        // Passes the sneak's root, which CaughtMoment switches off, ending the lights and the
        // signs with it.
        lights.onCaught.Add(CaughtMoment.CostTheNextChoice, kit.Root);
        // The sneak's screen covers the whole screen; it goes once the chime has played, before the next choice.
        kit.MiniGame.onMiniGameCompleted.AddListener(() => world.Tweens.DelayedCall(ScreenAfterDone, () => kit.Root.SetActive(false)));
        // Hands over the completion event only; being caught leaves through onCaught and never
        // raises it from GuardLights.
        return new StagedMiniGame(kit.MiniGame, kit.MiniGame.onMiniGameCompleted);
    }

    /// <summary>
    /// Both signs share one spot, as GuardLights shows one and hides the other. SneakPlay waits for
    /// the texts "GO" and "FREEZE!", so rewording a sign breaks the scripted play.
    /// </summary>
    private static GameObject Sign(World world, Transform canvas, string name, string text, Color colour)
    {
        var pill = Place(world, name, canvas, Top, new Vector2(0f, -380f), new Vector2(420f, 110f));
        Paint(pill, colour, PillShape(pill));
        Write(Fill(world, "Label", pill), text, 56f, Color.White, bold: true);
        return pill.GameObject;
    }
}
