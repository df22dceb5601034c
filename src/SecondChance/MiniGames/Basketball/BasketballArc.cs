using System.Numerics;
using Vesta;
using Vesta.Input;
using Vesta.Rendering;
using Vesta.Ui.Focus;

namespace Vintor.MiniGames;

/// <summary>
/// Aims a throw: a ballistic arc drawn from here that a sideways drag (or the Left and Right keys) swings within
/// ±15 degrees. The arc turns green while its end lies on the target; letting go there (or pressing Space) makes
/// the throw, once. The arc's texture scrolls along the line all the while.
/// </summary>
public sealed class BasketballArc : Behaviour
{
    public const float TargetRadius = 0.25f;
    public const float HeadingOfNoOffset = 90f;
    public static readonly Color OnTargetColor = new(0f, 1f, 0f, 1f);
    public static readonly Color OffTargetColor = new(1f, 1f, 1f, 1f);

    public LineRenderer? lineRenderer;
    public int pointsCount = 50;
    public float initialVelocity = 10f;
    public float angle = 45f;
    public float gravity = -9.81f;
    public float scrollSpeed = 0.5f;
    public float offset;
    public float swipeThreshold = 0.2f;
    public Transform? targetPoint;
    public VestaEvent _onTargetHit = new();
    public Vector3 startSwipePosition;
    public Vector3 currentSwipePosition;
    public Vector3 swipeDirection;
    public bool stopGame;
    public bool drag;
    public bool targetFound;
    public float angleOffset;
    public readonly float maxAngleOffset = 15f;
    public float swipeSensitivity = 0.2f;

    /// <summary>The desktop's stand-ins for a sideways drag and for letting go.</summary>
    public Key steerLeftKey = Key.Left;
    public Key steerRightKey = Key.Right;
    public Key throwKey = Key.Space;

    // The steering and throwing keys belong to the arc while it is up, not to the keyboard focus.
    protected override void OnEnable()
    {
        var focus = World.GetSystem<FocusNavigator>();
        foreach (var key in (Key[])[steerLeftKey, steerRightKey, throwKey]) focus.Claim(key);
    }

    protected override void OnDisable()
    {
        if (World.FindSystem<FocusNavigator>() is not { } focus) return;
        foreach (var key in (Key[])[steerLeftKey, steerRightKey, throwKey]) focus.Release(key);
    }

    protected override void Start()
    {
        angleOffset = maxAngleOffset + HeadingOfNoOffset;
        DrawArc(angleOffset);
    }

    protected override void Update()
    {
        if (stopGame) return;
        var input = World.Input;
        var pointer = new Vector3(input.PointerPosition, 0f);
        if (input.PointerPressed)
        {
            startSwipePosition = pointer;
            drag = true;
        }
        if (input.PointerHeld)
        {
            currentSwipePosition = pointer;
            swipeDirection = currentSwipePosition - startSwipePosition;
            var length = swipeDirection.Length();
            if (length > swipeThreshold) Steer(length > 0.00001f ? swipeDirection.X / length : 0f);
        }
        var keySteer = (input.GetKey(steerRightKey) ? 1f : 0f) - (input.GetKey(steerLeftKey) ? 1f : 0f);
        if (keySteer != 0f) Steer(keySteer);
        if (input.PointerReleased)
        {
            drag = false;
            startSwipePosition = currentSwipePosition = swipeDirection = Vector3.Zero;
            if (targetFound) Throw();
        }
        else if (input.GetKeyDown(throwKey) && targetFound) Throw();
        if (lineRenderer.IsAlive()) EvaluateTarget(lineRenderer);
        offset = -(float)Fraction(Time.ElapsedPrecise * scrollSpeed);
        if (lineRenderer.IsAlive()) lineRenderer.SetTextureOffset(LineRenderer.MainTextureProperty, new Vector2(offset, 0f));
    }

    /// <summary>Steering follows the movement since the previous frame, not the whole drag.</summary>
    protected override void LateUpdate()
    {
        if (drag) startSwipePosition = currentSwipePosition;
    }

    /// <param name="direction">The sideways share of this frame's movement, −1 (left) to 1 (right).</param>
    private void Steer(float direction)
    {
        angleOffset = Math.Clamp(angleOffset + direction * swipeSensitivity, -maxAngleOffset, maxAngleOffset);
        DrawArc(angleOffset + HeadingOfNoOffset);
    }

    private void Throw()
    {
        _onTargetHit.Invoke();
        if (lineRenderer.IsAlive()) lineRenderer.Enabled = false;
        stopGame = true;
    }

    /// <summary>The curve parameter of the arc's last point: (n − 1) / n, never 1.</summary>
    public float LastPointTime => (pointsCount - 1) / (float)pointsCount;

    /// <summary>
    /// Where the drawn curve is at parameter <paramref name="t"/> for a heading of <paramref name="yaw"/> degrees from
    /// world forward about world up, relative to the thrower; a set places its target with it.
    /// </summary>
    public Vector3 Displacement(float t, float yaw)
    {
        var (s, c) = MathF.SinCos(angle * (MathF.PI / 180f));
        var (sinYaw, cosYaw) = MathF.SinCos(yaw * (MathF.PI / 180f));
        var up = initialVelocity * s * t + gravity * t * t / 2f;
        var forward = initialVelocity * c * t;
        return new Vector3(forward * sinYaw, up, forward * cosYaw);
    }

    private void DrawArc(float yaw)
    {
        if (!lineRenderer.IsAlive()) return;
        lineRenderer.PositionCount = pointsCount;
        var origin = Transform.Position;
        for (var i = 0; i < pointsCount; i++) lineRenderer.SetPosition(i, origin + Displacement(i / (float)pointsCount, yaw));
    }

    private void EvaluateTarget(LineRenderer line)
    {
        if (targetPoint is null || line.PositionCount < 1) return;
        targetFound = Vector3.Distance(line.GetPosition(line.PositionCount - 1), targetPoint.Position) < TargetRadius;
        line.Color = targetFound ? OnTargetColor : OffTargetColor;
    }

    private static double Fraction(double value) => value - Math.Floor(value);
}
