namespace Vesta.Timelines;

/// <summary>Something placed at a moment of a timeline and delivered to the receivers when playback moves forward across it.</summary>
public abstract class Marker
{
    /// <summary>Seconds from the start of the timeline.</summary>
    public double Time { get; init; }
}
