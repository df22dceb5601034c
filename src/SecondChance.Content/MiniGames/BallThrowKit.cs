using System.Numerics;
using SecondChance.Content.Art;
using Vesta;
using Vesta.Input;
using Vesta.Rendering;
using Vesta.Tweens;
using Vintor.MiniGames;

namespace SecondChance.Content.MiniGames;

/// <summary>
/// A ball, a hoop and the aiming arc drawn in the world between them: drag sideways (or hold Left / Right) to swing
/// the arc, which turns green when it ends in the hoop; let go (or press Space) there and the ball flies in. The
/// throw goes along world +X from <c>thrower</c>, so a set places the hoop on that side. The root starts inactive;
/// the level flow activates and starts it.
/// </summary>
public sealed record BallThrowKit(GameObject Root, BasketBallMiniGame MiniGame, BasketballArc Arc, Transform Ball, Transform Hoop, GameObject Hint)
{
    public const float FlightSeconds = 0.9f;
    public const float FlightPeak = 1.6f;

    private static readonly Lazy<Sprite> DashSprite = new(() => Sprite.FromFunction("aim-dash", 32, 8, (u, _) => u < 0.55f ? Color.White : Color.Clear));

    /// <param name="hoopHeading">Where the hoop stands, in degrees of heading from world forward; the aim covers 75 to 105.</param>
    public static BallThrowKit Build(World world, Transform? parent, Vector3 thrower, float hoopHeading)
    {
        var root = Shapes.Group(world, parent, "Ball-throw mini-game", thrower);
        var arcObject = Shapes.Group(world, root.Transform, "Aim", Vector3.Zero);
        var line = arcObject.AddComponent<LineRenderer>(l =>
        {
            l.Width = 0.07f;
            l.Texture = DashSprite.Value;
            l.TextureTiling = 3f;
        });
        var arc = arcObject.AddComponent<BasketballArc>(a => a.lineRenderer = line);
        var hoop = BuildHoop(world, root.Transform, arc.Displacement(arc.LastPointTime, hoopHeading));
        arc.targetPoint = hoop;
        var ball = Shapes.Part(world, root.Transform, "Ball", MeshKind.Sphere, Vector3.Zero, new Vector3(0.24f), WorldPalette.Gold * new Color(1f, 0.75f, 0.5f));
        var miniGame = root.AddComponent<BasketBallMiniGame>(m => m._basketBallArcObject = arc);

        var hud = MiniGameHud.Build(world, root.Transform, "Ball throw");
        var hint = hud.Hint("DRAG SIDEWAYS, LET GO ON GREEN", "or LEFT / RIGHT, then SPACE");
        Action hide = () => hint.SetActive(false);
        hud.TouchArea(hide, static () => { });
        foreach (var key in new[] { Key.Left, Key.Right, Key.Space })
            hud.Canvas.GameObject.AddComponent<KeyTouch>(k => k.key = key).onKeyDown.Add(hide);
        var whoosh = hud.Sound("Throw", MiniGameSounds.Throw);
        arc._onTargetHit.Add(whoosh.Play);
        arc._onTargetHit.Add(() => Fly(world, ball.Transform, hoop));
        hud.ChimeOnCompletion(miniGame);
        root.SetActive(false);
        return new BallThrowKit(root, miniGame, arc, ball.Transform, hoop, hint);
    }

    /// <summary>A hoop whose rim's centre, the target, stands where the arc ends.</summary>
    private static Transform BuildHoop(World world, Transform root, Vector3 rimCentre)
    {
        var rim = Shapes.Group(world, root, "Hoop", rimCentre);
        Shapes.Part(world, rim.Transform, "Rim", MeshKind.Cylinder, Vector3.Zero, new Vector3(0.46f, 0.02f, 0.46f), WorldPalette.Alarm);
        Shapes.Part(world, rim.Transform, "Net", MeshKind.Cylinder, new Vector3(0f, -0.16f, 0f), new Vector3(0.36f, 0.14f, 0.36f), WorldPalette.Paper.WithAlpha(0.8f));
        Shapes.Box(world, rim.Transform, "Board", new Vector3(0.3f, 0.35f, 0f), new Vector3(0.05f, 0.9f, 1.2f), WorldPalette.Paper);
        Shapes.Box(world, rim.Transform, "Post", new Vector3(0.45f, -1.4f, 0f), new Vector3(0.1f, 3.2f, 0.1f), WorldPalette.Ink);
        return rim.Transform;
    }

    /// <summary>The ball's authored flight: across to the hoop while rising to a peak and dropping through the net.</summary>
    private static void Fly(World world, Transform ball, Transform hoop)
    {
        var end = hoop.Position;
        var peak = Math.Max(ball.Position.Y, end.Y) + FlightPeak;
        world.Tweens.Sequence()
            .Append(world.Tweens.MoveX(ball, end.X, FlightSeconds).SetEase(Ease.Linear))
            .Join(world.Tweens.MoveZ(ball, end.Z, FlightSeconds).SetEase(Ease.Linear))
            .Join(world.Tweens.MoveY(ball, peak, FlightSeconds * 0.55f).SetEase(Ease.OutQuad))
            .Insert(FlightSeconds * 0.55f, world.Tweens.MoveY(ball, end.Y - 0.3f, FlightSeconds * 0.45f).SetEase(Ease.InQuad));
    }
}
