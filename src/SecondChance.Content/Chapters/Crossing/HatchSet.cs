/*
 * Builds the bow and registers what the script can name on one Stage: actors, props, cameras and
 * the hammer mini-game, each under its id from HatchScript or CrossingCast. The scenery is laid
 * out round an opening of HatchSize, with the hold and its movable water below. Cast comes before
 * cameras, because the following cameras take their actor from the stage, and the batten camera
 * comes before the mini-game, which needs the shake attached to it. Cover builds both states of
 * the hatch cover from the same parts.
 */
using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.MiniGames;
using Vesta;
using Vesta.Rendering;
using Vintor.Cameras;
using static SecondChance.Content.Chapters.Crossing.CrossingCast;
using static SecondChance.Content.Chapters.Crossing.HatchScript;

namespace SecondChance.Content.Chapters.Crossing;

/// <summary>
/// The bow in the storm: the cargo hatch open on the flooding hold, its cover torn up on its hinges, the ladder
/// aft, the foresail snapping overhead; and the hammer mini-game on the cover's batten.
/// </summary>
public static class HatchSet
{
    /// <summary>
    /// Sets how many nails the mini-game is built with, and the play script's hold as well:
    /// HammerPlay asks for one more than this, 6 for 5 nails.
    /// </summary>
    public const int Nails = 5;

    public static readonly Vector3 BosunMark = new(1.7f, 0f, 0.5f);
    public static readonly Vector3 SailorMark = new(0.6f, 0f, 3.0f);
    /// <summary>
    /// Sits 0.08 above the shut cover, whose top is at y 0.38. The batten camera and the hammer
    /// game are both placed from this point and move with it.
    /// </summary>
    public static readonly Vector3 Batten = new(0f, 0.46f, 0f);
    /// <summary>
    /// X and Z are the opening, Y the height of the coaming. The deck pieces also hold the
    /// opening's edges as plain numbers (x 1.1, z 0.8), so a new size means changing those too.
    /// </summary>
    private static readonly Vector3 HatchSize = new(2.2f, 0.3f, 1.6f);

