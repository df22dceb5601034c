using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vesta.Tweens;

/// <summary>
/// Reads, blends and writes the value a tween animates. Every value kind is held in a <see cref="Vector4"/>; what is
/// written to is one object: the transform for a transform property, the setter for a value reached by delegates.
/// </summary>
internal static class TweenValues
{
    /// <summary>The value between <paramref name="start"/> and <paramref name="end"/> at eased <paramref name="progress"/>; exact at both ends.</summary>
    internal static Vector4 Interpolate(in Vector4 start, in Vector4 end, bool slerps, float progress)
    {
        if (progress <= 0f)
        {
            return start;
        }

        if (progress >= 1f)
        {
            return end;
        }

        if (slerps)
        {
            var q = Quaternion.Slerp(AsQuaternion(start), AsQuaternion(end), progress);
            return new Vector4(q.X, q.Y, q.Z, q.W);
        }

        return start * (1f - progress) + end * progress;
    }

    // The delegate and transform types are fixed together with the property when a tween is set up, so the unchecked
    // casts below are exact.
    internal static Vector4 Read(TweenProperty property, Transform? transform, Delegate? getter)
    {
        var t = transform!;
        return property switch
        {
            TweenProperty.CustomFloat => new Vector4(Unsafe.As<Func<float>>(getter!)(), 0f, 0f, 0f),
            TweenProperty.CustomVector2 => new Vector4(Unsafe.As<Func<Vector2>>(getter!)(), 0f, 0f),
            TweenProperty.CustomVector3 => new Vector4(Unsafe.As<Func<Vector3>>(getter!)(), 0f),
            TweenProperty.CustomColor => FromColor(Unsafe.As<Func<Color>>(getter!)()),
            TweenProperty.CustomQuaternion => FromQuaternion(Unsafe.As<Func<Quaternion>>(getter!)()),
            TweenProperty.Position => new Vector4(t.Position, 0f),
            TweenProperty.PositionX => new Vector4(t.Position.X, 0f, 0f, 0f),
            TweenProperty.PositionY => new Vector4(t.Position.Y, 0f, 0f, 0f),
            TweenProperty.PositionZ => new Vector4(t.Position.Z, 0f, 0f, 0f),
            TweenProperty.LocalPosition => new Vector4(t.LocalPosition, 0f),
            TweenProperty.LocalPositionX => new Vector4(t.LocalPosition.X, 0f, 0f, 0f),
            TweenProperty.LocalPositionY => new Vector4(t.LocalPosition.Y, 0f, 0f, 0f),
            TweenProperty.LocalPositionZ => new Vector4(t.LocalPosition.Z, 0f, 0f, 0f),
            TweenProperty.Rotation => FromQuaternion(t.Rotation),
            TweenProperty.LocalRotation => FromQuaternion(t.LocalRotation),
            TweenProperty.EulerAngles => new Vector4(t.EulerAngles, 0f),
            TweenProperty.LocalEulerAngles => new Vector4(t.LocalEulerAngles, 0f),
            TweenProperty.LocalScale => new Vector4(t.LocalScale, 0f),
            TweenProperty.AnchoredPosition => new Vector4(Unsafe.As<RectTransform>(t).AnchoredPosition, 0f, 0f),
            TweenProperty.AnchoredPositionX => new Vector4(Unsafe.As<RectTransform>(t).AnchoredPosition.X, 0f, 0f, 0f),
            TweenProperty.AnchoredPositionY => new Vector4(Unsafe.As<RectTransform>(t).AnchoredPosition.Y, 0f, 0f, 0f),
            _ => default,
        };
    }

    // By reference: a single-axis property reads one float of the value instead of reloading it whole.
    internal static void Apply(TweenProperty property, object? written, in Vector4 v)
    {
        switch (property)
        {
            case TweenProperty.CustomFloat:
                Unsafe.As<Action<float>>(written!)(v.X);
                break;
            case TweenProperty.CustomVector2:
                Unsafe.As<Action<Vector2>>(written!)(new Vector2(v.X, v.Y));
                break;
            case TweenProperty.CustomVector3:
                Unsafe.As<Action<Vector3>>(written!)(AsVector3(v));
                break;
            case TweenProperty.CustomColor:
                Unsafe.As<Action<Color>>(written!)(new Color(v.X, v.Y, v.Z, v.W));
                break;
            case TweenProperty.CustomQuaternion:
                Unsafe.As<Action<Quaternion>>(written!)(AsQuaternion(v));
                break;
            case TweenProperty.Position:
                Unsafe.As<Transform>(written!).Position = AsVector3(v);
                break;
            case TweenProperty.PositionX:
                var px = Unsafe.As<Transform>(written!);
                px.Position = px.Position with { X = v.X };
                break;
            case TweenProperty.PositionY:
                var py = Unsafe.As<Transform>(written!);
                py.Position = py.Position with { Y = v.X };
                break;
            case TweenProperty.PositionZ:
                var pz = Unsafe.As<Transform>(written!);
                pz.Position = pz.Position with { Z = v.X };
                break;
            case TweenProperty.LocalPosition:
                Unsafe.As<Transform>(written!).LocalPosition = AsVector3(v);
                break;
            case TweenProperty.LocalPositionX:
                var lx = Unsafe.As<Transform>(written!);
                lx.LocalPosition = lx.LocalPosition with { X = v.X };
                break;
            case TweenProperty.LocalPositionY:
                var ly = Unsafe.As<Transform>(written!);
                ly.LocalPosition = ly.LocalPosition with { Y = v.X };
                break;
            case TweenProperty.LocalPositionZ:
                var lz = Unsafe.As<Transform>(written!);
                lz.LocalPosition = lz.LocalPosition with { Z = v.X };
                break;
            case TweenProperty.Rotation:
                Unsafe.As<Transform>(written!).Rotation = AsQuaternion(v);
                break;
            case TweenProperty.LocalRotation:
                Unsafe.As<Transform>(written!).LocalRotation = AsQuaternion(v);
                break;
            case TweenProperty.EulerAngles:
                Unsafe.As<Transform>(written!).EulerAngles = AsVector3(v);
                break;
            case TweenProperty.LocalEulerAngles:
                Unsafe.As<Transform>(written!).LocalEulerAngles = AsVector3(v);
                break;
            case TweenProperty.LocalScale:
                Unsafe.As<Transform>(written!).LocalScale = AsVector3(v);
                break;
            case TweenProperty.AnchoredPosition:
                Unsafe.As<RectTransform>(written!).AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case TweenProperty.AnchoredPositionX:
                var ax = Unsafe.As<RectTransform>(written!);
                ax.AnchoredPosition = ax.AnchoredPosition with { X = v.X };
                break;
            case TweenProperty.AnchoredPositionY:
                var ay = Unsafe.As<RectTransform>(written!);
                ay.AnchoredPosition = ay.AnchoredPosition with { Y = v.X };
                break;
        }
    }

    internal static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    internal static Vector4 FromQuaternion(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Quaternion AsQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);
}
