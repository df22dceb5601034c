namespace Vesta.Timelines;

/// <summary>A clip that lasts from <see cref="Start"/> to <see cref="End"/> (both included) on a track.</summary>
public interface ITimedClip
{
    double Start { get; }

    double End { get; }
}

public static class TimedClips
{
    /// <summary>The index of the clip that covers <paramref name="time"/>, the latest-starting one where clips overlap; -1 for none.</summary>
    public static int IndexAt<T>(IReadOnlyList<T> clips, double time) where T : ITimedClip
    {
        var found = -1;
        var foundStart = double.NegativeInfinity;
        for (var i = 0; i < clips.Count; i++)
        {
            var clip = clips[i];
            if (time < clip.Start || time > clip.End || clip.Start < foundStart) continue;
            found = i;
            foundStart = clip.Start;
        }
        return found;
    }
}
