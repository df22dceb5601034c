/*
 * Checks how a sequence places its steps in time, replays them when looping, and ends by kill, by
 * completion or by the death of its target. Steps are ordinary tweens handed over through Append,
 * Join or Insert, after which the sequence controls their timing. The tests count frames at 60 a
 * second and often finish by checking that no tween or sequence is still in use, since one left
 * behind would be a leak.
 */
using System.Numerics;
using Vesta.Tweens;

namespace Vesta.Tests.Tweens;

public class SequenceTests
{
    [Fact]
    public void AppendJoinInsertIntervalsAndCallbacksHappenOnTheirExactFrames()
    {
        var f = new TweenFixture();
        var events = new List<(string Event, int Frame)>();
        void Note(string name) => events.Add((name, f.World.Time.FrameCount));
        // Creates a tween on a fresh transform that notes its own start and end, so steps cannot
        // disturb one another's values.
        TweenHandle Step(string name, float duration) =>
            f.Tweens.Scale(f.NewTransform(name), 2f, duration).OnStart(() => Note(name + " start")).OnComplete(() => Note(name + " end"));

        f.Tweens.Sequence()
            .Append(Step("a", 0.5f))
            .Join(Step("b", 0.25f))
            .AppendInterval(0.25f)
            .Append(Step("c", 0.5f))
            .Insert(0.1f, Step("d", 0.2f))
            .InsertCallback(0.6f, () => Note("at 0.6"))
            .AppendCallback(() => Note("last"))
            .OnComplete(() => Note("sequence end"));

        f.Host.RunFor(2);

        // Frames are seconds times 60: "a" fills 0 to 0.5, the interval runs to 0.75, and "c" runs
        // from there to 1.25, giving 45 and 75. Insert counts from the start of the sequence, so
        // "d" runs from 0.1 to 0.3. Steps at time 0 start on the first frame, 1.
        var expected = new (string, int)[]
        {
            ("a start", 1), ("b start", 1), ("d start", 6), ("b end", 15), ("d end", 18), ("a end", 30),
            ("at 0.6", 36), ("c start", 45), ("c end", 75), ("last", 75), ("sequence end", 75),
        };
        // The sort is stable, so events on one frame keep the order they fired in: at 75 the step
        // ends, then the callback, then the sequence.
        Assert.Equal(expected, events.OrderBy(e => e.Frame).ToArray());
    }

