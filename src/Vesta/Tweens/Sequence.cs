namespace Vesta.Tweens;

/// <summary>
/// A timeline of tweens and callbacks. A move of the playhead visits the steps it touches: forwards in the order of
/// their start times, backwards in reverse, so steps that chain on the same property leave the later one's value.
/// </summary>
internal sealed class Sequence : Playable
{
    /// <summary>The motions of the open window: the steps drawing values between the events around the playhead.</summary>
    /// <remarks>Made before the steps so that a pooled sequence's motions lie next to it in memory.</remarks>
    private TweenMotion[] _motions = new TweenMotion[4];
    private int _motionCount;

    private SequenceStep[] _steps = new SequenceStep[8];
    private int _stepCount;
    private readonly TimelineSpans _spans = new();

    /// <summary>Steps before this index are finished or killed, so a forward move starts here.</summary>
    private int _firstOpen;
    private double _lastStart;
    private int _cycle;
    private double _position;

    internal Sequence(TweenEngine engine) : base(engine) { }

    /// <summary>The timeline in the order of the steps' start times.</summary>
    internal ReadOnlySpan<SequenceStep> Steps => _steps.AsSpan(0, _stepCount);

    /// <summary>Where an appended step starts: after every step and interval so far.</summary>
    internal double EndOfTimeline => Length;

    /// <summary>Where a joined step starts: with the step added last.</summary>
    internal double LastStart => _lastStart;

    internal void InsertAt(double time, Tween tween) =>
        AddStep(new SequenceStep
        {
            StartTime = time,
            Length = tween.TotalDuration,
            Tween = tween,
            TweenVersion = tween.Version,
            CycleLength = tween.Length,
            InverseCycleLength = tween.InverseLength,
            Delay = tween.Delay,
            Loops = tween.Loops,
            LoopType = tween.LoopType,
        });

    /// <summary>Marks the step of <paramref name="tween"/> as killed, so the timeline skips it from now on.</summary>
    internal void Silence(Tween tween)
    {
        if (IndexOf(tween) is var index and >= 0)
        {
            _steps[index].Silenced = true;
        }
    }

    internal void AppendInterval(double seconds) => Length += seconds;

    internal void InsertCallback(double time, Action callback) =>
        AddStep(new SequenceStep { StartTime = time, Callback = callback });

    internal void AppendCallback(Action callback) => InsertCallback(Length, callback);

    protected override void CaptureStart()
    {
        _cycle = 0;
        _position = 0d;
        _firstOpen = 0;
        foreach (ref var step in _steps.AsSpan(0, _stepCount))
        {
            if (step.IsPlayable && step.Tween is { IsPlainStep: true } tween && tween.Version == step.TweenVersion)
            {
                Hold(ref step, tween);
            }
        }
    }

    /// <summary>Takes the state of a step's tween into the step, so the timeline plays it without visiting the tween.</summary>
    private static void Hold(ref SequenceStep step, Tween tween)
    {
        step.Held = true;
        step.StartFired = tween.StartFired;
        step.Captured = tween.Captured;
        step.Completed = tween.Completed;
        step.Elapsed = tween.Elapsed;
        step.Target = tween.LiveTarget;
        tween.SetMotion(ref step.Values, 0d, 0d);
        tween.HeldByStep = true;
    }

    /// <summary>Gives a held step's state back to its tween, which plays the step from then on.</summary>
    internal void HandBack(Playable stepTween)
    {
        if (stepTween is not Tween { HeldByStep: true } tween)
        {
            return;
        }

        tween.HeldByStep = false;
        if (IndexOf(tween) is var index and >= 0 && _steps[index].Held)
        {
            ref var step = ref _steps[index];
            step.Held = false;
            tween.StartFired = step.StartFired;
            tween.Captured = step.Captured;
            tween.Completed = step.Completed;
            tween.Elapsed = step.Elapsed;
        }
    }

    /// <summary>The index of the step that <paramref name="tween"/> plays, or -1.</summary>
    private int IndexOf(Tween tween)
    {
        for (var i = 0; i < _stepCount; i++)
        {
            if (_steps[i].Tween == tween)
            {
                return i;
            }
        }

        return -1;
    }

    protected override void Seek(int cycle, double local, double fraction)
    {
        // The window opened after playing the steps reads the spans: their loads overlap the playing.
        _spans.PrefetchArrays();
        var version = Version;
        while (_cycle < cycle && Version == version)
        {
            if (LoopType == LoopType.Restart)
            {
                MoveTo(Length);
                MoveTo(0d);
            }
            else
            {
                MoveTo((_cycle & 1) == 0 ? Length : 0d);
            }

            _cycle++;
        }

        if (Version == version)
        {
            MoveTo(RunsBackwards(cycle) ? Length - local : local);
        }
    }

    protected override void RewindValues()
    {
        MoveTo(0d);
        _cycle = 0;
    }

