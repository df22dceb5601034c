using System.Runtime.CompilerServices;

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

    /// <summary>Span k lies between events k - 1 and k; the first and last are open-ended.</summary>
    private Span[] _spans = new Span[17];
    private DrawnStep[] _drawn = new DrawnStep[32];
    private int _drawnCount;
    private int _cursor;

    internal bool IsMade { get; private set; }

    internal void Make(ReadOnlySpan<SequenceStep> steps)
    {
        _eventCount = 0;
        foreach (ref readonly var step in steps)
        {
            AddEvent(step.StartTime);
            if (step.Tween is null)
            {
                continue;
            }

            AddEvent(step.CycleStart);
            AddEvent(step.EndTime);
            for (var turn = 1; turn < step.Loops && step.CycleLength > 0d; turn++)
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
        EnsureLength(ref _spans, _eventCount + 1);
        var written = 0;
        for (var span = 0; span <= _eventCount; span++)
        {
            var lo = span > 0 ? _events[span - 1] : double.NegativeInfinity;
            var hi = span < _eventCount ? _events[span] : double.PositiveInfinity;
            var first = written;
            // The spans before the first event and after the last are open-ended: no step draws throughout them.
            if (span > 0 && span < _eventCount)
            {
                for (var i = 0; i < steps.Length; i++)
                {
                    ref readonly var step = ref steps[i];
                    if (step.Tween is not null && step.CycleStart <= lo && step.EndTime >= hi)
                    {
                        // Every turn of the step's cycles is an event, so the span's middle tells the cycle it is in.
                        var turn = Math.Floor(((lo + hi) / 2d - step.CycleStart) * step.InverseCycleLength);
                        EnsureLength(ref _drawn, written + 1);
                        _drawn[written++] = new DrawnStep(i, step.CycleStart + turn * step.CycleLength, CycleClock.RunsBackwards(step.LoopType, (int)turn));
                    }
                }
            }

            _spans[span] = new Span(lo, hi, first, written - first);
        }

        _drawnCount = written;
        _cursor = 0;
        IsMade = true;
    }

    /// <summary>
    /// The span a playhead that has played every event up to <paramref name="reached"/> is in, with the events on
    /// either side (infinite past the first or last).
    /// </summary>
    internal ref readonly Span Find(double reached)
    {
        var span = _cursor;
        if (!Holds(span, reached))
        {
            // Playing on reaches the next span, and a loop one of the first two; anything else is searched for.
            span = Holds(span + 1, reached) ? span + 1 : Holds(1, reached) ? 1 : Holds(0, reached) ? 0 : Search(reached);
        }

        _cursor = span;
        return ref _spans[span];
    }

    /// <summary>The steps that draw throughout <paramref name="span"/>.</summary>
    internal ReadOnlySpan<DrawnStep> StepsOf(in Span span) => _drawn.AsSpan(span.First, span.Count);

    /// <summary>Starts loading the spans and their drawn steps, which opening a window reads (see <see cref="CacheHints"/>).</summary>
    internal void PrefetchArrays()
    {
        CacheHints.PrefetchElements(_spans, _eventCount + 1);
        CacheHints.PrefetchElements(_drawn, _drawnCount);
    }

    internal void Clear()
    {
        _eventCount = 0;
        _drawnCount = 0;
        _cursor = 0;
        IsMade = false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Holds(int span, double reached) =>
        (uint)span <= (uint)_eventCount && _spans[span].Lo <= reached && reached < _spans[span].Hi;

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

    /// <summary>The times between two events, and where its steps lie in the drawn steps.</summary>
    internal readonly record struct Span(double Lo, double Hi, int First, int Count);

    /// <summary>
    /// A step drawing throughout a span: the start of the cycle of the step the span lies in, and whether that cycle
    /// runs backwards, both fixed by the timeline.
    /// </summary>
    internal readonly record struct DrawnStep(int Index, double TurnStart, bool Backwards);
}
