/*
 * Measures what a wait-for command costs while its target is missing, and how soon it ends once
 * the target appears. Screen builds a canvas with many labels to search and one hidden label, and
 * the test calls BeforeFrame by hand so it can count bytes and frames around it.
 */
using System.Numerics;
using Vesta.Hosting;
using Vesta.Scripting;
using Vesta.Ui;

namespace Vesta.Tests.Scripting;

/// <summary>A waiting script costs little: it looks every few frames, finds what appears soon after, and allocates nothing while it waits.</summary>
public class ScriptWaitTests
{
    /// <summary>A canvas of rich-text labels and a hidden "Later" label that a test shows.</summary>
    private static (HeadlessHost Host, GameObject Later) Screen()
    {
        var host = new HeadlessHost();
        // The scene callback fills this in, so it is set only once the scene has been loaded
        // below.
        GameObject? later = null;
        host.World.Scenes.Add("screen", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            for (var i = 0; i < 40; i++)
            {
                var label = scene.World.CreateUiObject($"Label{i}", canvas.Transform);
                label.RectTransform!.SizeDelta = new Vector2(400, 40);
                label.AddComponent<Text>(t => t.Value = $"<b>line</b> {i}");
            }
            later = scene.World.CreateUiObject("Later", canvas.Transform);
            later.RectTransform!.SizeDelta = new Vector2(400, 40);
            later.AddComponent<Text>(t => t.Value = "<color=#ff0000>Shown</color> later");
            later.SetActive(false);
        });
        host.World.Scenes.LoadScene("screen");
        host.Step();
        return (host, later!);
    }

    [Fact]
    public void A_wait_allocates_nothing_per_frame_and_ends_within_its_query_interval_of_the_target_appearing()
    {
        var (host, later) = Screen();
        var runner = new ScriptRunner(host.World, ScriptParser.Parse("wait-for \"Shown later\" 60\nexpect-visible Later"));
        // These frames let one-time allocations happen before the count starts.
        for (var i = 0; i < 30; i++)
        {
            runner.BeforeFrame();
            host.Step();
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The host is not stepped here, so the count covers the runner alone.
        for (var i = 0; i < 120; i++) runner.BeforeFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        later.SetActive(true);
        var frames = 0;
        // The frame limit ends the loop if the script never finishes. Both commands must complete
        // within one query interval, the second finding the label by its object name.
        while (runner.BeforeFrame() == ScriptState.Running && frames < 60)
        {
            host.Step();
            frames++;
        }
        Assert.Equal(ScriptState.Finished, runner.State);
        Assert.InRange(frames, 0, ScriptRunner.QueryEveryFrames);
    }
}
