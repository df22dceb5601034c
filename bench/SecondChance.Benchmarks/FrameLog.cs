using System.Diagnostics;

namespace SecondChance.Benchmarks;

/// <summary>Times frames one by one (wall time, bytes allocated, full collections) and gathers them into a <see cref="FrameRun"/>.</summary>
public sealed class FrameLog
{
    private readonly List<double> _milliseconds = new();
    private readonly List<double> _bytes = new();
    private int _fullCollections;
    private bool _blocking;
    private long _blockingIndex = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

    public int Count => _milliseconds.Count;

    /// <summary>Runs one frame and keeps its figures; the frame's own work only, what comes before or after is left out.</summary>
    public void Time(Action frame)
    {
        var collections = GC.CollectionCount(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        frame();
        // Raw timestamps: a TimeSpan would round a light frame to its 100 ns ticks.
        var milliseconds = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var full = GC.CollectionCount(2) - collections;
        _fullCollections += full;
        // A full collection in the frame: did it stop the thread, or run beside it in the background?
        if (full > 0)
        {
            var index = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            _blocking |= index != _blockingIndex;
            _blockingIndex = index;
        }
        _milliseconds.Add(milliseconds);
        _bytes.Add(bytes);
    }

    public FrameRun ToRun() => new(_milliseconds.ToArray(), _bytes.ToArray(), _fullCollections) { Blocking = _blocking };
}
