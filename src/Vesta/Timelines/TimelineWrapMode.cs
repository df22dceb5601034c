namespace Vesta.Timelines;

/// <summary>What a player does when playback reaches the end of its timeline.</summary>
public enum TimelineWrapMode
{
    /// <summary>Stays on the last frame, still playing.</summary>
    Hold,

    /// <summary>Wraps to the start and plays on.</summary>
    Loop,

    /// <summary>Stops and puts what the timeline drove back to how it was before it played.</summary>
    None,
}
