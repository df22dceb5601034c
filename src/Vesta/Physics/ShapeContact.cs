using System.Numerics;

namespace Vesta.Physics;

/// <summary>How two shapes meet: the way and distance to push the first out of the second, and a point where they touch.</summary>
internal readonly record struct ShapeContact(Vector3 Normal, float Depth, Vector3 Point)
{
    /// <summary>
    /// Whether <paramref name="a"/> overlaps <paramref name="b"/> or lies within <paramref name="tolerance"/> of it.
    /// The normal points from b towards a; the depth is negative for shapes that are apart but within tolerance.
    /// </summary>
    public static bool Find(in Shape a, in Shape b, float tolerance, out ShapeContact contact)
    {
        if (a.IsSphere && b.IsSphere) return SphereSphere(a, b, tolerance, out contact);
        if (a.IsSphere) return SphereBox(a, b, tolerance, out contact);
        if (b.IsSphere)
        {
            var found = SphereBox(b, a, tolerance, out var reversed);
            contact = reversed with { Normal = -reversed.Normal };
            return found;
        }
        return BoxBox(a, b, tolerance, out contact);
    }

    private static bool BoxBox(in Shape a, in Shape b, float tolerance, out ShapeContact contact)
    {
        contact = default;
        var lo = Vector3.Max(a.Min, b.Min);
        var hi = Vector3.Min(a.Max, b.Max);
        var overlap = hi - lo;
        if (overlap.X < -tolerance || overlap.Y < -tolerance || overlap.Z < -tolerance) return false;

        // Push out along the axis of least overlap; unbounded axes (2D boxes along z) never win.
        var axis = 0;
        var depth = overlap.X;
        if (overlap.Y < depth) (axis, depth) = (1, overlap.Y);
        if (overlap.Z < depth) (axis, depth) = (2, overlap.Z);
        var side = VectorAxis.Get(a.Center, axis) >= VectorAxis.Get(b.Center, axis) ? 1f : -1f;
        var normal = VectorAxis.Unit(axis) * side;
        var point = new Vector3(Middle(lo.X, hi.X), Middle(lo.Y, hi.Y), a.IsFlat ? a.PlaneZ : Middle(lo.Z, hi.Z));
        contact = new ShapeContact(normal, depth, point);
        return true;
    }

    private static bool SphereBox(in Shape sphere, in Shape box, float tolerance, out ShapeContact contact)
    {
        contact = default;
        var closest = Vector3.Clamp(sphere.Center, box.Min, box.Max);
        var offset = sphere.Center - closest;
        var distance = offset.Length();
        if (distance > sphere.Radius + tolerance) return false;
        if (distance > 1e-6f)
        {
            contact = new ShapeContact(offset / distance, sphere.Radius - distance, closest);
            return true;
        }

        // The centre is inside the box: leave through the nearest face.
        var best = float.PositiveInfinity;
        var normal = EulerMath.WorldUp;
        for (var axis = 0; axis < 3; axis++)
        {
            var c = VectorAxis.Get(sphere.Center, axis);
            var unit = VectorAxis.Unit(axis);
            var toMax = VectorAxis.Get(box.Max, axis) - c;
            var toMin = c - VectorAxis.Get(box.Min, axis);
            if (toMax < best) (best, normal) = (toMax, unit);
            if (toMin < best) (best, normal) = (toMin, -unit);
        }
        contact = new ShapeContact(normal, sphere.Radius + best, sphere.Center + normal * best);
        return true;
    }

    private static bool SphereSphere(in Shape a, in Shape b, float tolerance, out ShapeContact contact)
    {
        contact = default;
        var offset = a.Center - b.Center;
        var distance = offset.Length();
        var reach = a.Radius + b.Radius;
        if (distance > reach + tolerance) return false;
        var normal = distance > 1e-6f ? offset / distance : EulerMath.WorldUp;
        contact = new ShapeContact(normal, reach - distance, b.Center + normal * b.Radius);
        return true;
    }

    private static float Middle(float lo, float hi) => float.IsInfinity(lo) || float.IsInfinity(hi) ? 0f : (lo + hi) / 2;
}
