/*
 * Checks what a playing tween writes on each frame and when its callbacks run: end values,
 * rotation modes, eases, delays, loops, time scale, dying targets and refused arguments. Tests
 * start tweens on a fresh fixture, step the host and compare the values with ones worked out from
 * 60 frames a second. Many tweens use a getter and a setter over a local variable, which shows the
 * engine's reads and writes without a scene object. Comparisons without a tolerance are deliberate
 * where a tween must land on a value exactly.
 */
using System.Numerics;
using Vesta.Tweens;

namespace Vesta.Tests.Tweens;

/// <summary>
/// Half a second is 30 steps, and most step counts here are picked to hit the middle or the end of
/// a tween. Linear ease is set where a middle value is worked out by hand, because the default ease
/// is not linear.
/// </summary>
public class TweenPlaybackTests
{
    /// <summary>
    /// Each name must have an arm in the switch of the test below; a name without one makes the
    /// test throw.
    /// </summary>
    public static TheoryData<string> TransformTweenKinds() => new() { "move", "moveLocal", "moveY", "scale", "anchored", "anchoredY", "rotate", "rotateEuler" };

    [Theory]
    [MemberData(nameof(TransformTweenKinds))]
    public void TransformTweensLandExactlyOnTheirEndValueAndPassThroughTheMiddle(string kind)
    {
        var f = new TweenFixture();
        var parent = f.NewTransform("parent");
        // The offset parent makes world and local positions differ: local x 1 is world x 11. Move
        // therefore runs from 11 to 20 with its middle at 15.5, while MoveLocal runs from 1 to 5
        // with its middle at 3, so mixing up the two spaces fails.
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        var rect = f.NewRect();
        var t = rect; // a rect transform is a transform too, so one object serves every kind
        t.SetParent(parent, worldPositionStays: false);
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        // Passing the lambdas through typed parameters gives the switch arms one common tuple
        // type.
        static (Func<TweenHandle>, Func<float>, float) Case(Func<TweenHandle> s, Func<float> r, float e) => (s, r, e);
        var (start, read, end) = kind switch
        {
            "move" => Case(() => f.Tweens.Move(t, new Vector3(20f, 2f, 3f), 0.5f), () => t.Position.X, 20f),
            "moveLocal" => Case(() => f.Tweens.MoveLocal(t, new Vector3(5f, 2f, 3f), 0.5f), () => t.LocalPosition.X, 5f),
            "moveY" => Case(() => f.Tweens.MoveY(t, -4f, 0.5f), () => t.Position.Y, -4f),
            "scale" => Case(() => f.Tweens.Scale(t, 3f, 0.5f), () => t.LocalScale.Z, 3f),
            "anchored" => Case(() => f.Tweens.MoveAnchored(rect, new Vector2(7f, 0f), 0.5f), () => rect.AnchoredPosition.X, 7f),
            "anchoredY" => Case(() => f.Tweens.MoveAnchoredY(rect, 9f, 0.5f), () => rect.AnchoredPosition.Y, 9f),
            "rotate" => Case(() => f.Tweens.Rotate(t, new Vector3(0f, 90f, 0f), 0.5f), () => t.EulerAngles.Y, 90f),
            "rotateEuler" => Case(() => f.Tweens.RotateLocal(t, new Vector3(0f, 0f, 60f), 0.5f, RotateMode.Euler), () => t.LocalEulerAngles.Z, 60f),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        // The start value has to be read before the tween is started, since the expected middle is
        // computed from it.
        var before = read();
        start().SetEase(Ease.Linear);

        f.Host.Step(15);
        // 15 of the tween's 30 frames at linear ease are exactly half way.
        Assert.Equal((before + end) / 2f, read(), 2);
        f.Host.Step(15);
        Assert.Equal(end, read(), 3);
        // Extra frames after the end show that the value holds and does not overshoot.
        f.Host.Step(5);
        Assert.Equal(end, read(), 3);
    }

    /// <summary>
    /// Both moves write the same position during the same frames. If either wrote the whole vector
    /// from its own start, it would undo the other's axis.
    /// </summary>
    [Fact]
    public void PerAxisMovesLeaveTheOtherAxesAlone()
    {
        var f = new TweenFixture();
        var t = f.NewTransform();
        t.Position = new Vector3(1f, 2f, 3f);
        f.Tweens.MoveX(t, 5f, 0.2f);
        f.Tweens.MoveZ(t, -5f, 0.2f);
        f.Host.RunFor(0.3);
        Assert.Equal(new Vector3(5f, 2f, -5f), t.Position);
    }

    /// <summary>
    /// From 350 to 10 degrees the short way is 20 degrees forward through 360, with its middle at
    /// 0. Euler mode interpolates the numbers themselves, 340 degrees backward, with its middle at
    /// 180.
    /// </summary>
    [Fact]
    public void FastRotationTakesTheShortWayAndEulerModeTurnsEveryDegree()
    {
        var f = new TweenFixture();
        var fast = f.NewTransform("fast");
        var euler = f.NewTransform("euler");
        fast.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        euler.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        f.Tweens.RotateLocal(fast, new Vector3(0f, 0f, 10f), 1f).SetEase(Ease.Linear);
        f.Tweens.RotateLocal(euler, new Vector3(0f, 0f, 10f), 1f, RotateMode.Euler).SetEase(Ease.Linear);

        f.Host.Step(30);

        // An angle near zero may read as 0.001 or as 359.999; taking the smaller distance to 0 or
        // 360 accepts both.
        Assert.Equal(0f, MathF.Min(fast.LocalEulerAngles.Z, 360f - fast.LocalEulerAngles.Z), 2);
        Assert.Equal(180f, euler.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void TheDefaultEaseIsOutQuad()
    {
        var f = new TweenFixture();
        var value = 0f;
        f.Tweens.To(null, () => value, v => value = v, 1f, 1f);
        f.Host.Step(30);
        // OutQuad is at 0.75 half way, where a linear tween would be at 0.5, so the two can't be
        // confused.
        Assert.Equal(Eases.Evaluate(Ease.OutQuad, 0.5f), value, 4);
    }

    /// <summary>
    /// The 0.5 s delay is 30 frames. The value changes to 6 half way through it, so after the
    /// remaining 15 frames of delay and 15 of play it is 6 + (10 - 6) / 2 = 8. A start value read
    /// at creation would give 5 instead.
    /// </summary>
    [Fact]
    public void TheStartValueIsReadWhenTheDelayEnds()
    {
        var f = new TweenFixture();
        var value = 0f;
        f.Tweens.To(null, () => value, v => value = v, 10f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        f.Host.Step(15);
        Assert.Equal(0f, value);
        value = 6f;
        f.Host.Step(15 + 15);
        Assert.Equal(8f, value, 3);
    }

    [Fact]
    public void FromValuesAreShownAtOnceAndTheTweenRunsFromThem()
    {
        var f = new TweenFixture();
        var t = f.NewTransform();
        var fill = 0.2f;
        var tint = Color.White;

        // From writes its value during the call, even though this tween still has a delay to wait
        // out.
        f.Tweens.Scale(t, Vector3.One, 0.25f).From(Vector3.Zero).SetDelay(0.1f);
        f.Tweens.To(null, () => fill, v => fill = v, 1f, 0.5f).From(0.75f);
        f.Tweens.To(null, () => tint, v => tint = v, Color.White, 0.5f).From(Color.Clear);

        Assert.Equal(Vector3.Zero, t.LocalScale);
        Assert.Equal(0.75f, fill);
        Assert.Equal(Color.Clear, tint);
        // Three frames are 0.05 s, inside the scale's 0.1 s delay, so the scale still shows its
        // from value while the undelayed fill may already be moving.
        f.Host.Step(3);
        Assert.Equal(Vector3.Zero, t.LocalScale);
        Assert.InRange(fill, 0.75f, 1f);
        f.Host.RunFor(0.5);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(1f, fill);
    }

    /// <summary>
    /// Scale takes a single number but animates a Vector3, so a float start value does not match
    /// and is refused during the call.
    /// </summary>
    [Fact]
    public void AFromValueOfTheWrongKindIsRefused()
    {
        var f = new TweenFixture();
        var handle = f.Tweens.Scale(f.NewTransform(), 1f, 0.5f);
        Assert.Throws<ArgumentException>(() => handle.From(0.5f));
    }

    /// <summary>
    /// A yoyo ends on its start value after an even number of loops and on its end value after an
    /// odd number; Restart ends on the end value. The expected 0 stands for the start value,
    /// whatever it is, and not for a literal zero.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    [InlineData(LoopType.Restart, 2, 1f)]
    public void FiniteLoopsEndOnTheRightValueExactly(LoopType type, int loops, float expected)
    {
        var f = new TweenFixture();
        var value = 0.1f;
        var completed = 0;
        // An ease with overshoot and an odd start value make an inexact return show.
        f.Tweens.To(null, () => value, v => value = v, 1f, 0.5f).SetEase(Ease.InOutBack).SetLoops(loops, type).OnComplete(() => completed++);

        // Each loop is 30 frames. With two loops the completion must be absent after frame 59 and
        // present after frame 60.
        f.Host.Step(30 * loops - 1);
        Assert.Equal(0, completed);
        f.Host.Step();
        Assert.Equal(1, completed);
        // This compares without a tolerance: 0.1 has to come back bit for bit, not as the result
        // of running the ease backward.
        Assert.Equal(expected == 0f ? 0.1f : 1f, value);
    }

    /// <summary>
    /// A cycle is 15 frames, so frame 15 shows the end, frame 30 the start, and frame 90, after six
    /// cycles, the start again. Exact equality means that no rounding error may build up from cycle
    /// to cycle.
    /// </summary>
    [Fact]
    public void AYoyoReturnsToTheStartAtTheEndOfEveryBackwardCycle()
    {
        var f = new TweenFixture();
        var t = f.NewTransform();
        t.LocalPosition = new Vector3(0.3f, -0.7f, 1.1f);
        var start = t.LocalPosition;
        var handle = f.Tweens.MoveLocal(t, new Vector3(4f, 5f, 6f), 0.25f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutElastic);

        f.Host.Step(15);
        Assert.Equal(new Vector3(4f, 5f, 6f), t.LocalPosition);
        f.Host.Step(15);
        Assert.Equal(start, t.LocalPosition);
        f.Host.Step(60);
        Assert.Equal(start, t.LocalPosition);
        Assert.True(handle.IsPlaying);
    }

    [Fact]
    public void CallbacksRunInOrderOnceEach()
    {
        // The entries record the value at the moment a callback runs, so the log proves both the
        // order and what had been written by then. The four frames stepped after the completion
        // must add nothing.
        var f = new TweenFixture();
        var log = new List<string>();
        var value = 0f;
        f.Tweens.To(null, () => value, v => value = v, 1f, 0.05f).SetDelay(0.05f)
            .OnStart(() => log.Add($"start {value}"))
            .OnUpdate(() => log.Add("update"))
            .OnComplete(() => log.Add($"complete {value}"));

        f.Host.Step(10);

        // The delay ends on frame 3, which shows the start; frames 4 to 6 cover the 0.05 s.
        Assert.Equal(["start 0", "update", "update", "update", "update", "complete 1"], log);
    }

    [Fact]
    public void UnscaledTweensPlayAtTimeScaleZeroAndScaledOnesWait()
    {
        var f = new TweenFixture();
        var scaled = 0f;
        var unscaled = 0f;
        f.Tweens.To(null, () => scaled, v => scaled = v, 1f, 0.5f);
        f.Tweens.To(null, () => unscaled, v => unscaled = v, 1f, 0.5f).SetUnscaled();
        f.World.Time.TimeScale = 0f;

        // One second is twice the duration, so the unscaled tween has time to finish while the
        // scaled one has not moved at all.
        f.Host.RunFor(1);

        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
    }

    /// <summary>
    /// Covers a tween made for a transform and one tied to a game object by the first argument of
    /// To. Neither may write, complete or report an exception after its object is destroyed.
    /// </summary>
    [Fact]
    public void ATweenOfADestroyedObjectStopsSilently()
    {
        var f = new TweenFixture();
        var t = f.NewTransform();
        var completed = false;
        var handle = f.Tweens.Scale(t, 2f, 1f).OnComplete(() => completed = true);
        var image = f.World.CreateObject("image");
        var alpha = 1f;
        f.Tweens.To(image, () => alpha, v => alpha = v, 0f, 1f);
        f.Host.Step(10);

        f.World.Destroy(t.GameObject);
        f.World.Destroy(image);
        f.Host.Step(2);
        // The value is sampled two frames after the destroy calls, and the 2 s that follow are
        // longer than the rest of the tween, so any further write would show.
        var frozen = alpha;
        f.Host.RunFor(2);

        Assert.False(handle.IsActive);
        Assert.False(completed);
        Assert.Equal(frozen, alpha);
        Assert.Equal(0, f.World.UnhandledExceptionCount);
        Assert.Equal(0, f.Tweens.TweensInUse);
    }

    /// <summary>
    /// These are the moments at which the target dies, relative to the frames of its tween.
    /// AsAStepEarlierInTheSameFrame also places the doomed tween inside a sequence.
    /// </summary>
    public enum Death
    {
        BeforeTheTweenStarts,
        EarlierInTheSameFrame,
        AsAStepEarlierInTheSameFrame,
        WithItsScene,
    }

    /// <summary>
    /// A target found alive is not asked again until something dies, so each way of dying (and a target that was
    /// already dead when nothing has died since) must still stop its tween before it writes again.
    /// </summary>
    [Theory]
    [InlineData(Death.BeforeTheTweenStarts)]
    [InlineData(Death.EarlierInTheSameFrame)]
    [InlineData(Death.AsAStepEarlierInTheSameFrame)]
    [InlineData(Death.WithItsScene)]
    public void ATweenStopsWritingOnceItsTargetDies(Death death)
    {
        var f = new TweenFixture();
        f.World.Scenes.Add("next", _ => { });
        var target = f.World.CreateObject("target");
        var writes = 0;
        // A count of writes can't be -1, so a case that never records the moment of death fails
        // the final comparison.
        var writesAtDeath = -1;
        var killer = f.World.CreateObject("killer");
        var killerFrames = 0;
        // Created first, so it plays before the doomed tween within a frame.
        f.Tweens.To(killer, () => 0f, _ => { }, 1f, 10f).OnUpdate(() =>
        {
            // The or belongs to the pattern after is, so the frame check applies to both kinds of
            // death. The counter is incremented first and so advances on every update whichever
            // case is running, and the target is destroyed once, on the tenth.
            if (++killerFrames == 10 && death is Death.EarlierInTheSameFrame or Death.AsAStepEarlierInTheSameFrame)
            {
                f.World.DestroyImmediate(target);
                writesAtDeath = writes;
            }
        });
        // The target is already dead when its tween is created, so not even a first write is
        // allowed.
        if (death == Death.BeforeTheTweenStarts)
        {
            f.World.DestroyImmediate(target);
            writesAtDeath = 0;
        }

        var doomed = f.Tweens.To(target, () => 0f, _ => writes++, 1f, 5f);
        var sequenceWrites = 0;
        if (death == Death.AsAStepEarlierInTheSameFrame)
        {
            // The joined step has no target. It shows that a sequence goes on playing when one of
            // its steps loses its target.
            f.Tweens.Sequence().Append(doomed).Join(f.Tweens.To(null, () => 0f, _ => sequenceWrites++, 1f, 5f));
        }

        f.Host.Step(10);
        if (death == Death.WithItsScene)
        {
            f.World.Scenes.LoadScene("next");
            // The frame after LoadScene carries out the change of scene, so the writes are counted
            // only after it.
            f.Host.Step(1);
            writesAtDeath = writes;
        }

        f.Host.Step(30);

        Assert.Equal(writesAtDeath, writes);
        // The tween lasts 5 s, or 300 frames, and far fewer have been stepped, so it is inactive
        // because its target died and not because it ran out.
        Assert.False(doomed.IsActive);
        if (death == Death.AsAStepEarlierInTheSameFrame)
        {
            // 10 and then 30 frames with one write each: the surviving step missed none, not even
            // the frame in which its neighbour died.
            Assert.Equal(40, sequenceWrites);
        }
        else if (death != Death.WithItsScene)
        {
            // Only the killer's 10 s tween is left, so the doomed one has gone back to the pool.
            Assert.Equal(1, f.Tweens.TweensInUse);
        }
    }

    [Fact]
    public void ACallbackThatThrowsIsReportedAndEndsOnlyItsOwnTween()
    {
        var f = new TweenFixture();
        // Without this the host would rethrow the setter's exception into the test instead of
        // recording it.
        f.Host.RethrowExceptions = false;
        var other = 0f;
        var faulty = f.Tweens.To(null, () => 0f, _ => throw new InvalidOperationException("setter broke"), 1f, 1f);
        f.Tweens.To(null, () => other, v => other = v, 1f, 0.5f);

        f.Host.RunFor(1);

        Assert.False(faulty.IsActive);
        // A single report over 60 frames means that the tween ended at its first exception; left
        // running, it would report again on later frames.
        Assert.Equal(1, f.World.UnhandledExceptionCount);
        Assert.True(f.World.Log.Contains("setter broke"));
        Assert.Equal(1f, other);
    }

    /// <summary>
    /// The arguments are refused at the call itself, before any frame runs. SetDelay is tried on a
    /// tween with a valid duration, so that only the delay can be the cause.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void BadDurationsAndDelaysAreRefused(float seconds)
    {
        var f = new TweenFixture();
        var t = f.NewTransform();
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Tweens.Scale(t, 1f, seconds));
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Tweens.Scale(t, 1f, 1f).SetDelay(seconds));
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Tweens.DelayedCall(seconds, () => { }));
    }

    /// <summary>
    /// -1 is the one negative count with a meaning, endless looping; zero and other negative counts
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void LoopCountsBelowOneOtherThanEndlessAreRefused(int loops)
    {
        var f = new TweenFixture();
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Tweens.Scale(f.NewTransform(), 1f, 1f).SetLoops(loops));
    }

    /// <summary>
    /// Nothing is left to interpolate, so a single frame both writes the end value and runs the
    /// completion once.
    /// </summary>
    [Fact]
    public void AZeroDurationTweenJumpsToItsEndOnTheFirstFrame()
    {
        var f = new TweenFixture();
        var t = f.NewTransform();
        var completed = 0;
        f.Tweens.Scale(t, 2f, 0f).OnComplete(() => completed++);
        f.Host.Step();
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.Equal(1, completed);
    }
}