    [Fact]
    public void ChainedStepsOnOnePropertyHandOverExactly()
    {
        var f = new TweenFixture();
        var t = f.NewTransform();
        f.Tweens.Sequence()
            .Append(f.Tweens.MoveX(t, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(f.Tweens.MoveX(t, 3f, 0.5f).SetEase(Ease.Linear));

        f.Host.Step(30);
        Assert.Equal(1f, t.Position.X);
        f.Host.Step(15);
        // Halfway from 1 to 3 is 2. A second step that had taken its start value when it was
        // created, at 0, would show 1.5.
        Assert.Equal(2f, t.Position.X, 4);
        f.Host.Step(15);
        Assert.Equal(3f, t.Position.X);
    }

    [Theory]
    [InlineData(LoopType.Yoyo)]
    [InlineData(LoopType.Restart)]
    public void LoopingSequencesReplayTheirStepsAndEndExactly(LoopType type)
    {
        var f = new TweenFixture();
        var t = f.NewTransform();
        // Start values that binary floats cannot hold exactly make the return to them a strict
        // check, since recomputing them could be off by a rounding error.
        t.LocalPosition = new Vector3(0.3f, 0f, 0f);
        t.LocalScale = new Vector3(0.7f);
        var callbacks = 0;
        var stepEnds = 0;
        var s = f.Tweens.Sequence()
            .Append(f.Tweens.MoveLocalX(t, 1f, 0.25f).SetEase(Ease.OutBack))
            .Append(f.Tweens.MoveLocalX(t, 2f, 0.25f).SetEase(Ease.InOutElastic).OnComplete(() => stepEnds++))
            .Join(f.Tweens.Scale(t, 1.3f, 0.25f))
            .AppendCallback(() => callbacks++)
            .SetLoops(2, type);

        f.Host.Step(30);
        Assert.Equal(2f, t.LocalPosition.X);
        Assert.Equal(new Vector3(1.3f), t.LocalScale);
        // Fifteen frames into the second cycle both modes stand at 1: Yoyo has undone the second
        // step, and Restart has replayed the first.
        f.Host.Step(15);
        Assert.Equal(1f, t.LocalPosition.X);
        f.Host.Step(15);

        Assert.False(s.IsActive);
        if (type == LoopType.Yoyo)
        {
            Assert.Equal(0.3f, t.LocalPosition.X);
            Assert.Equal(new Vector3(0.7f), t.LocalScale);
            // The backward cycle fires neither callbacks nor step ends, so Yoyo counts one of each
            // and Restart two.
            Assert.Equal(1, callbacks);
            Assert.Equal(1, stepEnds);
        }
        else
        {
            Assert.Equal(2f, t.LocalPosition.X);
            Assert.Equal(new Vector3(1.3f), t.LocalScale);
            Assert.Equal(2, callbacks);
            Assert.Equal(2, stepEnds);
        }
    }

    [Fact]
    public void KillingAStepsTargetSilencesThatStepAndTheSequencePlaysOn()
    {
        var f = new TweenFixture();
        var silenced = f.NewTransform("silenced");
        var other = f.NewTransform("other");
        var silencedEnded = false;
        var sequenceEnded = false;
        var s = f.Tweens.Sequence()
            .Append(f.Tweens.Scale(silenced, 2f, 0.5f).OnComplete(() => silencedEnded = true))
            .Join(f.Tweens.Scale(other, 2f, 0.5f))
            .OnComplete(() => sequenceEnded = true);
        f.Host.Step(10);
        var frozen = silenced.LocalScale;

        // The sequence has no target of its own, so only the one step matches.
        Assert.Equal(1, f.Tweens.KillTarget(silenced));
        f.Host.RunFor(1);

        Assert.Equal(frozen, silenced.LocalScale);
        Assert.Equal(new Vector3(2f), other.LocalScale);
        Assert.False(silencedEnded);
        Assert.True(sequenceEnded);
        Assert.False(s.IsActive);
        Assert.Equal(0, f.Tweens.TweensInUse);
    }

    [Fact]
    public void ASequenceWithATargetIsKilledByItAndStopsWhenItDies()
    {
        var f = new TweenFixture();
        var owner = f.World.CreateObject("panel");
        var t = f.NewTransform();
        var killed = f.Tweens.Sequence().Append(f.Tweens.Scale(t, 2f, 1f)).SetTarget(owner);
        var dies = f.Tweens.Sequence().Append(f.Tweens.MoveX(t, 2f, 1f)).SetTarget(owner.Transform);

        // Returns 1 because the second sequence is tied to the transform, which does not match the
        // object as a kill target.
        Assert.Equal(1, f.Tweens.KillTarget(owner));
        f.World.Destroy(owner);
        // Destroying takes effect at the end of a frame, so a second frame lets the remaining
        // sequence notice that its target is gone.
        f.Host.Step(2);

        Assert.False(killed.IsActive);
        Assert.False(dies.IsActive);
        Assert.Equal(0, f.Tweens.SequencesInUse);
        Assert.Equal(0, f.Tweens.TweensInUse);
    }

    /// <summary>
    /// The target may be set before or after the steps are added; both orders have to give the same
    /// ending.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KillingATargetedSequenceWithCompletionPlaysItToTheEnd(bool targetBeforeSteps)
    {
        var f = new TweenFixture();
        var t = f.NewTransform();
        var ends = new List<string>();
        var s = f.Tweens.Sequence();
        if (targetBeforeSteps)
        {
            s.SetTarget(t);
        }

        s.Append(f.Tweens.Scale(t, 2f, 0.5f).OnComplete(() => ends.Add("grow")))
            .Append(f.Tweens.MoveX(t, 4f, 0.5f).OnComplete(() => ends.Add("move")))
            .AppendCallback(() => ends.Add("callback"))
            .OnComplete(() => ends.Add("sequence"));
        if (!targetBeforeSteps)
        {
            s.SetTarget(t);
        }

        f.Host.Step(10);
        // The sequence and both of its steps match this target, yet each ending may be reported
        // only once. "move" has not begun at frame 10 and must still run to its end.
        f.Tweens.KillTarget(t, complete: true);

        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.Equal(4f, t.Position.X);
        Assert.Equal(["grow", "move", "callback", "sequence"], ends);
        Assert.False(s.IsActive);
        Assert.False(f.Tweens.IsTweening(t));
        Assert.Equal(0, f.Tweens.TweensInUse);
    }

    [Fact]
    public void ASequenceKeepsItsDelayAndTimeModeAndCanBeRestarted()
    {
        var f = new TweenFixture();
        var t = f.NewTransform();
        var s = f.Tweens.Sequence()
            .Append(f.Tweens.MoveX(t, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(f.Tweens.MoveX(t, 2f, 0.5f).SetEase(Ease.Linear))
            .SetDelay(0.5f)
            .SetUnscaled();
        // With scaled time frozen, any movement proves the sequence and its steps use unscaled
        // time.
        f.World.Time.TimeScale = 0f;

        f.Host.Step(30);
        Assert.Equal(0f, t.Position.X);
        f.Host.Step(45);
        // The delay took the first 30 frames, so 45 more are 0.75 seconds of play: halfway through
        // the second step, from 1 to 2.
        Assert.Equal(1.5f, t.Position.X, 4);

        s.Restart();
        // Restart puts the start value back at once, without waiting for a frame.
        Assert.Equal(0f, t.Position.X);
        f.Host.Step(60);
        // The delay counts again after a restart: 30 frames of waiting and 30 of the first step
        // give 1, where a skipped delay would give 2.
        Assert.Equal(1f, t.Position.X, 4);
    }

    [Fact]
    public void StepsAreRefusedOnceTheSequencePlaysOrWhenTheyCannotBeSteps()
    {
        var f = new TweenFixture();
        var t = f.NewTransform();
        var step = f.Tweens.Scale(t, 2f, 0.5f);
        var s = f.Tweens.Sequence().Append(step);

        // The step already belongs to a sequence, and a tween can be a step of only one.
        Assert.Throws<InvalidOperationException>(() => f.Tweens.Sequence().Append(step));
        // An endless tween has no end for later steps to follow.
        Assert.Throws<InvalidOperationException>(() => s.Append(f.Tweens.MoveX(t, 1f, 1f).SetLoops(-1)));
        // Delay and pause are refused on a step, because its timing is controlled by the sequence.
        Assert.Throws<InvalidOperationException>(() => step.SetDelay(1f));
        Assert.Throws<InvalidOperationException>(() => step.Pause());
        var started = f.Tweens.MoveY(t, 1f, 1f);
        // This frame starts both the loose tween and the sequence, which is why the next two calls
        // are refused.
        f.Host.Step();
        Assert.Throws<InvalidOperationException>(() => f.Tweens.Sequence().Append(started));
        Assert.Throws<InvalidOperationException>(() => s.AppendInterval(1f));
        // The refused calls leave the step as it was, still playing in its sequence.
        Assert.True(step.IsPlaying);
    }
}
