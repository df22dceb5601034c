using Vesta;
using Vesta.Timelines;

namespace Vintor.Level;

/// <summary>Plays timelines from a list, one per call, or one chosen timeline.</summary>
public sealed class TimelineLoader : Behaviour
{
    public TimelineAsset[] timeLines = [];
    public TimelinePlayer? director;
    public int currentIndex;
    public TimelineAsset? newTimeLine;

    public void PlayNextTimeline()
    {
        if (currentIndex >= timeLines.Length) return;
        director.PlayFromStart(timeLines[currentIndex]);
        currentIndex++;
    }

    public void LoadTimeLine() => director.PlayFromStart(newTimeLine);
}
