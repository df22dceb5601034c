namespace Vesta.Physics;

/// <summary>A 3D collider; its trigger contacts go to <see cref="ITriggerHandler"/>.</summary>
public abstract class Collider : ColliderBase
{
    public override bool Is2D => false;
}
