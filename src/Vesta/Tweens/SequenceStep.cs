namespace Vesta.Tweens;

/// <summary>One entry of a sequence's timeline: a tween over a span of time, or a callback at a point in time.</summary>
internal struct SequenceStep
{
    internal double StartTime;

    /// <summary>The tween's delay, cycles and loops; 0 for a callback.</summary>
    internal double Length;

    internal Tween? Tween;
    internal int TweenVersion;
    internal Action? Callback;

    // Copies of the tween's timing, fixed once it is a step, so playing the timeline reads only the steps.
    internal double CycleLength;
    internal double InverseCycleLength;
    internal float Delay;
    internal int Loops;
    internal LoopType LoopType;

    /// <summary>The tween was killed inside the sequence (by its handle or its target): the sequence skips it.</summary>
    internal bool Silenced;

    /// <summary>The playhead has reached the step (started, for a tween; fired, for a callback) in this pass.</summary>
    internal bool Reached;

    /// <summary>The playhead has passed the end of the tween and its completion has run.</summary>
    internal bool Finished;

    /// <summary>
    /// The step's tween is played from the fields below without visiting it: set when the sequence first plays, for
    /// a tween of a transform with no callbacks. Anything done through the tween's handle first hands the state back
    /// (<see cref="Sequence.HandBack"/>), and from then on the tween plays the step.
    /// </summary>
    internal bool Held;

    // The held tween's state and values; its start is taken by the tween itself, once, and copied here.
    internal bool StartFired;
    internal bool Captured;
    internal bool Completed;
    internal double Elapsed;
    internal VestaObject? Target;

    /// <summary>The tween's values; only the origin and slope of a window's motion are left to fill in.</summary>
    internal TweenMotion Values;

    internal readonly double EndTime => StartTime + Length;

    /// <summary>Where the tween's first cycle begins: after its delay.</summary>
    internal readonly double CycleStart => StartTime + Delay;

    internal readonly bool IsPlayable => !Silenced;
}
