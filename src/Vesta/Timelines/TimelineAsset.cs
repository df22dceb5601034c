namespace Vesta.Timelines;

/// <summary>A timeline: a duration, tracks bound to scene objects, and markers in time order. Authored in code by the content.</summary>
public sealed class TimelineAsset
{
    private readonly List<TimelineTrack> _tracks = new();
    private readonly List<Marker> _markers = new();

    public TimelineAsset(string name, double duration)
    {
        Name = name;
        Duration = duration;
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public double Duration { get; set; }

    public IReadOnlyList<TimelineTrack> Tracks => _tracks;

    /// <summary>The markers in time order; markers at the same time keep the order they were added in.</summary>
    public IReadOnlyList<Marker> Markers => _markers;

    public T Add<T>(T track) where T : TimelineTrack
    {
        _tracks.Add(track);
        return track;
    }

    public T AddMarker<T>(T marker) where T : Marker
    {
        var index = _markers.Count;
        while (index > 0 && _markers[index - 1].Time > marker.Time) index--;
        _markers.Insert(index, marker);
        return marker;
    }

    /// <summary>Places a signal marker at <paramref name="time"/>.</summary>
    public SignalEmitter Emit(double time, Signal signal) => AddMarker(new SignalEmitter { Time = time, Signal = signal });

    public override string ToString() => $"Timeline {Name} ({Duration:0.###} s)";
}
