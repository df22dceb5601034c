using System.Numerics;

namespace Vesta.Ui;

/// <summary>
/// The geometry of a partly filled image, in fractions of its rectangle (y up): which points are covered, and
/// the outline the renderer fills.
/// </summary>
public static class ImageFill
{
    /// <summary>The most points <see cref="RadialOutline"/> writes: the centre, the start, four corners and the end.</summary>
    public const int MaxRadialPoints = 7;

    private static readonly Vector2[] ClockwiseCorners = [new(1f, 1f), new(1f, 0f), new(0f, 0f), new(0f, 1f)];

    public static bool Covers(FillMethod method, HorizontalFillOrigin origin, bool clockwise, float amount, Vector2 p)
    {
        if (amount <= 0f) return false;
        if (amount >= 1f) return true;
        if (method == FillMethod.Horizontal)
            return origin == HorizontalFillOrigin.Left ? p.X <= amount : p.X >= 1f - amount;
        var d = p - new Vector2(0.5f, 0.5f);
        if (d.LengthSquared() < 1e-12f) return true;
        var x = clockwise ? d.X : -d.X;
        var angle = MathF.Atan2(x, d.Y);
        if (angle < 0f) angle += MathF.Tau;
        return angle <= amount * MathF.Tau;
    }

    /// <summary>The covered band of a horizontal fill: (min x, max x) as fractions of the width.</summary>
    public static (float From, float To) HorizontalSpan(HorizontalFillOrigin origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        return origin == HorizontalFillOrigin.Left ? (0f, amount) : (1f - amount, 1f);
    }

    /// <summary>
    /// Writes the outline of a radial fill as a fan: the centre first, then the rim from twelve o'clock through
    /// every corner passed to the end of the sweep. Returns the number of points (0 when nothing is filled).
    /// </summary>
    public static int RadialOutline(float amount, bool clockwise, Span<Vector2> points)
    {
        if (points.Length < MaxRadialPoints) throw new ArgumentException($"Needs room for {MaxRadialPoints} points.", nameof(points));
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        var count = 0;
        points[count++] = new Vector2(0.5f, 0.5f);
        points[count++] = Mirror(new Vector2(0.5f, 1f), clockwise);
        var sweep = amount * MathF.Tau;
        for (var i = 0; i < ClockwiseCorners.Length; i++)
        {
            var cornerAngle = MathF.PI * 0.25f + i * MathF.PI * 0.5f;
            if (cornerAngle >= sweep) break;
            points[count++] = Mirror(ClockwiseCorners[i], clockwise);
        }
        var direction = new Vector2(MathF.Sin(sweep), MathF.Cos(sweep));
        var reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        points[count++] = Mirror(new Vector2(0.5f, 0.5f) + direction * reach, clockwise);
        return count;
    }

    private static Vector2 Mirror(Vector2 p, bool clockwise) => clockwise ? p : new Vector2(1f - p.X, p.Y);
}
