using System.Numerics;
using SecondChance.Content.Art;
using Vesta;
using Vesta.Rendering;
using Vintor.Cameras;
using Vintor.MiniGames;

namespace SecondChance.Content.MiniGames;

/// <summary>
/// A hammer over a plank with a row of nails standing proud, ready to play: hold the screen (or Space) and the
/// hammer glides to the next nail, swings, knocks it flush and nudges the camera. The root starts inactive; the
/// level flow activates and starts it, and the scene binds <see cref="HammerMiniGame.onMiniGameCompleted"/>.
/// </summary>
public sealed record HammerKit(GameObject Root, HammerMiniGame MiniGame, HammerControl Hammer, GameObject Hint)
{
    public const float NailSpacing = 0.32f;

    /// <summary>How far a nail stands above the plank; one strike drives it flush.</summary>
    public const float NailProud = 0.07f;

    /// <summary>The hammer at rest holds its head up; a strike brings it level onto the nail.</summary>
    public static readonly Vector3 RestAngles = new(0f, 0f, -40f);

    private const float HandleLength = 0.42f;
    private const float HeadHalfHeight = 0.05f;

    /// <param name="shake">The camera shake each strike nudges; none leaves the camera still.</param>
    public static HammerKit Build(World world, Transform? parent, Vector3 position, float yaw, int nailCount, ShakeCamera? shake = null)
    {
        var root = Shapes.Group(world, parent, "Hammer mini-game", position, yaw);
        var plankLength = NailSpacing * (nailCount + 1);
        Shapes.Box(world, root.Transform, "Plank", new Vector3(0f, -0.03f, 0f), new Vector3(plankLength, 0.06f, 0.3f), WorldPalette.LightOak);
        var nails = new List<Nails>();
        for (var i = 0; i < nailCount; i++)
        {
            var x = (i - (nailCount - 1) * 0.5f) * NailSpacing;
            var nail = Shapes.Group(world, root.Transform, "Nail " + (i + 1), new Vector3(x, NailProud, 0f));
            Shapes.Part(world, nail.Transform, "Head", MeshKind.Cylinder, Vector3.Zero, new Vector3(0.07f, 0.012f, 0.07f), WorldPalette.Stone);
            Shapes.Part(world, nail.Transform, "Shank", MeshKind.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(0.022f, 0.05f, 0.022f), WorldPalette.Stone);
            // The grip stands a handle's length beside the nail, so the level head lands on the nail's head.
            var strikePoint = Shapes.Group(world, root.Transform, "Strike point " + (i + 1), new Vector3(x + HandleLength, NailProud + HeadHalfHeight, 0f));
            nails.Add(new Nails { nailTransform = nail.Transform, hammerDestinationPoint = strikePoint.Transform });
        }

        var hammer = Shapes.Group(world, root.Transform, "Hammer", new Vector3(plankLength * 0.5f + HandleLength, 0.35f, 0f));
        hammer.Transform.LocalEulerAngles = RestAngles;
        Shapes.Box(world, hammer.Transform, "Handle", new Vector3(-HandleLength * 0.5f, 0f, 0f), new Vector3(HandleLength, 0.035f, 0.035f), WorldPalette.Oak);
        Shapes.Box(world, hammer.Transform, "Head", new Vector3(-HandleLength, 0f, 0f), new Vector3(0.07f, HeadHalfHeight * 2f, 0.16f), WorldPalette.Ink);
        var control = hammer.AddComponent<HammerControl>(h =>
        {
            h.hammer = hammer.Transform;
            h.nails = nails;
            // Level in the kit's own frame, whatever way the kit is turned in the set.
            h.strikeEulerAngles = root.Transform.EulerAngles;
            h.yOffset = NailProud;
        });

        var miniGame = root.AddComponent<HammerMiniGame>(m => m.hammerControl = control);
        var hud = MiniGameHud.Build(world, root.Transform, "Hammer");
        hud.HoldArea(control);
        control.tutorialImage = hud.Hint("HOLD TO HAMMER", "or hold SPACE");
        hud.Counter(control, "Nails left: {0}");
        control.onNailHit.Add(hud.Sound("Hammer knock", MiniGameSounds.Hammer).Play);
        if (shake is not null) control.onNailHit.Add(shake.StartCameraShake);
        hud.ChimeOnCompletion(miniGame);
        root.SetActive(false);
        return new HammerKit(root, miniGame, control, control.tutorialImage);
    }
}
