/*
 * Packs floats, vectors, colours and rotations into one four-float form, so a single blend serves
 * them all. Read gives the current value in that form, Interpolate mixes two such values, and
 * Apply unpacks the result and writes it out. The property alone decides which cast is made and
 * whether the transform or the delegate is used, so a delegate of another type throws
 * InvalidCastException. Nothing is stored here between calls. Packing and unpacking must agree on
 * component order, and a single number travels in X.
 */
using System.Numerics;

namespace Vesta.Tweens;

/// <summary>
/// Reads, blends and writes the value a tween animates. Every value kind is held in a <see cref="Vector4"/>; it is
/// reached through the transform for a transform property, through the getter and setter for any other. The
/// delegates' types are fixed together with the property when a tween is set up.
/// </summary>
internal static class TweenValues
{
    /// <summary>The value between <paramref name="start"/> and <paramref name="end"/> at eased <paramref name="progress"/>; exact at both ends.</summary>
    internal static Vector4 Interpolate(in Vector4 start, in Vector4 end, bool slerps, float progress)
    {
        // Returning the endpoint itself avoids rounding, and an eased progress of -0.1 still gives
        // the start rather than a value before it.
        if (progress <= 0f)
        {
            return start;
        }

        // Likewise 1.1 gives the end, so the blend below only sees progress strictly between 0 and
        // 1.
        if (progress >= 1f)
        {
            return end;
        }

        if (slerps)
        {
            // Slerp keeps unit rotations at unit length and takes the shorter arc, which a
            // per-component mix would not.
            var q = Quaternion.Slerp(AsQuaternion(start), AsQuaternion(end), progress);
            return new Vector4(q.X, q.Y, q.Z, q.W);
        }

        // Each component mixes alone: 10 to 20 at 0.25 gives 7.5 + 5 = 12.5. Euler angles
        // therefore run numerically, so 350 to 10 passes through 180, not 0. Unused components are
        // 0 at both ends and stay 0.
        return start * (1f - progress) + end * progress;
    }

    /// <summary>
    /// Unused components are filled with 0. A property without an arm, such as None, yields a zero
    /// vector and touches neither the transform nor the getter.
    /// </summary>
    internal static Vector4 Read(TweenProperty property, Transform? transform, Delegate? getter) => property switch
    {
        TweenProperty.CustomFloat => Scalar(((Func<float>)getter!)()),
        TweenProperty.CustomVector2 => new Vector4(((Func<Vector2>)getter!)(), 0f, 0f),
        TweenProperty.CustomVector3 => new Vector4(((Func<Vector3>)getter!)(), 0f),
        TweenProperty.CustomColor => FromColor(((Func<Color>)getter!)()),
        TweenProperty.CustomQuaternion => FromQuaternion(((Func<Quaternion>)getter!)()),
        TweenProperty.Position => new Vector4(transform!.Position, 0f),
        TweenProperty.PositionX => Scalar(transform!.Position.X),
        TweenProperty.PositionY => Scalar(transform!.Position.Y),
        TweenProperty.PositionZ => Scalar(transform!.Position.Z),
        TweenProperty.LocalPosition => new Vector4(transform!.LocalPosition, 0f),
        TweenProperty.LocalPositionX => Scalar(transform!.LocalPosition.X),
        TweenProperty.LocalPositionY => Scalar(transform!.LocalPosition.Y),
        TweenProperty.LocalPositionZ => Scalar(transform!.LocalPosition.Z),
        TweenProperty.Rotation => FromQuaternion(transform!.Rotation),
        TweenProperty.LocalRotation => FromQuaternion(transform!.LocalRotation),
        TweenProperty.EulerAngles => new Vector4(transform!.EulerAngles, 0f),
        TweenProperty.LocalEulerAngles => new Vector4(transform!.LocalEulerAngles, 0f),
        TweenProperty.LocalScale => new Vector4(transform!.LocalScale, 0f),
        TweenProperty.AnchoredPosition => new Vector4(((RectTransform)transform!).AnchoredPosition, 0f, 0f),
        TweenProperty.AnchoredPositionX => Scalar(((RectTransform)transform!).AnchoredPosition.X),
        TweenProperty.AnchoredPositionY => Scalar(((RectTransform)transform!).AnchoredPosition.Y),
        _ => default,
    };

    // By reference: a single-axis property reads one float of the value instead of reloading it whole.
    internal static void Apply(TweenProperty property, Transform? transform, Delegate? setter, in Vector4 v)
    {
        // There is no default case, so None writes nothing.
        switch (property)
        {
            case TweenProperty.CustomFloat: ((Action<float>)setter!)(v.X); break;
            case TweenProperty.CustomVector2: ((Action<Vector2>)setter!)(new Vector2(v.X, v.Y)); break;
            case TweenProperty.CustomVector3: ((Action<Vector3>)setter!)(AsVector3(v)); break;
            case TweenProperty.CustomColor: ((Action<Color>)setter!)(new Color(v.X, v.Y, v.Z, v.W)); break;
            case TweenProperty.CustomQuaternion: ((Action<Quaternion>)setter!)(AsQuaternion(v)); break;
            case TweenProperty.Position: transform!.Position = AsVector3(v); break;
            // The position is read again on each write, so the other two axes keep whatever was
            // last written to them.
            case TweenProperty.PositionX: transform!.Position = transform.Position with { X = v.X }; break;
            // The number comes from X whatever the axis: at (1, 2, 3), a v.X of 5 gives (1, 5, 3).
            case TweenProperty.PositionY: transform!.Position = transform.Position with { Y = v.X }; break;
            case TweenProperty.PositionZ: transform!.Position = transform.Position with { Z = v.X }; break;
            case TweenProperty.LocalPosition: transform!.LocalPosition = AsVector3(v); break;
            case TweenProperty.LocalPositionX: transform!.LocalPosition = transform.LocalPosition with { X = v.X }; break;
            case TweenProperty.LocalPositionY: transform!.LocalPosition = transform.LocalPosition with { Y = v.X }; break;
            case TweenProperty.LocalPositionZ: transform!.LocalPosition = transform.LocalPosition with { Z = v.X }; break;
            case TweenProperty.Rotation: transform!.Rotation = AsQuaternion(v); break;
            case TweenProperty.LocalRotation: transform!.LocalRotation = AsQuaternion(v); break;
            case TweenProperty.EulerAngles: transform!.EulerAngles = AsVector3(v); break;
            case TweenProperty.LocalEulerAngles: transform!.LocalEulerAngles = AsVector3(v); break;
            case TweenProperty.LocalScale: transform!.LocalScale = AsVector3(v); break;
            // Anchored properties need a RectTransform; a plain Transform fails the cast.
            case TweenProperty.AnchoredPosition: ((RectTransform)transform!).AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenProperty.AnchoredPositionX: { var r = (RectTransform)transform!; r.AnchoredPosition = r.AnchoredPosition with { X = v.X }; break; }
            case TweenProperty.AnchoredPositionY: { var r = (RectTransform)transform!; r.AnchoredPosition = r.AnchoredPosition with { Y = v.X }; break; }
        }
    }

    /// <summary>
    /// The R, G, B, A order must match the Color built in Apply.
    /// </summary>
    internal static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    internal static Vector4 FromQuaternion(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    internal static Vector4 Scalar(float value) => new(value, 0f, 0f, 0f);

    /// <summary>
    /// Reverses FromQuaternion, with W last.
    /// </summary>
    private static Quaternion AsQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);
}
