using System.Numerics;

namespace Vesta.Tweens;

/// <summary>
/// One value drawn while its playable's clock stays inside a window: within the window the tween's progress is a
/// straight line of the clock, so a frame needs no cycle, delay or step bookkeeping to draw it.
/// </summary>
internal struct TweenMotion
{
    /// <summary>The clock at which the progress is <see cref="ProgressAtOrigin"/>.</summary>
    internal double Origin;

    internal double ProgressAtOrigin;

    /// <summary>Progress per second of the clock; negative where the value runs back (a yoyo, a sequence going back).</summary>
    internal double Slope;

    internal Vector4 Start;
    internal Vector4 End;

    /// <summary>The transform, or the setter, the value is written to.</summary>
    internal object? Written;

    internal TweenProperty Property;
    internal Ease Ease;
    internal bool Slerps;

    internal readonly void Draw(double clock)
    {
        var progress = Eases.Evaluate(Ease, (float)(ProgressAtOrigin + (clock - Origin) * Slope));
        TweenValues.Apply(Property, Written, TweenValues.Interpolate(Start, End, Slerps, progress));
    }
}
