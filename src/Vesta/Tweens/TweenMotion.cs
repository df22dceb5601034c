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

    internal readonly void Draw(double clock)
    {
        var progress = Eases.Evaluate(Ease, (float)((clock - Origin) * Slope));
        TweenValues.Apply(Property, Written, TweenValues.Interpolate(Start, End, Slerps, progress));
    }
}
