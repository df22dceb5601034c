namespace Vesta.Tweens;

/// <summary>
/// What tweens and sequences share: delay, loops, time mode, callbacks, the pause flag and the version that makes
/// handles to a recycled instance inert. Each frame shows the values as a function of the time since the start
/// (delay included), kept in double seconds so long runs of frames do not drift.
/// </summary>
internal abstract class Playable
{
    /// <summary>Slack when comparing times, so a boundary that 60 fps frames land on is reached on that frame.</summary>
    internal const double Epsilon = 1e-5;

    protected Playable(TweenEngine engine) => Engine = engine;

    internal TweenEngine Engine { get; }

    internal int Version;

    /// <summary>Index in the engine's active array, or -1 when not there (free, or a step of a sequence).</summary>
    internal int Slot = -1;

    internal bool Paused;
    internal bool Unscaled;
    internal bool Completed;
    internal bool StartFired;
    internal bool Captured;
    internal float Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal double Elapsed;
    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;

    /// <summary>The sequence this is a step of, or null for a tween the engine plays on its own.</summary>
    internal Sequence? Owner;

    internal object? Target;

    /// <summary>The target when it is an engine object, checked each frame so a tween of a destroyed object stops.</summary>
    internal VestaObject? LiveTarget { get; private set; }

    /// <summary>The lifecycle of the live target's world, whose epoch tells when the target must be looked at again.</summary>
    private Lifecycle? _targetLifecycle;

    /// <summary>The epoch of <see cref="_targetLifecycle"/> at which the target was last found alive; -1 before that.</summary>
    private int _targetAliveAt = -1;

    internal Playable? NextOfTarget;
    internal Playable? PreviousOfTarget;

    /// <summary>Seconds of one cycle; not virtual, since every frame reads it. Setting it keeps its reciprocal.</summary>
    internal double Length
    {
        get;
        set
        {
            field = value;
            InverseLength = value > 0d ? 1d / value : 0d;
        }
    }

    /// <summary>1 / <see cref="Length"/>, so a frame multiplies instead of dividing.</summary>
    internal double InverseLength { get; private set; }

    internal bool IsEndless => Loops < 0;

    /// <summary>Delay plus every cycle; infinite for endless loops.</summary>
    internal double TotalDuration => IsEndless ? double.PositiveInfinity : Delay + Length * Loops;

    /// <summary>
    /// True once the live target has died. Asking the target walks its object and scene, so a target found alive is
    /// asked again only after something in its world has died since.
    /// </summary>
    internal bool TargetIsDead
    {
        get
        {
            var target = LiveTarget;
            if (target is null)
            {
                return false;
            }

            var lifecycle = _targetLifecycle;
            if (lifecycle is not null && lifecycle.LivenessEpoch == _targetAliveAt)
            {
                return false;
            }

            if (!target.IsAliveCore)
            {
                return true;
            }

            // Found on the first check rather than when the target is set, which keeps starting a tween cheap.
            lifecycle ??= _targetLifecycle = target switch
            {
                GameObject gameObject => gameObject.World.Lifecycle,
                Component component => component.World.Lifecycle,
                _ => null,
            };
            _targetAliveAt = lifecycle?.LivenessEpoch ?? -1;
            return false;
        }
    }

    internal void SetLiveTarget(object? target)
    {
        LiveTarget = target as VestaObject;
        _targetLifecycle = null;
        _targetAliveAt = -1;
    }

    /// <summary>
    /// Shows the state at <paramref name="time"/> seconds since the start (delay included): takes the start values and
    /// fires the start callback on first reaching the end of the delay, then the update callback. Returns true once
    /// the last cycle has ended. Callbacks may kill or recycle this instance; callers compare <see cref="Version"/>.
    /// </summary>
    internal bool Render(double time)
    {
        if (time + Epsilon < Delay || (!StartFired && !BeginPlay()))
        {
            return false;
        }

        // A frame that lands on the start (of a step, after a delay) shows the start exactly.
        var cycleTime = time - Delay < Epsilon ? 0d : time - Delay;
        var done = CycleClock.Locate(cycleTime, Length, InverseLength, Loops, out var cycle, out var local, out var fraction);
        if (UpdateCallback is null)
        {
            Seek(cycle, local, fraction);
            return done;
        }

        var version = Version;
        Seek(cycle, local, fraction);
        if (Version != version)
        {
            return false;
        }

        UpdateCallback();
        return done && Version == version;
    }

    /// <summary>Shows the end state (of the current cycle when looping without end).</summary>
    internal void RenderEnd()
    {
        if (!IsEndless)
        {
            Elapsed = TotalDuration;
            Render(Elapsed);
            return;
        }

        var cycle = Length <= 0d ? 0 : (int)(Math.Max(0d, Elapsed - Delay) / Length);
        Elapsed = Delay + (cycle + 1) * Length;
        EnsureCaptured();
        Seek(cycle, Length, 1d);
    }

    /// <summary>Puts the values back to where the first cycle starts and the time back to 0.</summary>
    internal void Rewind()
    {
        Elapsed = 0d;
        Completed = false;
        StartFired = false;
        if (Captured)
        {
            RewindValues();
        }
    }

    /// <summary>The position within a cycle after the loop direction: yoyo cycles with an odd index run backwards.</summary>
    internal bool RunsBackwards(int cycle) => LoopType == LoopType.Yoyo && (cycle & 1) == 1;

    protected abstract void CaptureStart();

    /// <summary>Applies the values for <paramref name="local"/> seconds (<paramref name="fraction"/> of the length) into cycle <paramref name="cycle"/>.</summary>
    protected abstract void Seek(int cycle, double local, double fraction);

    protected abstract void RewindValues();

    /// <summary>Clears everything a reused instance must not inherit; the engine bumps the version.</summary>
    internal virtual void Reset()
    {
        Slot = -1;
        Paused = false;
        Unscaled = false;
        Completed = false;
        StartFired = false;
        Captured = false;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Elapsed = 0d;
        Length = 0d;
        StartCallback = null;
        UpdateCallback = null;
        CompleteCallback = null;
        Owner = null;
        Target = null;
        SetLiveTarget(null);
        NextOfTarget = null;
        PreviousOfTarget = null;
    }

    /// <summary>Takes the start values and fires the start callback; false if that callback ended this instance.</summary>
    private bool BeginPlay()
    {
        var version = Version;
        EnsureCaptured();
        StartFired = true;
        StartCallback?.Invoke();
        return Version == version;
    }

    internal void EnsureCaptured()
    {
        if (!Captured)
        {
            Captured = true;
            CaptureStart();
        }
    }
}
