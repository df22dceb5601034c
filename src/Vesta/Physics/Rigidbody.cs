using System.Numerics;

namespace Vesta.Physics;

/// <summary>
/// Moves its object by velocity and gravity each physics step, and is stopped by the static colliders it runs
/// into. A kinematic body is moved only by code (and stops the bodies that run into it). Bodies pass through
/// one another: there is no solver between moving bodies.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Mass in kilograms; an impulse changes velocity by impulse / mass.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass is positive and finite.");
            _mass = value;
        }
    }

    /// <summary>A body that physics moves: enabled, active and not kinematic.</summary>
    public bool IsDynamic => !IsKinematic && IsActiveAndEnabled;

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / _mass;

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable() => World.Physics.Remove(this);
}
