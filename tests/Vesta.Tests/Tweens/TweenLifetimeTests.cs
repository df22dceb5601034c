/*
 * Checks how tweens end and what their handles may still do afterwards. Tests build their own
 * fixture world, start tweens through its engine, step the host by 1/60 s frames and then read the
 * animated values, the handles and the engine's counters. Ending a tween gives its instance back
 * to a pool, so several tests keep a handle past that point or watch the pool's size. Expected
 * values come from frame arithmetic, so changing a duration, an ease or a step count means working
 * the numbers out again.
 */
using System.Numerics;
using Vesta.Tweens;

namespace Vesta.Tests.Tweens;

/// <summary>Killing, completing, controls on handles and the pool that recycles instances behind them.</summary>
public class TweenLifetimeTests
{
    /// <summary>
    /// The members ending in Completing pass complete: true to the same call as their plain
    /// counterpart. RunsOut makes no call and leaves the clock to finish the tween.
    /// </summary>
    public enum Ending
    {
        HandleKill,
        HandleKillCompleting,
        HandleComplete,
        KillTarget,
        KillTargetCompleting,
        KillAll,
        KillAllCompleting,
        RunsOut,
    }

    /// <summary>
    /// The value tells the two outcomes apart: a plain kill leaves the 0.5 reached so far, while
    /// completing writes the end value 2 before the tween goes away.
    /// </summary>
    [Theory]
    [InlineData(Ending.HandleKill, false, 0.5f)]
    [InlineData(Ending.HandleKillCompleting, true, 2f)]
    [InlineData(Ending.HandleComplete, true, 2f)]
    [InlineData(Ending.KillTarget, false, 0.5f)]
    [InlineData(Ending.KillTargetCompleting, true, 2f)]
    [InlineData(Ending.KillAll, false, 0.5f)]
    [InlineData(Ending.KillAllCompleting, true, 2f)]
    [InlineData(Ending.RunsOut, true, 2f)]
    public void OnlyACompletedTweenRunsItsCompletion(Ending ending, bool completes, float expectedValue)
    {
        var f = new TweenFixture();
        var t = f.NewTransform();
        var completions = 0;
        var handle = f.Tweens.MoveLocalX(t, 2f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        // 15 frames are 0.25 s of a linear 1 s move from 0 to 2, so x stands at 0.5 when the
        // ending is applied.
        f.Host.Step(15);
        Assert.Equal(0.5f, t.LocalPosition.X, 3);

        switch (ending)
        {
            case Ending.HandleKill: handle.Kill(); break;
            case Ending.HandleKillCompleting: handle.Kill(complete: true); break;
            case Ending.HandleComplete: handle.Complete(); break;
            // The returned count is the number of tweens ended, here the single one running.
            case Ending.KillTarget: Assert.Equal(1, f.Tweens.KillTarget(t)); break;
            case Ending.KillTargetCompleting: Assert.Equal(1, f.Tweens.KillTarget(t, complete: true)); break;
            case Ending.KillAll: Assert.Equal(1, f.Tweens.KillAll()); break;
            case Ending.KillAllCompleting: Assert.Equal(1, f.Tweens.KillAll(complete: true)); break;
            case Ending.RunsOut: break;
        }

        // Two seconds is well past the 1 s duration, so a killed tween that went on playing would
        // reach 2 and run its callback, and a completed one would have time to run its callback
        // twice.
        f.Host.RunFor(2);

        Assert.Equal(completes ? 1 : 0, completions);
        Assert.Equal(expectedValue, t.LocalPosition.X, 3);
        Assert.False(handle.IsActive);
        Assert.False(f.Tweens.IsTweening(t));
    }

    [Fact]
    public void KillTargetReachesOnlyThatTargetsTweens()
    {
        var f = new TweenFixture();
        var a = f.NewTransform("a");
        var b = f.NewTransform("b");
        var onA1 = f.Tweens.Scale(a, 2f, 1f);
        var onA2 = f.Tweens.MoveY(a, 2f, 1f);
        var onB = f.Tweens.Scale(b, 2f, 1f);
        var value = 0f;
        // The first argument ties a getter and setter tween to an object, so it belongs to b
        // although it writes a local variable.
        var byTarget = f.Tweens.To(b, () => value, v => value = v, 1f, 1f);

        Assert.Equal(2, f.Tweens.KillTarget(a));
        // The tweens ended by the first call no longer count, so a repeated kill finds none.
        Assert.Equal(0, f.Tweens.KillTarget(a));

        Assert.False(onA1.IsActive);
        Assert.False(onA2.IsActive);
        Assert.True(onB.IsActive);
        Assert.True(byTarget.IsActive);
        Assert.True(f.Tweens.IsTweening(b));
    }

    /// <summary>
    /// Handles outlive the tween they were made for. Once the pool hands the instance to a new
    /// tween, the old handle must neither report nor control it.
    /// </summary>
    [Fact]
    public void AStaleHandleIsInertOnceItsInstanceServesAnotherTween()
    {
        var f = new TweenFixture();
        var first = f.NewTransform("first");
        var second = f.NewTransform("second");
        var stale = f.Tweens.Scale(first, 2f, 0.1f);
        // 0.2 s outlasts the 0.1 s tween, which releases its instance for the next tween to take.
        f.Host.RunFor(0.2);
        Assert.False(stale.IsActive);

        var secondCompleted = false;
        var fresh = f.Tweens.Scale(second, 3f, 0.5f).SetEase(Ease.Linear).OnComplete(() => secondCompleted = true);

        stale.Kill();
        stale.Pause();
        stale.Complete();
        // Any of these settings would show if it reached the fresh tween: the delay or the endless
        // loop would hold back its completion, and the replaced callback would throw.
        stale.SetEase(Ease.InBounce).SetDelay(5f).SetLoops(-1).OnComplete(() => throw new InvalidOperationException("stale"));
        // This is exactly the fresh tween's duration, so even one frame lost to the stale pause or
        // delay would leave the scale short of 3.
        f.Host.RunFor(0.5);

        Assert.NotEqual(stale, fresh);
        Assert.False(stale.IsActive);
        Assert.False(stale.IsPlaying);
        Assert.True(secondCompleted);
        Assert.Equal(new Vector3(3f), second.LocalScale);
    }

    /// <summary>
    /// Linear over 1 s, the value equals the seconds played: 30 frames give 0.5, the paused 30 add
    /// nothing, and 15 more give 0.75.
    /// </summary>
    [Fact]
    public void PausePlayAndRestartControlATween()
    {
        var f = new TweenFixture();
        var value = 0f;
        var starts = 0;
        var handle = f.Tweens.To(null, () => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).OnStart(() => starts++);
        f.Host.Step(30);

        handle.Pause();
        f.Host.Step(30);
        Assert.Equal(0.5f, value, 3);
        Assert.True(handle.IsActive);
        Assert.False(handle.IsPlaying);

        handle.Play();
        f.Host.Step(15);
        Assert.Equal(0.75f, value, 3);

        handle.Restart();
        // Restart writes the start value at once, without waiting for a frame.
        Assert.Equal(0f, value);
        f.Host.Step(30);
        Assert.Equal(0.5f, value, 3);
        // A restart counts as a new start, so OnStart runs a second time.
        Assert.Equal(2, starts);
    }

    [Fact]
    public void CompletingAnEndlessLoopEndsTheCurrentCycle()
    {
        var f = new TweenFixture();
        var value = 0f;
        var handle = f.Tweens.To(null, () => value, v => value = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        // A cycle takes 30 frames, so frame 40 is 10 frames into the second, backward cycle. That
        // cycle ends on the start value, which is why Complete leaves 0 and not 1.
        f.Host.Step(40);
        handle.Complete();
        Assert.Equal(0f, value);
        Assert.False(handle.IsActive);
    }

    [Fact]
    public void ACompletionMayStartTheNextTweenOnTheSameTarget()
    {
        var f = new TweenFixture();
        var t = f.NewTransform();
        f.Tweens.Scale(t, 2f, 0.1f).OnComplete(() => f.Tweens.Scale(t, 0.5f, 0.1f));
        // The first tween ends on the sixth and last of these frames. Its callback starts the
        // follow-up, which has not changed the scale yet, so the exact end value 2 is still
        // visible.
        f.Host.RunFor(0.1);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.True(f.Tweens.IsTweening(t));
        f.Host.RunFor(0.2);
        Assert.Equal(new Vector3(0.5f), t.LocalScale);
    }

    /// <summary>
    /// The completion callbacks run inside KillAll and may start tweens while it works. Those are
    /// neither ended nor included in the returned count of 2.
    /// </summary>
    [Fact]
    public void KillAllWithCompletionSparesTweensThatCompletionsStart()
    {
        var f = new TweenFixture();
        var t = f.NewTransform();
        TweenHandle follower = default;
        f.Tweens.Scale(t, 2f, 1f).OnComplete(() => follower = f.Tweens.MoveX(t, 3f, 0.2f));
        f.Tweens.Scale(f.NewTransform(), 2f, 1f);

        Assert.Equal(2, f.Tweens.KillAll(complete: true));

        Assert.True(follower.IsActive);
        f.Host.RunFor(0.3);
        Assert.Equal(3f, t.Position.X);
    }

    [Fact]
    public void ThePoolGrowsPastItsCapacityAndReusesWhatIsReleased()
    {
        var f = new TweenFixture();
        // A request below the current capacity does not shrink the pool; it stays at the default.
        f.Tweens.SetCapacity(4, 2);
        Assert.Equal(TweenEngine.DefaultTweenCapacity, f.Tweens.TweenCapacity);
        f.Tweens.SetCapacity(TweenEngine.DefaultTweenCapacity + 50, 80);
        Assert.Equal(TweenEngine.DefaultTweenCapacity + 50, f.Tweens.TweenCapacity);
        Assert.Equal(80, f.Tweens.SequenceCapacity);

        // Ten more targets than there are pooled tweens, so the loop below has to make the pool
        // grow.
        var targets = Enumerable.Range(0, f.Tweens.TweenCapacity + 10).Select(i => f.NewTransform($"t{i}")).ToList();
        foreach (var t in targets)
        {
            f.Tweens.Scale(t, 2f, 0.1f);
        }

        Assert.Equal(targets.Count, f.Tweens.TweensInUse);
        Assert.Equal(targets.Count, f.Tweens.TweenCapacity);
        f.Host.RunFor(0.2);
        Assert.Equal(0, f.Tweens.TweensInUse);
        Assert.All(targets, t => Assert.Equal(new Vector3(2f), t.LocalScale));
        // Releasing the tweens empties the in-use count but keeps the grown capacity for later
        // tweens.
        Assert.Equal(targets.Count, f.Tweens.TweenCapacity);
    }

    [Fact]
    public void SteadyStateFramesAndStartKillCyclesAllocateNothing()
    {
        var f = new TweenFixture();
        // StartAll needs 200 loose tweens plus 3 in each of 50 sequences, 350 in all, so 400
        // leaves the pool no need to grow while allocations are counted.
        f.Tweens.SetCapacity(400, 100);
        var targets = Enumerable.Range(0, 200).Select(i => f.NewTransform($"t{i}")).ToArray();
        void StartAll()
        {
            foreach (var t in targets)
            {
                f.Tweens.MoveLocal(t, Vector3.One, 1f).SetLoops(-1, LoopType.Yoyo);
            }

            for (var i = 0; i < 50; i++)
            {
                // SetTarget on the sequence lets KillTarget end it together with the loose tween
                // on the same transform. No callbacks are passed, so the test adds no closures to
                // the measured allocations.
                f.Tweens.Sequence()
                    .Append(f.Tweens.Scale(targets[i], 2f, 0.3f))
                    .Join(f.Tweens.MoveLocalY(targets[i], 1f, 0.3f))
                    .AppendInterval(0.1f)
                    .Append(f.Tweens.Scale(targets[i], 1f, 0.3f))
                    .SetLoops(-1)
                    .SetTarget(targets[i]);
            }
        }

        void KillAll()
        {
            foreach (var t in targets)
            {
                f.Tweens.KillTarget(t);
            }
        }

        // A whole start, play, kill and start round runs before the count begins, so that one-time
        // costs fall outside it.
        StartAll();
        f.Host.Step(120);
        KillAll();
        StartAll();
        f.Host.Step(2);

        // The engine is run directly: the measure is of the tweens, not of the rest of the frame.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            f.Tweens.Run(f.World);
        }

        // Killing and starting again is inside the measured span too, so reusing pooled instances
        // has to be as free of allocation as playing them.
        KillAll();
        StartAll();
        f.Tweens.Run(f.World);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
