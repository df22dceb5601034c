using System.Numerics;

namespace Vesta.Rendering;

/// <summary>
/// How finely a round primitive must be built for its size on screen: the fewest segments whose outline strays
/// from the true circle by under a pixel, so a small or far shape costs few triangles and a near one keeps its curve.
/// </summary>
public static class RoundShapeDetail
{
    /// <summary>How far a polygon's edge may fall inside the circle it stands for, in pixels.</summary>
    public const float OutlineErrorPixels = 1f;

    /// <summary>The segments a circle of <paramref name="radiusPixels"/> needs: the chord's sag r(1 - cos(pi/n)) held under the error.</summary>
    public static int SegmentsFor(float radiusPixels)
    {
        if (radiusPixels <= OutlineErrorPixels) return 3;
        var angle = MathF.Acos(1f - OutlineErrorPixels / radiusPixels);
        return angle <= 0f ? int.MaxValue : (int)MathF.Ceiling(MathF.PI / angle);
    }

    /// <summary>Pixels per world unit at distance one in front of the camera.</summary>
    public static float PixelsPerUnitAtOne(in CameraView view) => view.Viewport.Height * 0.5f / MathF.Tan(view.FieldOfView * MathF.PI / 360f);

    /// <summary>The radius on screen of a unit primitive placed by <paramref name="world"/>; a shape at or behind the near plane counts as large.</summary>
    public static float ScreenRadius(in Matrix4x4 world, in CameraView view, float pixelsPerUnitAtOne)
    {
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var depth = Vector3.Dot(world.Translation - view.Position, view.Forward);
        if (depth <= view.Near) return float.MaxValue;
        return 0.5f * scale * pixelsPerUnitAtOne / depth;
    }
}
