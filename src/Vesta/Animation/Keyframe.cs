using Vesta.Tweens;

namespace Vesta.Animation;

/// <summary>A value at a time; <see cref="Ease"/> shapes the segment that arrives at this key from the one before.</summary>
public readonly record struct Keyframe<T>(double Time, T Value, Ease Ease = Ease.Linear);
