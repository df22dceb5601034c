namespace Vesta.Tweens;

/// <summary>
/// A sequence's timeline cut at its events (steps' starts and ends, the ends of their delays and the turns of their
/// cycles, callbacks), with the tween steps that draw throughout each span between two events. Made once, when the
/// sequence first plays: its timeline is fixed from then on. Steps killed later keep their events, which only split
/// spans. The storage stays with a pooled sequence, so a sequence made again allocates nothing.
/// </summary>
internal sealed class TimelineSpans
{
    private double[] _events = new double[16];
    private int _eventCount;

    /// <summary>Where each span's steps begin in <see cref="_spanSteps"/>; span k lies between events k - 1 and k.</summary>
    private int[] _spanFirst = new int[18];
    private int[] _spanSteps = new int[32];
    private int _cursor;

    internal bool IsMade { get; private set; }

    internal void Make(ReadOnlySpan<SequenceStep> steps)
    {
        _eventCount = 0;
        foreach (ref readonly var step in steps)
        {
            AddEvent(step.StartTime);
            if (step.Tween is not { } tween)
            {
                continue;
            }

            AddEvent(step.CycleStart);
            AddEvent(step.EndTime);
            for (var turn = 1; turn < tween.Loops && step.CycleLength > 0d; turn++)
            {
                AddEvent(step.CycleStart + turn * step.CycleLength);
            }
        }

        Array.Sort(_events, 0, _eventCount);
        var distinct = 0;
        for (var i = 0; i < _eventCount; i++)
        {
            if (distinct == 0 || _events[i] != _events[distinct - 1])
            {
                _events[distinct++] = _events[i];
            }
        }

        _eventCount = distinct;
        EnsureLength(ref _spanFirst, _eventCount + 2);
        var written = 0;
        _spanFirst[0] = 0;
        for (var span = 0; span <= _eventCount; span++)
        {
            // The spans before the first event and after the last are open-ended: no step draws throughout them.
            if (span > 0 && span < _eventCount)
            {
                var (lo, hi) = (_events[span - 1], _events[span]);
                for (var i = 0; i < steps.Length; i++)
                {
                    if (steps[i].Tween is not null && steps[i].CycleStart <= lo && steps[i].EndTime >= hi)
                    {
                        EnsureLength(ref _spanSteps, written + 1);
                        _spanSteps[written++] = i;
                    }
                }
            }

            _spanFirst[span + 1] = written;
        }

        _cursor = 0;
        IsMade = true;
    }

    /// <summary>
    /// The span a playhead that has played every event up to <paramref name="reached"/> is in, with the events on
    /// either side (infinite past the first or last).
    /// </summary>
    internal int Find(double reached, out double lo, out double hi)
    {
        var span = _cursor;
        if (!Holds(span, reached))
        {
            // Playing on reaches the next span, and a loop one of the first two; anything else is searched for.
            span = Holds(span + 1, reached) ? span + 1 : Holds(1, reached) ? 1 : Holds(0, reached) ? 0 : Search(reached);
        }

        _cursor = span;
        lo = span > 0 ? _events[span - 1] : double.NegativeInfinity;
        hi = span < _eventCount ? _events[span] : double.PositiveInfinity;
        return span;
    }

    /// <summary>The indices of the steps that draw throughout <paramref name="span"/>.</summary>
    internal ReadOnlySpan<int> StepsOf(int span) => _spanSteps.AsSpan(_spanFirst[span], _spanFirst[span + 1] - _spanFirst[span]);

    internal void Clear()
    {
        _eventCount = 0;
        _cursor = 0;
        IsMade = false;
    }

    private bool Holds(int span, double reached) =>
        span >= 0 && span <= _eventCount
        && (span == 0 || _events[span - 1] <= reached)
        && (span == _eventCount || reached < _events[span]);

    /// <summary>The number of events at or before <paramref name="reached"/>, which is the index of its span.</summary>
    private int Search(double reached)
    {
        var index = Array.BinarySearch(_events, 0, _eventCount, reached);
        if (index < 0)
        {
            return ~index;
        }

        // Equal events were merged, so the match is the only one.
        return index + 1;
    }

    private void AddEvent(double time)
    {
        EnsureLength(ref _events, _eventCount + 1);
        _events[_eventCount++] = time;
    }

    private static void EnsureLength<T>(ref T[] array, int length)
    {
        if (array.Length < length)
        {
            Array.Resize(ref array, Math.Max(length, array.Length * 2));
        }
    }
}
