namespace Vesta.Tweens;

/// <summary>
/// A timeline of tweens and callbacks. A move of the playhead visits the steps it touches: forwards in the order of
/// their start times, backwards in reverse, so steps that chain on the same property leave the later one's value.
/// Each step's tween shows the time the playhead gives it, by the same rule as a tween of its own.
/// </summary>
internal sealed class Sequence : Playable
{
    private SequenceStep[] _steps = new SequenceStep[8];
    private int _stepCount;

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
        AddStep(new SequenceStep { StartTime = time, Length = tween.TotalDuration, Tween = tween });

    /// <summary>Marks the step of <paramref name="tween"/> as killed, so the timeline skips it from now on.</summary>
    internal void Silence(Tween tween)
    {
        for (var i = 0; i < _stepCount; i++)
        {
            if (_steps[i].Tween == tween)
            {
                _steps[i].Silenced = true;
                return;
            }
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
    }

    protected override void Seek(int cycle, double local, double fraction)
    {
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
        _lastStart = 0d;
        _cycle = 0;
        _position = 0d;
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
            if (step.Tween is { } stepTween && stepTween.LiveTarget != LiveTarget && stepTween.TargetIsDead)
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
            else
            {
                var stepVersion = tween.Version;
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
}
