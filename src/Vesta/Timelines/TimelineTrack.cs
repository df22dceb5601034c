namespace Vesta.Timelines;

/// <summary>One track of a timeline asset, bound to scene objects when the asset is authored.</summary>
public abstract class TimelineTrack
{
    public string Name { get; set; } = "";

    /// <summary>
    /// Starts driving the bound objects for one player. The returned playback captures what it needs to put the
    /// objects back if the timeline ends with <see cref="TimelineWrapMode.None"/>.
    /// </summary>
    public abstract TrackPlayback Bind(TimelinePlayer player);
}
