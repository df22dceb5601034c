using System.Numerics;

namespace Vesta.Tweens;

/// <summary>
/// One value drawn while its playable's clock stays inside a window: within the window the tween's progress is a
/// straight line of the clock, so a frame needs no cycle, delay or step bookkeeping to draw it.
/// </summary>
internal struct TweenMotion
{
    /// <summary>The clock at which the progress is 0.</summary>
    internal double Origin;

    /// <summary>Progress per second of the clock; negative where the value runs back (a yoyo, a sequence going back).</summary>
    internal double Slope;

    internal Vector4 Start;
    internal Vector4 End;

    /// <summary>The transform, or the setter, the value is written to.</summary>
    internal object? Written;

    internal TweenProperty Property;

    // One byte rather than the enum's four keeps a window within two cache lines.
    private byte _ease;

    internal bool Slerps;

    internal Ease Ease
    {
        readonly get => (Ease)_ease;
        set => _ease = (byte)value;
    }

    /// <summary>Takes the values of <paramref name="values"/>, its progress 0 at <paramref name="origin"/> and rising by <paramref name="slope"/> a second.</summary>
    /// <remarks>Field by field: a whole copy of the struct compiles to a block move that is slower for its size.</remarks>
    internal void SetFrom(in TweenMotion values, double origin, double slope)
    {
        Origin = origin;
        Slope = slope;
        Start = values.Start;
        End = values.End;
        Written = values.Written;
        Property = values.Property;
        _ease = values._ease;
        Slerps = values.Slerps;
    }

    internal readonly void Draw(double clock) => Show((clock - Origin) * Slope);

    /// <summary>Writes the start value, which is what <see cref="Show"/> writes at progress 0.</summary>
    internal readonly void ShowStart() => TweenValues.Apply(Property, Written, Start);

    /// <summary>Writes the value at <paramref name="progress"/> (0 at the start, 1 at the end) before easing.</summary>
    internal readonly void Show(double progress) =>
        TweenValues.Apply(Property, Written, TweenValues.Interpolate(Start, End, Slerps, Eases.Evaluate(Ease, (float)progress)));
}
