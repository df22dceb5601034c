namespace Vesta.Tweens;

/// <summary>A handle to a tween or a sequence; the shared controls in <see cref="TweenControls"/> work on either.</summary>
public interface ITweenHandle
{
    /// <summary>The instance while the handle's version still matches it, else null (the handle is stale and inert).</summary>
    internal Playable? Resolve();
}
