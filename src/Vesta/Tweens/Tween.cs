using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vesta.Tweens;

/// <summary>
/// The animation of one value from a start to an end. Every value kind (float, vectors, colour, rotation) is held in
/// a <see cref="Vector4"/>, so one interpolation serves all of them and a pooled instance fits any property.
/// </summary>
internal sealed class Tween : Playable
{
    internal TweenProperty Property;
    internal Ease Ease = Ease.OutQuad;
    internal Vector4 Start;
    internal Vector4 End;
    internal bool HasFrom;
    private Transform? _transform;
    private RectTransform? _rect;
    private Delegate? _getter;
    private Delegate? _setter;

    internal Tween(TweenEngine engine) : base(engine) { }

    /// <summary>The kind of value this tween's start and end are.</summary>
    internal TweenValueKind ValueKind => Property switch
    {
        TweenProperty.None => TweenValueKind.None,
        TweenProperty.CustomVector2 or TweenProperty.AnchoredPosition => TweenValueKind.Vector2,
        TweenProperty.CustomVector3 or TweenProperty.Position or TweenProperty.LocalPosition or TweenProperty.LocalScale
            or TweenProperty.EulerAngles or TweenProperty.LocalEulerAngles => TweenValueKind.Vector3,
        TweenProperty.CustomColor => TweenValueKind.Color,
        TweenProperty.CustomQuaternion or TweenProperty.Rotation or TweenProperty.LocalRotation => TweenValueKind.Quaternion,
        _ => TweenValueKind.Float,
    };

    private bool _slerps;

    internal void Setup(TweenProperty property, Transform? transform, Delegate? getter, Delegate? setter, Vector4 end, float duration)
    {
        Property = property;
        _transform = transform;
        _rect = transform as RectTransform;
        _getter = getter;
        _setter = setter;
        End = end;
        Length = duration;
        _slerps = ValueKind == TweenValueKind.Quaternion;
    }

    /// <summary>Sets the start value and shows it at once, so the target never shows its old value first.</summary>
    internal void SetFrom(Vector4 from)
    {
        Start = from;
        HasFrom = true;
        Apply(from);
    }

    protected override void CaptureStart()
    {
        if (!HasFrom && Property != TweenProperty.None)
        {
            Start = Read();
        }
    }

    protected override void Seek(int cycle, double local, double fraction)
    {
        if (Property != TweenProperty.None)
        {
            Apply(Interpolate(Eases.Evaluate(Ease, (float)(RunsBackwards(cycle) ? 1d - fraction : fraction))));
        }
    }

    protected override void RewindValues()
    {
        if (Property != TweenProperty.None)
        {
            Apply(Start);
        }
    }

    internal override void Reset()
    {
        base.Reset();
        Property = TweenProperty.None;
        Ease = Ease.OutQuad;
        Start = default;
        End = default;
        HasFrom = false;
        _slerps = false;
        _transform = null;
        _rect = null;
        _getter = null;
        _setter = null;
    }

    private Vector4 Interpolate(float progress)
    {
        if (progress <= 0f)
        {
            return Start;
        }

        if (progress >= 1f)
        {
            return End;
        }

        if (_slerps)
        {
            var q = Quaternion.Slerp(AsQuaternion(Start), AsQuaternion(End), progress);
            return new Vector4(q.X, q.Y, q.Z, q.W);
        }

        return Start * (1f - progress) + End * progress;
    }

    // The delegate types are fixed by Setup together with the property, so the unchecked casts below are exact.
    private Vector4 Read()
    {
        var t = _transform!;
        return Property switch
        {
            TweenProperty.CustomFloat => new Vector4(Unsafe.As<Func<float>>(_getter!)(), 0f, 0f, 0f),
            TweenProperty.CustomVector2 => new Vector4(Unsafe.As<Func<Vector2>>(_getter!)(), 0f, 0f),
            TweenProperty.CustomVector3 => new Vector4(Unsafe.As<Func<Vector3>>(_getter!)(), 0f),
            TweenProperty.CustomColor => FromColor(Unsafe.As<Func<Color>>(_getter!)()),
            TweenProperty.CustomQuaternion => FromQuaternion(Unsafe.As<Func<Quaternion>>(_getter!)()),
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
            TweenProperty.AnchoredPosition => new Vector4(_rect!.AnchoredPosition, 0f, 0f),
            TweenProperty.AnchoredPositionX => new Vector4(_rect!.AnchoredPosition.X, 0f, 0f, 0f),
            TweenProperty.AnchoredPositionY => new Vector4(_rect!.AnchoredPosition.Y, 0f, 0f, 0f),
            _ => default,
        };
    }

    // By reference: a single-axis property reads one float of the value instead of reloading it whole.
    private void Apply(in Vector4 v)
    {
        var t = _transform!;
        switch (Property)
        {
            case TweenProperty.CustomFloat:
                Unsafe.As<Action<float>>(_setter!)(v.X);
                break;
            case TweenProperty.CustomVector2:
                Unsafe.As<Action<Vector2>>(_setter!)(new Vector2(v.X, v.Y));
                break;
            case TweenProperty.CustomVector3:
                Unsafe.As<Action<Vector3>>(_setter!)(AsVector3(v));
                break;
            case TweenProperty.CustomColor:
                Unsafe.As<Action<Color>>(_setter!)(new Color(v.X, v.Y, v.Z, v.W));
                break;
            case TweenProperty.CustomQuaternion:
                Unsafe.As<Action<Quaternion>>(_setter!)(AsQuaternion(v));
                break;
            case TweenProperty.Position:
                t.Position = AsVector3(v);
                break;
            case TweenProperty.PositionX:
                t.Position = t.Position with { X = v.X };
                break;
            case TweenProperty.PositionY:
                t.Position = t.Position with { Y = v.X };
                break;
            case TweenProperty.PositionZ:
                t.Position = t.Position with { Z = v.X };
                break;
            case TweenProperty.LocalPosition:
                t.LocalPosition = AsVector3(v);
                break;
            case TweenProperty.LocalPositionX:
                t.LocalPosition = t.LocalPosition with { X = v.X };
                break;
            case TweenProperty.LocalPositionY:
                t.LocalPosition = t.LocalPosition with { Y = v.X };
                break;
            case TweenProperty.LocalPositionZ:
                t.LocalPosition = t.LocalPosition with { Z = v.X };
                break;
            case TweenProperty.Rotation:
                t.Rotation = AsQuaternion(v);
                break;
            case TweenProperty.LocalRotation:
                t.LocalRotation = AsQuaternion(v);
                break;
            case TweenProperty.EulerAngles:
                t.EulerAngles = AsVector3(v);
                break;
            case TweenProperty.LocalEulerAngles:
                t.LocalEulerAngles = AsVector3(v);
                break;
            case TweenProperty.LocalScale:
                t.LocalScale = AsVector3(v);
                break;
            case TweenProperty.AnchoredPosition:
                _rect!.AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case TweenProperty.AnchoredPositionX:
                _rect!.AnchoredPosition = _rect.AnchoredPosition with { X = v.X };
                break;
            case TweenProperty.AnchoredPositionY:
                _rect!.AnchoredPosition = _rect.AnchoredPosition with { Y = v.X };
                break;
        }
    }

    internal static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    internal static Vector4 FromQuaternion(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Quaternion AsQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);
}
