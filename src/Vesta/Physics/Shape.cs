using System.Numerics;

namespace Vesta.Physics;

/// <summary>
/// A collider's volume in world space: an axis-aligned box or a sphere. A 2D box is a box without bounds along z,
/// lying in the plane at <see cref="PlaneZ"/>.
/// </summary>
internal readonly struct Shape
{
    private Shape(bool isSphere, bool isFlat, Vector3 min, Vector3 max, Vector3 center, float radius, float planeZ)
    {
        IsSphere = isSphere;
        IsFlat = isFlat;
        Min = min;
        Max = max;
        Center = center;
        Radius = radius;
        PlaneZ = planeZ;
    }

    public bool IsSphere { get; }

    public bool IsFlat { get; }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public Vector3 Center { get; }

    public float Radius { get; }

    public float PlaneZ { get; }

    public static Shape Box(Vector3 min, Vector3 max) => new(false, false, min, max, (min + max) / 2, 0f, 0f);

    public static Shape Sphere(Vector3 center, float radius) =>
        new(true, false, center - new Vector3(radius), center + new Vector3(radius), center, radius, 0f);

    public static Shape Flat(Vector2 min, Vector2 max, float planeZ) =>
        new(false, true, new Vector3(min, float.NegativeInfinity), new Vector3(max, float.PositiveInfinity),
            new Vector3((min + max) / 2, planeZ), 0f, planeZ);

    /// <summary>The box around the corners of a local box under a local-to-world matrix.</summary>
    public static (Vector3 Min, Vector3 Max) Enclose(Vector3 localCenter, Vector3 localSize, Matrix4x4 localToWorld)
    {
        var half = localSize / 2;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = localCenter + new Vector3(
                (corner & 1) == 0 ? -half.X : half.X,
                (corner & 2) == 0 ? -half.Y : half.Y,
                (corner & 4) == 0 ? -half.Z : half.Z);
            var world = Vector3.Transform(local, localToWorld);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        return (min, max);
    }
}
