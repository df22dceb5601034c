/*
 * Starts tweens on a transform by turning each call into a TweenProperty and an end value packed
 * in a Vector4, with unused components zero. The calls all end in the private Create, which
 * registers the tween with the engine; from then on TweenEngine.Run advances it. No start value is
 * passed: Tween.CaptureStart reads it from the transform, unless one was set through SetFrom.
 * Rotation picks its property by mode: a quaternion end is slerped, while Euler angles are
 * interpolated as a plain vector.
 */
using System.Numerics;

namespace Vesta.Tweens;

/// <summary>Tweens of a transform's position, rotation and scale, and of a UI element's anchored position.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static TweenHandle Move(this TweenEngine tweens, Transform transform, Vector3 end, float duration) =>
        Create(tweens, TweenProperty.Position, transform, new Vector4(end, 0f), duration);

    /// <summary>
    /// PositionX falls to the default case of Tween.ValueKind, Float, so the end is one packed
    /// number rather than a vector.
    /// </summary>
    public static TweenHandle MoveX(this TweenEngine tweens, Transform transform, float end, float duration) =>
        Create(tweens, TweenProperty.PositionX, transform, TweenValues.Scalar(end), duration);

    /// <summary>
    /// Creating this doesn't end a MoveX on the same transform: the engine keeps both active and
    /// advances them in creation order.
    /// </summary>
    public static TweenHandle MoveY(this TweenEngine tweens, Transform transform, float end, float duration) =>
        Create(tweens, TweenProperty.PositionY, transform, TweenValues.Scalar(end), duration);

    public static TweenHandle MoveZ(this TweenEngine tweens, Transform transform, float end, float duration) =>
        Create(tweens, TweenProperty.PositionZ, transform, TweenValues.Scalar(end), duration);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static TweenHandle MoveLocal(this TweenEngine tweens, Transform transform, Vector3 end, float duration) =>
        Create(tweens, TweenProperty.LocalPosition, transform, new Vector4(end, 0f), duration);

    /// <summary>
    /// Here the end is measured along the parent's x axis, where MoveX takes a world coordinate.
    /// </summary>
    public static TweenHandle MoveLocalX(this TweenEngine tweens, Transform transform, float end, float duration) =>
        Create(tweens, TweenProperty.LocalPositionX, transform, TweenValues.Scalar(end), duration);

    public static TweenHandle MoveLocalY(this TweenEngine tweens, Transform transform, float end, float duration) =>
        Create(tweens, TweenProperty.LocalPositionY, transform, TweenValues.Scalar(end), duration);

    public static TweenHandle MoveLocalZ(this TweenEngine tweens, Transform transform, float end, float duration) =>
        Create(tweens, TweenProperty.LocalPositionZ, transform, TweenValues.Scalar(end), duration);

    /// <summary>Turns to world Euler angles (degrees), the shortest way or angle by angle.</summary>
    public static TweenHandle Rotate(this TweenEngine tweens, Transform transform, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Create(tweens, TweenProperty.Rotation, transform, TweenValues.FromQuaternion(EulerMath.FromEuler(endAngles)), duration)
            : Create(tweens, TweenProperty.EulerAngles, transform, new Vector4(endAngles, 0f), duration);

    /// <summary>Turns to Euler angles (degrees) relative to the parent, the shortest way or angle by angle.</summary>
    public static TweenHandle RotateLocal(this TweenEngine tweens, Transform transform, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Create(tweens, TweenProperty.LocalRotation, transform, TweenValues.FromQuaternion(EulerMath.FromEuler(endAngles)), duration)
            : Create(tweens, TweenProperty.LocalEulerAngles, transform, new Vector4(endAngles, 0f), duration);

    /// <summary>Scales (local scale) to <paramref name="end"/>.</summary>
    public static TweenHandle Scale(this TweenEngine tweens, Transform transform, Vector3 end, float duration) =>
        Create(tweens, TweenProperty.LocalScale, transform, new Vector4(end, 0f), duration);

    /// <summary>Scales to the same factor on every axis.</summary>
    public static TweenHandle Scale(this TweenEngine tweens, Transform transform, float end, float duration) =>
        tweens.Scale(transform, new Vector3(end), duration);

    /// <summary>Moves a UI element's anchored position.</summary>
    public static TweenHandle MoveAnchored(this TweenEngine tweens, RectTransform rect, Vector2 end, float duration) =>
        Create(tweens, TweenProperty.AnchoredPosition, rect, new Vector4(end, 0f, 0f), duration);

    /// <summary>
    /// Needs a RectTransform, which is passed on to Create as its base type Transform.
    /// </summary>
    public static TweenHandle MoveAnchoredX(this TweenEngine tweens, RectTransform rect, float end, float duration) =>
        Create(tweens, TweenProperty.AnchoredPositionX, rect, TweenValues.Scalar(end), duration);

    public static TweenHandle MoveAnchoredY(this TweenEngine tweens, RectTransform rect, float end, float duration) =>
        Create(tweens, TweenProperty.AnchoredPositionY, rect, TweenValues.Scalar(end), duration);

    /// <summary>
    /// The property and the layout of the end value must agree, because Tween derives its value
    /// kind from the property alone.
    /// </summary>
    private static TweenHandle Create(TweenEngine tweens, TweenProperty property, Transform transform, Vector4 end, float duration)
    {
        // The engine accepts a null target and transform, as DelayedCall passes both, so a null
        // has to be stopped here before a tween is taken from the pool.
        ArgumentNullException.ThrowIfNull(transform);
        // The transform goes in twice: as the target, by which KillTarget and IsTweening find the
        // tween, and as the object whose value is read and written. Getter and setter stay null
        // because the property selects the value. The engine checks the duration before taking a
        // tween.
        return tweens.Create(property, transform, transform, null, null, end, duration);
    }
}
