using System.Numerics;

namespace Vesta.Physics;

/// <summary>A collision contact as one side sees it: the other collider, where they touch, and the surface normal.</summary>
public readonly struct Collision
{
    internal Collision(ColliderBase collider, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
    }

    /// <summary>The other side's collider.</summary>
    public ColliderBase Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other side's rigid body, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>A world point where the two touch.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit normal of the other side's surface, pointing towards this side.</summary>
    public Vector3 Normal { get; }
}