    public static Stage Build(World world, Transform parent, Transform mainCamera)
    {
        var stage = new Stage();
        var set = Shapes.Group(world, parent, "Ship bow", Vector3.Zero);
        var t = set.Transform;

        Shapes.Part(world, t, "Sea", MeshKind.Plane, new Vector3(0f, -1.2f, 0f), new Vector3(8f, 1f, 8f), Sea);
        // The deck round the hatch opening, so the hold shows through it.
        Shapes.Box(world, t, "Deck aft", new Vector3(0f, -0.05f, -4.4f), new Vector3(7f, 0.1f, 7.2f), WorldPalette.LightOak);
        // Starts at z 3.2 - 2.4 = 0.8, the opening's fore edge; the aft piece ends at -0.8 in the
        // same way.
        Shapes.Box(world, t, "Deck fore", new Vector3(0f, -0.05f, 3.2f), new Vector3(7f, 0.1f, 4.8f), WorldPalette.LightOak);
        Shapes.Box(world, t, "Deck port", new Vector3(-2.3f, -0.05f, 0f), new Vector3(2.4f, 0.1f, HatchSize.Z), WorldPalette.LightOak);
        Shapes.Box(world, t, "Deck starboard", new Vector3(2.3f, -0.05f, 0f), new Vector3(2.4f, 0.1f, HatchSize.Z), WorldPalette.LightOak);
        foreach (var side in new[] { -1f, 1f })
        {
            // The centre is half a thickness outside the opening: (2.2 + 0.1) / 2 = 1.15, which
            // puts the inner face at 1.1, flush with the deck's edge.
            Shapes.Box(world, t, "Coaming", new Vector3(side * (HatchSize.X + 0.1f) * 0.5f, 0.15f, 0f), new Vector3(0.1f, HatchSize.Y, HatchSize.Z + 0.1f), WorldPalette.Oak);
            // Longer than the opening by both side pieces (2.2 + 0.2), so the corners close.
            Shapes.Box(world, t, "Coaming", new Vector3(0f, 0.15f, side * (HatchSize.Z + 0.1f) * 0.5f), new Vector3(HatchSize.X + 0.2f, HatchSize.Y, 0.1f), WorldPalette.Oak);
            Shapes.Box(world, t, "Bulwark", new Vector3(3.55f * side, 0.45f, -1f), new Vector3(0.15f, 0.9f, 14f), WorldPalette.Oak);
            Shapes.Box(world, t, "Rail", new Vector3(3.55f * side, 0.93f, -1f), new Vector3(0.3f, 0.08f, 14f), WorldPalette.LightOak);
        }
        Shapes.Box(world, t, "Bow rail", new Vector3(0f, 0.6f, 5.6f), new Vector3(7f, 1.2f, 0.2f), WorldPalette.Oak);
        Shapes.Box(world, t, "Bowsprit", new Vector3(0f, 1.2f, 7f), new Vector3(0.18f, 0.18f, 3f), WorldPalette.Oak, new Vector3(-12f, 0f, 0f));
        Shapes.Box(world, t, "Foresail", new Vector3(0.3f, 3.4f, 4.6f), new Vector3(2.6f, 3.0f, 0.05f), Canvas, new Vector3(0f, 0f, 6f));
        Shapes.Part(world, t, "Foremast", MeshKind.Cylinder, new Vector3(0f, 2.6f, 4.7f), new Vector3(0.2f, 2.6f, 0.2f), WorldPalette.Oak);
        Shapes.Part(world, t, "Lantern", MeshKind.Sphere, new Vector3(-3.3f, 1.5f, 1.2f), new Vector3(0.26f), WorldPalette.LampGlow, emissive: true);

        // The hold below: dark sides, cargo half under water, the floodwater rising as the scene goes on.
        foreach (var side in new[] { -1f, 1f })
        {
            // Runs from y -2.4 to -0.1, from the hold floor up to the underside of the deck, so no
            // gap shows through the hatch.
            Shapes.Box(world, t, "Hold side", new Vector3(side * HatchSize.X * 0.5f, -1.25f, 0f), new Vector3(0.05f, 2.3f, HatchSize.Z), WorldPalette.Night);
            Shapes.Box(world, t, "Hold side", new Vector3(0f, -1.25f, side * HatchSize.Z * 0.5f), new Vector3(HatchSize.X, 2.3f, 0.05f), WorldPalette.Oak * new Color(0.5f, 0.5f, 0.55f));
        }
        Shapes.Box(world, t, "Hold floor", new Vector3(0f, -2.4f, 0f), new Vector3(6f, 0.1f, 6f), WorldPalette.Night);
        foreach (var (x, z, s) in new[] { (-0.6f, 0.3f, 0.7f), (0.5f, -0.2f, 0.8f), (0.2f, 0.5f, 0.6f) })
        {
            // Raised by half its size to rest on the floor's top at -2.35: a 0.8 crate is centred
            // at -1.95 and reaches -1.55.
            Shapes.Box(world, t, "Cargo below", new Vector3(x, -2.35f + s * 0.5f, z), new Vector3(s), WorldPalette.Oak);
        }
        // An empty parent carries the surface and the foam, so moving this one object raises both.
        var water = world.CreateObject("Floodwater", t);
        water.Transform.LocalPosition = WaterLow;
        Shapes.Box(world, water.Transform, "Surface", Vector3.Zero, new Vector3(HatchSize.X, 0.05f, HatchSize.Z), Sea * new Color(1.2f, 1.4f, 1.5f));
        Shapes.Box(world, water.Transform, "Foam", new Vector3(0.3f, 0.03f, 0.2f), new Vector3(1.0f, 0.03f, 0.3f), Foam, new Vector3(0f, 25f, 0f));
        // Registered as an actor so that the script's Walk cues can move it.
        stage.Actors[Floodwater] = water;

        // The cover torn up on its hinges at the fore edge, and the same cover slammed down.
        stage.Props[CoverOpen] = Cover(world, t, CoverOpen.Name, new Vector3(0f, 1.05f, HatchSize.Z * 0.5f + 0.15f), new Vector3(-78f, 0f, 0f));
        // Rests on the coaming: its top at y 0.3 plus half the boards' 0.08 gives 0.34.
        stage.Props[CoverShut] = Cover(world, t, CoverShut.Name, new Vector3(0f, 0.34f, 0f), Vector3.Zero);
        stage.Props[GreenWater] = Shapes.Box(world, t, "Green water", new Vector3(0f, 1.6f, 4.6f), new Vector3(6.6f, 2.6f, 1.2f), Foam * new Color(0.75f, 0.95f, 0.95f), new Vector3(-25f, 0f, 0f));
        // Of the three props only the open cover starts visible, which is the state the intro
        // expects.
        stage.Props[CoverShut].SetActive(false);
        stage.Props[GreenWater].SetActive(false);

        // Eli, the bosun and the sailor are each turned towards the hatch: from (-1.4, -1.6) the
        // direction to its centre is about 41 degrees, hence 40.
        stage.Actors[Eli] = CharacterBuilder.Build(world, t, EliLook, new Vector3(-1.4f, 0f, -1.6f), 40f);
        stage.Actors[Bosun] = CharacterBuilder.Build(world, t, BosunLook, BosunMark, -110f);
        stage.Actors[Sailor] = CharacterBuilder.Build(world, t, new CharacterLook(Sailor.Name, WorldPalette.FairSkin, Color.FromHex("#f0c419"), WorldPalette.Harbour, CharacterProp.KnitCap, 0.95f), SailorMark, 190f);

        stage.Cameras[WideCamera] = SetCameras.Fixed(world, t, WideCamera, new Vector3(0.4f, 4.6f, -7.2f), new Vector3(0f, 0.6f, 0.8f), 54f, priority: 20);
        stage.Cameras[HoldCamera] = SetCameras.Fixed(world, t, HoldCamera, new Vector3(0.6f, 3.8f, -3.4f), new Vector3(0f, -0.9f, 0.3f), 52f);
        // The offset is in the actor's own frame, so Eli stays in shot as he moves from the deck
        // to the cover or the ladder.
        stage.Cameras[EliCamera] = SetCameras.Following(world, t, EliCamera, stage.Actors[Eli], new Vector3(0.5f, 1.8f, 2.2f));
        stage.Cameras[BosunCamera] = SetCameras.Following(world, t, BosunCamera, stage.Actors[Bosun], new Vector3(-0.5f, 1.9f, 2.2f));
        stage.Cameras[SailorCamera] = SetCameras.Following(world, t, SailorCamera, stage.Actors[Sailor], new Vector3(0.4f, 1.8f, 2.2f));

        // The lead-in ends on the view over the batten, which every nail's strike nudges.
        var view = SetCameras.Fixed(world, t, BattenCamera, Batten + new Vector3(0.3f, 2.4f, -2.9f), Batten + new Vector3(0.25f, 0f, 0.15f), 55f);
        stage.Cameras[BattenCamera] = view;
        // The component sits on the batten camera's own object and is given that same camera, so a
        // strike shakes this view and no other.
        var shake = view.GameObject.AddComponent<ShakeCamera>(s =>
        {
            s._mainVirtualCamera = view;
            s._shakeIntensity = 0.6f;
            s._shakeTime = 0.15f;
        });
        // Takes the shake made above, so it has to be built after it.
        var hammer = HammerKit.Build(world, t, Batten, 0f, Nails, shake);
        // Stored with the game's own completion event, which tells the stage's user when the game
        // is done and the script's branch can be followed.
        stage.MiniGames[Hammer] = new StagedMiniGame(hammer.MiniGame, hammer.MiniGame.onMiniGameCompleted);
        return stage;
    }

