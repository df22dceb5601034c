namespace Vesta.Timelines;

/// <summary>A track of clips that each last from a start to an end time.</summary>
public abstract class ClipTrack<TClip> : TimelineTrack where TClip : ITimedClip
{
    private readonly List<TClip> _clips = new();

    public IReadOnlyList<TClip> Clips => _clips;

    protected void AddClip(TClip clip) => _clips.Add(clip);

    /// <summary>The index of the clip covering <paramref name="time"/> (the latest-starting where clips overlap), or -1.</summary>
    protected int ClipIndexAt(double time)
    {
        var found = -1;
        var foundStart = double.NegativeInfinity;
        for (var i = 0; i < _clips.Count; i++)
        {
            var clip = _clips[i];
            if (time < clip.Start || time > clip.End || clip.Start < foundStart) continue;
            found = i;
            foundStart = clip.Start;
        }
        return found;
    }
}
