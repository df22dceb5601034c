using System.Numerics;

namespace Vesta.Tweens;

/// <summary>
/// A caller's handle to a tween (or a delayed call). It carries the tween's version, so once the tween has ended and
/// its instance is reused the handle is inert: its settings and controls do nothing and it reads as not active.
/// </summary>
public readonly record struct TweenHandle : ITweenHandle
{
    private readonly Tween? _tween;
    private readonly int _version;

    internal TweenHandle(Tween tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    /// <summary>The easing of the tween (OutQuad unless set).</summary>
    public TweenHandle SetEase(Ease ease)
    {
        Resolve()?.Ease = ease;

        return this;
    }

    /// <summary>Starts the tween from <paramref name="value"/> instead of the current value; the target takes it at once.</summary>
    public TweenHandle From(float value) => From(new Vector4(value, 0f, 0f, 0f), TweenValueKind.Float);

    public TweenHandle From(Vector2 value) => From(new Vector4(value, 0f, 0f), TweenValueKind.Vector2);

    /// <summary>A position, scale or Euler angles; for a rotation tween the angles are in degrees.</summary>
    public TweenHandle From(Vector3 value)
    {
        if (Resolve() is { ValueKind: TweenValueKind.Quaternion })
        {
            return From(TweenValues.FromQuaternion(EulerMath.FromEuler(value)), TweenValueKind.Quaternion);
        }

        return From(new Vector4(value, 0f), TweenValueKind.Vector3);
    }

    public TweenHandle From(Color value) => From(TweenValues.FromColor(value), TweenValueKind.Color);

    public TweenHandle From(Quaternion value) => From(TweenValues.FromQuaternion(value), TweenValueKind.Quaternion);

    internal Tween? Resolve() => _tween is not null && _tween.Version == _version ? _tween : null;

    Playable? ITweenHandle.Resolve() => Resolve();

    private TweenHandle From(Vector4 value, TweenValueKind kind)
    {
        if (Resolve() is not { } tween)
        {
            return this;
        }

        if (tween.ValueKind != kind)
        {
            throw new ArgumentException($"This tween animates a {tween.ValueKind} value, not a {kind}.", nameof(value));
        }

        tween.SetFrom(value);
        return this;
    }
}