    /// <summary>
    /// Makes one cover, centred on the given point; the caller decides which copy is hidden.
    /// </summary>
    private static GameObject Cover(World world, Transform parent, string name, Vector3 at, Vector3 euler)
    {
        var cover = Shapes.Group(world, parent, name, at);
        // Turning the group tilts boards and seams together, so the parts below can be laid out
        // flat.
        cover.Transform.LocalEulerAngles = euler;
        // The extra 0.1 gives a lip of 0.05 on each side, which lands on the coaming when the
        // cover is shut.
        Shapes.Box(world, cover.Transform, "Boards", Vector3.Zero, new Vector3(HatchSize.X + 0.1f, 0.08f, HatchSize.Z + 0.1f), WorldPalette.Oak);
        // Gives five seams, at -0.8, -0.4, 0, 0.4 and 0.8. As floats 0.8 is exactly twice 0.4, so
        // the sum does not drift past the limit and the last seam is drawn. At y 0.045 they lie
        // right on the boards' top face at 0.04.
        for (var x = -0.8f; x <= 0.8f; x += 0.4f) Shapes.Box(world, cover.Transform, "Seam", new Vector3(x, 0.045f, 0f), new Vector3(0.03f, 0.01f, HatchSize.Z), WorldPalette.Ink);
        return cover;
    }
}
