/*
 * Finds where a ray enters a collider's shape, for PhysicsSystem.Raycast. Find picks one test by
 * shape kind; each gives a distance in world units, as the direction has unit length, and a normal
 * facing the incoming ray. On a miss, distance is zero and normal is default.
 */
using System.Numerics;

namespace Vesta.Physics;

internal static class RayIntersection
{
    /// <summary>Distance along the ray to where it enters the shape; a ray that starts inside a shape does not hit it.</summary>
    public static bool Find(in Ray ray, in Shape shape, out float distance, out Vector3 normal)
    {
        if (shape.IsSphere) return Sphere(ray, shape, out distance, out normal);
        // Must come before Box: a flat shape is unbounded along z, so its plane needs its own
        // test.
        if (shape.IsFlat) return Flat(ray, shape, out distance, out normal);
        return Box(ray, shape, out distance, out normal);
    }

    private static bool Box(in Ray ray, in Shape box, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        // Keeps the latest entry and earliest exit over the axes. From (-5, 0.5, 0.5) along +x to
        // a box from 0 to 1, x gives 5 and 6, y and z only check bounds, so the hit is at 5 with
        // normal -x.
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = VectorAxis.Get(ray.Origin, axis);
            var d = VectorAxis.Get(ray.Direction, axis);
            var lo = VectorAxis.Get(box.Min, axis);
            var hi = VectorAxis.Get(box.Max, axis);
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) (enter, enterAxis) = (t1, axis);
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        // A negative entry means the ray starts inside the box or beyond it.
        if (enter < 0f || enterAxis < 0) return false;
        distance = enter;
        var sign = VectorAxis.Get(ray.Direction, enterAxis) > 0f ? -1f : 1f;
        normal = VectorAxis.Unit(enterAxis) * sign;
        return true;
    }

    private static bool Sphere(in Ray ray, in Shape sphere, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var toOrigin = ray.Origin - sphere.Center;
        var b = Vector3.Dot(toOrigin, ray.Direction);
        var c = toOrigin.LengthSquared() - sphere.Radius * sphere.Radius;
        var discriminant = b * b - c;
        if (discriminant < 0f) return false;
        // The nearer root: a centre 10 ahead with radius 2 gives b = -10, c = 96, discriminant 4
        // and t = 8.
        var t = -b - MathF.Sqrt(discriminant);
        if (t < 0f) return false;
        distance = t;
        normal = Vector3.Normalize(ray.GetPoint(t) - sphere.Center);
        return true;
    }

    private static bool Flat(in Ray ray, in Shape flat, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        // A ray parallel to the plane misses, which also avoids dividing by zero.
        if (MathF.Abs(ray.Direction.Z) < 1e-9f) return false;
        var t = (flat.PlaneZ - ray.Origin.Z) / ray.Direction.Z;
        if (t < 0f) return false;
        var p = ray.GetPoint(t);
        if (p.X < flat.Min.X || p.X > flat.Max.X || p.Y < flat.Min.Y || p.Y > flat.Max.Y) return false;
        distance = t;
        normal = ray.Direction.Z > 0f ? -Vector3.UnitZ : Vector3.UnitZ;
        return true;
    }
}