    internal override void Reset()
    {
        base.Reset();
        Array.Clear(_steps, 0, _stepCount);
        _stepCount = 0;
        _firstOpen = 0;
        Length = 0d;
        _lastStart = 0d;
        _cycle = 0;
        _position = 0d;
        Array.Clear(_motions, 0, _motionCount);
        _motionCount = 0;
        _spans.Clear();
    }

    /// <remarks>
    /// An event (see <see cref="TimelineSpans"/>) at most <see cref="Playable.Epsilon"/> ahead of the playhead has been
    /// played (a full frame reaches it early), so the window lies between the last event played and the next one, clear of both by
    /// <see cref="Playable.Epsilon"/>, in the sequence's current cycle. The playhead's own position is left as the
    /// full frame set it: inside the window it only ever moves on in the direction the next full frame takes.
    /// </remarks>
    internal override bool OpenWindow(ref PlayWindow window, Lifecycle world)
    {
        if (!MayOpenWindow(world) || !CycleAhead(Elapsed, out var cycle, out var from, out var until) || cycle != _cycle)
        {
            return false;
        }

        if (!_spans.IsMade)
        {
            _spans.Make(_steps.AsSpan(0, _stepCount));
        }

        var position = _position;
        var steps = _steps;
        ref readonly var span = ref _spans.Find(position + Epsilon);
        var direction = RunsBackwards(cycle) ? -1d : 1d;
        var drawn = 0;
        _motionCount = 0;
        foreach (ref readonly var drawnStep in _spans.StepsOf(span))
        {
            ref readonly var step = ref steps[drawnStep.Index];
            if (!step.IsPlayable || step.Tween is not { } tween)
            {
                continue;
            }

            // A step drawing throughout the window; one that a full frame has not brought to that state keeps it shut.
            if (!step.Reached || step.Finished || !PlaysSteadily(step, tween, world))
            {
                _motionCount = 0;
                return false;
            }

            var slope = drawnStep.Backwards ? -direction : direction;
            if (drawn > 1 && _motionCount == _motions.Length)
            {
                Array.Resize(ref _motions, _motions.Length * 2);
            }

            // The first two motions go in the window itself; a frame reaches the sequence only for more.
            ref var motion = ref drawn == 0 ? ref window.Motion : ref drawn == 1 ? ref window.SecondMotion : ref _motions[_motionCount++];
            // The progress runs one cycle length per second of the playhead, so the clock where it is 0 follows from
            // how far the playhead is into the step's cycle.
            var intoCycle = position - drawnStep.TurnStart;
            var origin = Elapsed - slope * (drawnStep.Backwards ? step.CycleLength - intoCycle : intoCycle);
            if (step.Held)
            {
                motion.SetFrom(step.Values, origin, slope * step.InverseCycleLength);
            }
            else
            {
                tween.SetMotion(ref motion, origin, slope * step.InverseCycleLength);
            }

            drawn++;
        }

        if (drawn == 0)
        {
            window.Motion = default;
        }

        // The clock moves the playhead by the same amount, forwards or back.
        var first = Elapsed + (direction > 0d ? span.Lo + Epsilon - position : position - span.Hi + Epsilon);
        var last = Elapsed + (direction > 0d ? span.Hi - Epsilon - position : position - span.Lo - Epsilon);
        window.From = Math.Max(from, first);
        window.Until = Math.Min(until, last);
        window.MotionCount = (byte)Math.Min(drawn, 3);
        return true;
    }

    /// <summary>A reached step whose tween plays on steadily: started, with no per-frame callback, its own target known to be alive.</summary>
    private bool PlaysSteadily(in SequenceStep step, Tween tween, Lifecycle world) =>
        step.Held
            ? step.StartFired && step.Captured && (step.Target == LiveTarget || TargetStaysAlive(tween, world))
            : tween.StartFired && tween.Captured && tween.UpdateCallback is null
                && (tween.LiveTarget == LiveTarget || TargetStaysAlive(tween, world));

    private static bool TargetStaysAlive(Tween tween, Lifecycle world) => !tween.TargetIsDead && tween.TargetKnownAliveIn(world);

    internal override void PrefetchState()
    {
        CacheHints.PrefetchElements(_steps, _stepCount);
        CacheHints.Prefetch(_spans, 64);
    }

    /// <summary>Draws the motions of the open window after the two the window holds; callers compare <see cref="Playable.Version"/>.</summary>
    internal void DrawMoreMotions(double clock)
    {
        var version = Version;
        for (var i = 0; i < _motionCount; i++)
        {
            _motions[i].Draw(clock);
            if (Version != version)
            {
                return;
            }
        }
    }

