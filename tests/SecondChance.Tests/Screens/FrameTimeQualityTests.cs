/*
 * Feeds made-up frame times to a FrameTimeQuality component in a headless world and checks which
 * graphics preset results. Scene builds the world and starts it on the high preset, then Frames
 * sets the measured time before each step, since a headless run measures nothing itself. The
 * outcome is read from GraphicsQuality, the log and the rendering settings.
 */
using Vesta;
using Vesta.Hosting;
using Vesta.Rendering;
using Vintor.Screens;

namespace SecondChance.Tests.Screens;

/// <summary>The preset follows the measured frame time: it steps down once frames keep missing their budget, not for one long frame, and stays down.</summary>
public sealed class FrameTimeQualityTests
{
    private static (HeadlessHost Host, GraphicsQuality Quality) Scene()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Add("level", scene => scene.CreateObject("Managers").AddComponent<FrameTimeQuality>());
        host.World.Scenes.LoadScene("level");
        var quality = GraphicsQuality.Of(host.World);
        quality.Apply(RenderPipelineAsset.HighEnd);
        return (host, quality);
    }

    /// <summary>Runs frames, each measured at <paramref name="milliseconds"/>(frame index).</summary>
    private static void Frames(HeadlessHost host, int count, Func<int, double> milliseconds)
    {
        for (var i = 0; i < count; i++)
        {
            // Set before the step so that the frame about to run sees it. The cases are written in
            // milliseconds and the world takes seconds.
            host.World.Rendering.MeasuredFrameSeconds = milliseconds(i) / 1000;
            host.Step();
        }
    }

    /// <summary>
    /// The rows separate steady misses from noise around 1/60 s (16.67 ms). A tenth of the frames
    /// at 30 ms averages only 13.8 ms yet must step down, whereas the jitter averages 16.8 ms and
    /// must not, so a plain average cannot decide it.
    /// </summary>
    public static TheoryData<string, Func<int, double>, int, string> Cases => new()
    {
        { "every frame over budget", _ => 25, 130, "Low" },
        { "a tenth of the frames well over", i => i % 10 == 0 ? 30 : 12, 130, "Low" },
        { "a cap's jitter just over 1/60 s", i => i % 2 == 0 ? 17.2 : 16.4, 600, "High" },
        { "one load's long frame a second", i => i % 60 == 30 ? 80 : 10, 600, "High" },
        { "slow for one second only", i => i is >= 60 and < 120 ? 30 : 10, 600, "High" },
        { "headless: nothing measured", _ => 0, 600, "High" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_preset_steps_down_only_when_frames_keep_missing_the_budget(string what, Func<int, double> milliseconds, int frames, string expected)
    {
        var (host, quality) = Scene();
        Frames(host, frames, milliseconds);
        Assert.True(expected == quality.Current.Name, what);
        // Checks both directions: a step down must be logged, and a run that stays on High must
        // not log one.
        Assert.Equal(expected == "Low", host.World.Log.Contains("stepping down from High to Low"));
    }

    [Fact]
    public void A_stepped_down_preset_holds_when_a_later_scene_asks_for_the_high_one()
    {
        var (host, quality) = Scene();
        Frames(host, 130, _ => 25);
        quality.Apply(RenderPipelineAsset.HighEnd);
        Assert.Equal("Low", quality.Current.Name);
        // The name alone would not show that the renderer followed, so the limits in force are
        // compared with the low preset too.
        Assert.Equal(RenderPipelineAsset.LowEnd.TriangleBudget, host.World.Rendering.TriangleBudget);
        Assert.Equal(RenderPipelineAsset.LowEnd.MeshSegments, host.World.Rendering.MeshSegments);
    }
}
