using Vesta.Hosting;

namespace SecondChance.Benchmarks;

/// <summary>Steps a headless host and times each frame; the work before a frame (a script's step) is left out.</summary>
public static class FrameMeter
{
    /// <summary>Measures frames while <paramref name="beforeFrame"/> answers true, at most <paramref name="maxFrames"/>.</summary>
    public static FrameRun Measure(HeadlessHost host, Func<bool> beforeFrame, int maxFrames)
    {
        var log = new FrameLog();
        Action step = () => host.Step();
        while (log.Count < maxFrames && beforeFrame()) log.Time(step);
        return log.ToRun();
    }
}
