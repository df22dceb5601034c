using System.Numerics;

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
    private bool _slerps;
    private Transform? _transform;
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

    internal void Setup(TweenProperty property, Transform? transform, Delegate? getter, Delegate? setter, Vector4 end, float duration)
    {
        Property = property;
        _transform = transform;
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
            Start = TweenValues.Read(Property, _transform, _getter);
        }
    }

    protected override void Seek(int cycle, double local, double fraction)
    {
        if (Property != TweenProperty.None)
        {
            Apply(TweenValues.Interpolate(Start, End, _slerps, Eases.Evaluate(Ease, (float)(RunsBackwards(cycle) ? 1d - fraction : fraction))));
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
        _getter = null;
        _setter = null;
    }

    private void Apply(in Vector4 value) => TweenValues.Apply(Property, _transform, _setter, value);
}
