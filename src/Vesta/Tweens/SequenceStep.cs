namespace Vesta.Tweens;

/// <summary>One entry of a sequence's timeline: a tween over a span of time, or a callback at a point in time.</summary>
internal struct SequenceStep
{
    internal double StartTime;

    /// <summary>The tween's delay, cycles and loops; 0 for a callback.</summary>
    internal double Length;

    internal Tween? Tween;
    internal Action? Callback;

    /// <summary>The tween was killed inside the sequence (by its handle or its target): the sequence skips it.</summary>
    internal bool Silenced;

    /// <summary>The playhead has reached the step (started, for a tween; fired, for a callback) in this pass.</summary>
    internal bool Reached;

    /// <summary>The playhead has passed the end of the tween and its completion has run.</summary>
    internal bool Finished;

    internal readonly double EndTime => StartTime + Length;

    internal readonly bool IsPlayable => !Silenced;
}
