namespace Vesta.Tweens;

/// <summary>The type of value a tween animates, used to check a "from" value against the tween.</summary>
internal enum TweenValueKind
{
    None,
    Float,
    Vector2,
    Vector3,
    Color,
    Quaternion,
}
