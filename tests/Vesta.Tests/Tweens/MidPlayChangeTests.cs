/*
 * Changes tweens between frames, or from inside their own setters, and compares the value drawn
 * next with a worked result. Most tests run ten frames, make the change and step once more, at 60
 * frames a second, so a linear one-second tween stands at 11/60 if it simply went on. The
 * remaining checks make sure that ended tweens go back to the pool and raise no unhandled
 * exceptions.
 */
using Vesta.Tweens;

namespace Vesta.Tests.Tweens;

/// <summary>
/// Every change made while a tween plays shows on the very next frame, and a setter that ends what it belongs to stops
/// the drawing at once.
/// </summary>
public class MidPlayChangeTests
{
    public enum Change
    {
        Ease,
        Pause,
        Restart,
        Loops,
    }

    /// <summary>
    /// Reference curve computed apart from the library: ten frames in, it gives 1 - (50/60)², about
    /// 0.306.
    /// </summary>
    private static float OutQuad(float t) => 1f - (1f - t) * (1f - t);

    [Theory]
    [InlineData(Change.Ease, 11f / 60f)]
    [InlineData(Change.Pause, 10f / 60f)]
    [InlineData(Change.Restart, 1f / 60f)]
    [InlineData(Change.Loops, 11f / 60f)]
    public void AChangeWhileATweenPlaysShowsOnTheNextFrame(Change change, float expectedProgress)
    {
        var f = new TweenFixture();
        var t = f.NewTransform();
        // The ease case starts on OutQuad, so keeping the old curve would give about 0.333 instead
        // of the linear 0.183.
        var handle = f.Tweens.MoveX(t, 1f, 1f).SetEase(change == Change.Ease ? Ease.OutQuad : Ease.Linear);
        f.Host.Step(10);

        switch (change)
        {
            case Change.Ease:
                handle.SetEase(Ease.Linear);
                break;
            case Change.Pause:
                handle.Pause();
                break;
            case Change.Restart:
                handle.Restart();
                break;
            case Change.Loops:
                // A loop setting on a playing tween changes its end, not its current value.
                handle.SetLoops(2, LoopType.Yoyo);
                break;
        }

        f.Host.Step(1);
        Assert.Equal(expectedProgress, t.Position.X, 5);

        if (change == Change.Loops)
        {
            // The second cycle runs backwards instead of the tween ending after one.
            f.Host.Step(TweenFixture.Frames(1.5) - 11);
            // Ninety frames in all, 11 of them already run, reach 1.5 seconds: halfway back from 1
            // to 0.
            Assert.Equal(0.5f, t.Position.X, 4);
            Assert.True(handle.IsActive);
        }
    }

    [Fact]
    public void AStepsEaseChangedThroughItsHandleShowsOnTheNextFrame()
    {
        var f = new TweenFixture();
        var t = f.NewTransform();
        var step = f.Tweens.MoveX(t, 1f, 1f);
        f.Tweens.Sequence().Append(step).SetTarget(t);
        f.Host.Step(10);
        // No ease was set on the step, so this also fixes OutQuad as the default.
        Assert.Equal(OutQuad(10f / 60f), t.Position.X, 5);

        step.SetEase(Ease.Linear);
        f.Host.Step(1);

        Assert.Equal(11f / 60f, t.Position.X, 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASetterThatEndsItsOwnTweenOrSequenceStopsIt(bool asStep)
    {
        var f = new TweenFixture();
        var value = 0f;
        var writes = 0;
        // The setter needs a handle that exists only after the tween is created, so the action is
        // filled in below, before the first frame runs.
        Action? end = null;
        var tween = f.Tweens.To(null, () => value, v =>
        {
            value = v;
            // Ends the tween in the middle of its own write, long before its 60 frames are over.
            if (++writes == 10)
            {
                end!();
            }
        }, 1f, 1f);
        if (asStep)
        {
            var sequence = f.Tweens.Sequence().Append(tween);
            end = () => sequence.Kill();
        }
        else
        {
            end = () => tween.Kill();
        }

        f.Host.RunFor(2);

        // An eleventh write would mean drawing went on after the kill.
        Assert.Equal(10, writes);
        Assert.False(tween.IsActive);
        Assert.Equal(0, f.World.UnhandledExceptionCount);
        Assert.Equal(0, f.Tweens.TweensInUse);
    }

    [Fact]
    public void AStepOnAnotherTargetStopsWhenThatTargetDiesWhileTheSequencePlaysOn()
    {
        var f = new TweenFixture();
        var own = f.NewTransform("own");
        var other = f.NewTransform("other");
        f.Tweens.Sequence()
            .Append(f.Tweens.MoveX(other, 1f, 1f))
            .Join(f.Tweens.MoveX(own, 1f, 1f).SetEase(Ease.Linear))
            .SetTarget(own);
        f.Host.Step(10);

        // Destroying takes effect at the end of the frame, after that frame's tweens.
        f.World.Destroy(other.GameObject);
        f.Host.Step(1);
        // Read after the step, because the dying target still moves on the frame in which it is
        // destroyed.
        var frozen = other.Position.X;
        f.Host.Step(19);

        Assert.Equal(frozen, other.Position.X);
        // 10 + 1 + 19 frames make 30, so the other step never lost a frame.
        Assert.Equal(30f / 60f, own.Position.X, 5);
        Assert.Equal(0, f.World.UnhandledExceptionCount);
    }
}
