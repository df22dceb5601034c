namespace Vesta.Physics;

/// <summary>A collider in the xy plane; its trigger contacts go to <see cref="ITriggerHandler2D"/>.</summary>
public abstract class Collider2D : ColliderBase
{
    public override bool Is2D => true;
}