    private void AddStep(SequenceStep step)
    {
        _lastStart = step.StartTime;
        Length = Math.Max(Length, step.EndTime);
        if (_stepCount == _steps.Length)
        {
            Array.Resize(ref _steps, _steps.Length * 2);
        }

        var index = _stepCount;
        while (index > 0 && _steps[index - 1].StartTime > step.StartTime)
        {
            _steps[index] = _steps[index - 1];
            index--;
        }

        _steps[index] = step;
        _stepCount++;
    }

    private void MoveTo(double position)
    {
        if (position >= _position)
        {
            Forward(position);
        }
        else
        {
            Backward(position);
        }

        _position = position;
    }

    private void Forward(double to)
    {
        var version = Version;
        var steps = _steps.AsSpan(0, _stepCount);
        var open = _firstOpen;
        while (open < steps.Length && (steps[open].Finished || !steps[open].IsPlayable))
        {
            open++;
        }

        _firstOpen = open;
        for (var i = open; i < steps.Length; i++)
        {
            ref var step = ref steps[i];
            if (step.StartTime > to + Epsilon)
            {
                break;
            }

            if (step.Finished || !step.IsPlayable)
            {
                continue;
            }

            // The engine already checks the sequence's own target; a step on another target is checked here.
            if (step.Tween is { } stepTween && (step.Held ? step.Target : stepTween.LiveTarget) != LiveTarget && stepTween.TargetIsDead)
            {
                Engine.Silence(stepTween);
                continue;
            }

            step.Reached = true;
            if (step.Tween is not { } tween)
            {
                step.Finished = true;
                step.Callback!.Invoke();
            }
            else if (step.Held)
            {
                // Runs no game code, so nothing here can end the sequence.
                if (PlayHeld(ref step, Math.Clamp(to - step.StartTime, 0d, step.Length)))
                {
                    step.Finished = true;
                    step.Completed = true;
                }

                continue;
            }
            else
            {
                var stepVersion = step.TweenVersion;
                tween.Elapsed = Math.Clamp(to - step.StartTime, 0d, step.Length);
                var done = tween.Render(tween.Elapsed);
                if (Version != version)
                {
                    return;
                }

                if (done && tween.Version == stepVersion)
                {
                    step.Finished = true;
                    tween.Completed = true;
                    tween.CompleteCallback?.Invoke();
                }
            }

            if (Version != version)
            {
                return;
            }
        }
    }

    private void Backward(double to)
    {
        var version = Version;
        var steps = _steps.AsSpan(0, _stepCount);
        // Moving back may reopen any step.
        _firstOpen = 0;
        for (var i = steps.Length - 1; i >= 0; i--)
        {
            ref var step = ref steps[i];
            if (!step.Reached || !step.IsPlayable || step.EndTime < to - Epsilon)
            {
                continue;
            }

            var before = to < step.StartTime - Epsilon;
            step.Reached = !before;
            step.Finished = !before && (step.Tween is null || to >= step.EndTime - Epsilon);
            if (step.Tween is not { } tween)
            {
                continue;
            }

            var local = Math.Clamp(to - step.StartTime, 0d, step.Length);
            if (step.Held)
            {
                MoveHeldBack(ref step, local, before);
                continue;
            }

            if (local < tween.Delay - Epsilon || before)
            {
                tween.Rewind();
            }
            else
            {
                tween.Completed = false;
                tween.Elapsed = local;
                tween.Render(local);
            }

            if (Version != version)
            {
                return;
            }
        }
    }

    /// <summary>
    /// What <see cref="Playable.Render"/> does for a held step's tween at <paramref name="local"/> seconds into the
    /// step; true once its last cycle has ended.
    /// </summary>
    private static bool PlayHeld(ref SequenceStep step, double local)
    {
        step.Elapsed = local;
        if (local + Epsilon < step.Delay)
        {
            return false;
        }

        if (!step.StartFired)
        {
            if (!step.Captured)
            {
                var tween = step.Tween!;
                tween.EnsureCaptured();
                step.Captured = true;
                step.Values.Start = tween.Start;
            }

            step.StartFired = true;
        }

        var cycleTime = local - step.Delay < Epsilon ? 0d : local - step.Delay;
        var done = CycleClock.Locate(cycleTime, step.CycleLength, step.InverseCycleLength, step.Loops, out var cycle, out _, out var fraction);
        step.Values.Show(CycleClock.RunsBackwards(step.LoopType, cycle) ? 1d - fraction : fraction);
        return done;
    }

    /// <summary>A move back over a held step: it rewinds to its start when the playhead is before it or in its delay.</summary>
    private static void MoveHeldBack(ref SequenceStep step, double local, bool before)
    {
        step.Completed = false;
        if (local < step.Delay - Epsilon || before)
        {
            step.Elapsed = 0d;
            step.StartFired = false;
            if (step.Captured)
            {
                step.Values.ShowStart();
            }
        }
        else
        {
            PlayHeld(ref step, local);
        }
    }
}
