using System.Numerics;

namespace Vesta.Tweens;

/// <summary>
/// Tweens of any value reached through a getter and a setter (an image's alpha, a fill amount, a colour, a volume).
/// The getter is read when the tween starts (after its delay); <paramref name="target"/> is what kill-by-target finds,
/// and when it is an engine object the tween stops silently once that object is destroyed.
/// </summary>
public static class ValueTweens
{
    public static TweenHandle To(this TweenEngine tweens, object? target, Func<float> getter, Action<float> setter, float end, float duration) =>
        Create(tweens, TweenProperty.CustomFloat, target, getter, setter, TweenValues.Scalar(end), duration);

    public static TweenHandle To(this TweenEngine tweens, object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Create(tweens, TweenProperty.CustomVector2, target, getter, setter, new Vector4(end, 0f, 0f), duration);

    public static TweenHandle To(this TweenEngine tweens, object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Create(tweens, TweenProperty.CustomVector3, target, getter, setter, new Vector4(end, 0f), duration);

    public static TweenHandle To(this TweenEngine tweens, object? target, Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Create(tweens, TweenProperty.CustomColor, target, getter, setter, TweenValues.FromColor(end), duration);

    /// <summary>Turns a rotation the shortest way.</summary>
    public static TweenHandle To(this TweenEngine tweens, object? target, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Create(tweens, TweenProperty.CustomQuaternion, target, getter, setter, TweenValues.FromQuaternion(end), duration);

    private static TweenHandle Create(TweenEngine tweens, TweenProperty property, object? target, Delegate getter, Delegate setter, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return tweens.Create(property, target, null, getter, setter, end, duration);
    }
}
