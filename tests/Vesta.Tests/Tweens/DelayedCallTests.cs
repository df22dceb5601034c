/*
 * Checks on which frame a delayed call runs in scaled and unscaled time, and that killing it by
 * handle or by target prevents it.
 */
using Vesta.Tweens;

namespace Vesta.Tests.Tweens;

public class DelayedCallTests
{
    /// <summary>
    /// Half a second is 30 frames at full speed and 60 at half speed. With scaled time frozen the
    /// call never comes, which -1 stands for.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 30)]
    [InlineData(true, 1f, 30)]
    [InlineData(true, 0f, 30)]
    [InlineData(false, 0f, -1)]
    [InlineData(false, 0.5f, 60)]
    public void ADelayedCallRunsOnTheFrameItsTimeIsUp(bool unscaled, float timeScale, int expectedFrame)
    {
        var f = new TweenFixture();
        f.World.Time.TimeScale = timeScale;
        var frames = new List<int>();
        f.Tweens.DelayedCall(0.5f, () => frames.Add(f.World.Time.FrameCount), unscaled);

        // Running well past the due frame also catches a call that repeats.
        f.Host.RunFor(3);

        Assert.Equal(expectedFrame < 0 ? [] : [expectedFrame], frames);
    }

    [Fact]
    public void AKilledDelayedCallNeverRuns()
    {
        var f = new TweenFixture();
        var owner = f.World.CreateObject("screen");
        var calls = 0;
        var byHandle = f.Tweens.DelayedCall(0.2f, () => calls++);
        f.Tweens.DelayedCall(0.2f, () => calls++).SetTarget(owner);

        byHandle.Kill();
        f.Tweens.KillTarget(owner);
        f.Host.RunFor(1);

        Assert.Equal(0, calls);
    }
}
