namespace Vesta.Physics;

/// <summary>
/// What 3D and 2D colliders share: a trigger switch, the body they move with and their place in the world's
/// physics. Colliders take part while enabled and active; disabling or destroying one ends its contacts, and the
/// exits arrive at the next physics step. 3D colliders only meet 3D colliders, 2D only 2D.
/// </summary>
public abstract class ColliderBase : Behaviour
{
    internal int PhysicsId;

    /// <summary>A trigger reports overlaps and never stops a body.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The enabled rigid body on this object or its nearest ancestor that has one, which moves this collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            var body = GetComponentInParent<Rigidbody>();
            return body is not null && body.IsActiveAndEnabled ? body : null;
        }
    }

    public abstract bool Is2D { get; }

    /// <summary>The collider's volume in world space now.</summary>
    internal abstract Shape WorldShape();

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable() => World.Physics.Remove(this);
}
