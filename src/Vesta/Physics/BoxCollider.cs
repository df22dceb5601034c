using System.Numerics;

namespace Vesta.Physics;

/// <summary>A box in the object's local space. A rotated box collides as the axis-aligned box around it.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override Shape WorldShape()
    {
        var (min, max) = Shape.Enclose(Center, Size, Transform.LocalToWorld);
        return Shape.Box(min, max);
    }
}
