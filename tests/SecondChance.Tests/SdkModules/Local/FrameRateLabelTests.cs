/*
 * Checks that FrameRateLabel turns simulated frames into a figure and replaces its text only when
 * that figure changes.
 */
using SecondChance.LocalServices.Console;
using Vesta;
using Vesta.Ui;

namespace SecondChance.Tests.SdkModules.Local;

public sealed class FrameRateLabelTests
{
    [Fact]
    public void TheLabelShowsEachNewFigureAndKeepsItWhileItHolds()
    {
        var world = new World();
        var fps = world.CreateObject("FPS").AddComponent<FrameRateLabel>();
        var label = fps.GetComponentInChildren<Text>(includeInactive: true)!;
        void RunAt(int framesPerSecond, double seconds)
        {
            // RunAt(60, 1.2) makes 72 ticks of 1/60 s each, and RunAt(30, 1.2) makes 36 of 1/30 s.
            for (var i = 0; i < framesPerSecond * seconds; i++) world.Tick(1.0 / framesPerSecond);
        }

        Assert.Equal("FPS: -", label.Value);
        RunAt(60, 1.2);
        Assert.Equal("FPS: 60", fps.Text);
        var shown = label.Value;
        RunAt(60, 1.2);
        // Compares references, so an equal string built afresh would fail.
        Assert.Same(shown, label.Value);
        RunAt(30, 1.2);
        Assert.Equal("FPS: 30", fps.Text);
        Assert.Equal("FPS: 30", label.Value);
        // Without an open debug console the figure is kept but not drawn.
        Assert.False(label.GameObject.ActiveInHierarchy);
    }
}
