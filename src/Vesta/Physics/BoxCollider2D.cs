using System.Numerics;

namespace Vesta.Physics;

/// <summary>A rectangle in the object's local xy plane, colliding in the world's xy plane.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    internal override Shape WorldShape()
    {
        var (min, max) = Shape.Enclose(new Vector3(Offset, 0f), new Vector3(Size, 0f), Transform.LocalToWorld);
        return Shape.Flat(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y), Transform.Position.Z);
    }
}
