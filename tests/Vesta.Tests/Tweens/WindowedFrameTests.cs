/*
 * Compares the engine's window frames with full frames, and counts how many full frames it takes.
 * Scenes holds named setups, Cases pairs each of them with two time scales, and Run builds a
 * separate world for one setup. The comparison test steps a windowed and a full Run side by side,
 * so a difference can come only from the OpensWindows setting. A new setup added to Scenes is
 * picked up by Cases without further changes, but it must use no more than four targets and log
 * something within the frames played.
 */
using System.Numerics;
using Vesta.Tweens;

namespace Vesta.Tests.Tweens;

/// <summary>
/// Frames between a playable's events are drawn from the window opened after the last full frame. Each case plays
/// the same tweens in two worlds, one drawing windows and one making every frame a full one, and compares every
/// value and every callback on every frame, at a time scale that keeps frames off the events and at one that lands
/// on them.
/// </summary>
public class WindowedFrameTests
{
    /// <summary>
    /// At scale 1 a 0.25 s event falls on frame 15. At 0.73 a frame advances about 0.0122 s, so the
    /// same event falls between frames 20 and 21.
    /// </summary>
    public static TheoryData<string, float> Cases()
    {
        var data = new TheoryData<string, float>();
        foreach (var name in Scenes.Keys)
        {
            data.Add(name, 1f);
            data.Add(name, 0.73f);
        }

        return data;
    }

    /// <summary>
    /// The key is also the name of the test case. Each action starts its tweens on the four targets
    /// it is given and logs its callbacks, so that their order and frame can be compared as well as
    /// the values.
    /// </summary>
    private static readonly Dictionary<string, Action<TweenEngine, Transform[], List<string>>> Scenes = new()
    {
        ["tweens with loops, delays and eases"] = (e, t, log) =>
        {
            e.MoveX(t[0], 2f, 0.37f).SetEase(Ease.InOutSine).SetLoops(4, LoopType.Yoyo).OnComplete(() => log.Add("a done"));
            e.Scale(t[1], 3f, 0.5f).SetDelay(0.2f).SetEase(Ease.OutBack).SetLoops(-1).OnStart(() => log.Add("b start"));
            e.MoveLocalY(t[2], -1f, 0.25f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutElastic);
            e.Rotate(t[3], new Vector3(0f, 90f, 0f), 0.6f).SetLoops(3, LoopType.Yoyo);
            e.DelayedCall(0.41f, () => log.Add("called"));
        },
        ["sequences of joined, inserted and looping steps"] = (e, t, log) =>
        {
            // Puts many kinds of event into one endless sequence: a joined step with its own
            // delay, a step that turns inside its 3 x 0.2 s of loops, a gap, a callback and a step
            // inserted at a fixed time.
            e.Sequence()
                .Append(e.Scale(t[0], 1.5f, 0.25f))
                .Join(e.MoveLocalY(t[0], 1f, 0.4f).SetDelay(0.1f))
                .AppendCallback(() => log.Add("half"))
                .Append(e.MoveX(t[1], 2f, 0.2f).SetLoops(3, LoopType.Yoyo).SetEase(Ease.Linear))
                .AppendInterval(0.15f)
                .Insert(0.05f, e.Rotate(t[2], new Vector3(0f, 0f, 45f), 0.3f).OnComplete(() => log.Add("turned")))
                .SetLoops(-1)
                .OnStart(() => log.Add("start"));
            // One pass is 0.3 + 0.45 = 0.75 s, so the callback at 0.5 s lies inside the second
            // step. Three passes after the 0.1 s delay end at 2.35 s, soon enough to be logged at
            // both time scales.
            e.Sequence()
                .Append(e.MoveX(t[3], 1f, 0.3f).SetEase(Ease.InQuad).OnStart(() => log.Add("step start")))
                .Append(e.MoveX(t[3], -1f, 0.45f))
                .InsertCallback(0.5f, () => log.Add("at 0.5"))
                .SetDelay(0.1f)
                .SetLoops(3, LoopType.Yoyo)
                .OnComplete(() => log.Add("yoyo done"));
        },
        ["a step killed by its target mid-play, a tween paused and played"] = (e, t, log) =>
        {
            // SetTarget on the joined step lets the later KillTarget take it out at 0.3 s, in the
            // middle of its 0.5 s, while the rest of the sequence plays on.
            e.Sequence()
                .Append(e.MoveX(t[0], 1f, 0.5f))
                .Join(e.MoveY(t[1], 1f, 0.5f).SetTarget(t[1]))
                .Append(e.MoveX(t[0], 0f, 0.5f))
                .SetLoops(-1, LoopType.Yoyo);
            // The pause, the resume and the change of ease all come in the middle of this 2 s
            // tween, away from its own events. A window opened before such a change must not go on
            // showing the old course.
            var paused = e.MoveZ(t[2], 5f, 2f).SetEase(Ease.Linear);
            e.DelayedCall(0.3f, () => log.Add($"killed {e.KillTarget(t[1])}"));
            e.DelayedCall(0.55f, () => paused.Pause());
            e.DelayedCall(0.9f, () => paused.Play());
            e.DelayedCall(1.2f, () => paused.SetEase(Ease.InCubic));
        },
        ["steps changed and completed through their handles mid-play"] = (e, t, log) =>
        {
            // The handles are kept so that the steps can be changed once the sequence owns them: a
            // new ease at 0.2 s of a 0.3 s step, a callback added at 0.35 s of a 0.5 s step, and a
            // Complete at 1.1 s, after that step's time has passed.
            var eased = e.Scale(t[0], 2f, 0.3f);
            var completed = e.MoveX(t[1], 3f, 0.5f).SetEase(Ease.Linear);
            e.Sequence()
                .Append(eased)
                .Join(completed)
                .Append(e.MoveY(t[2], 1f, 0.4f).SetLoops(2, LoopType.Yoyo))
                .SetLoops(3, LoopType.Yoyo)
                .OnComplete(() => log.Add("done"));
            e.DelayedCall(0.2f, () => eased.SetEase(Ease.InOutBack));
            e.DelayedCall(0.35f, () => completed.OnComplete(() => log.Add("moved")));
            e.DelayedCall(1.1f, () => completed.Complete());
        },
        ["a long sequence restarted part way"] = (e, t, log) =>
        {
            var sequence = e.Sequence();
            for (var i = 0; i < 12; i++)
            {
                // The moves last 0.1, 0.15 and 0.2 s in turn, 1.8 s over twelve rounds, so the
                // restart at 1.3 s comes before the first pass is over.
                sequence.Append(e.MoveX(t[i % 4], i, 0.1f + i % 3 * 0.05f));
                sequence.Join(e.Scale(t[(i + 1) % 4], 1f + i * 0.1f, 0.12f).SetLoops(2, LoopType.Yoyo));
            }

            sequence.SetLoops(-1, LoopType.Yoyo);
            e.DelayedCall(1.3f, () => sequence.Restart());
            // This is the only entry the setup logs. At scale 0.73 the 240 frames cover 2.92 s, so
            // it only just fits in.
            e.DelayedCall(2.9f, () => log.Add("late"));
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FramesInsideWindowsShowWhatFullFramesWould(string scene, float timeScale)
    {
        var windowed = new Run(scene, timeScale, opensWindows: true);
        var full = new Run(scene, timeScale, opensWindows: false);

        for (var frame = 0; frame < 240; frame++)
        {
            windowed.Host.Step();
            full.Host.Step();
            for (var i = 0; i < windowed.Targets.Length; i++)
            {
                AssertClose(full.Targets[i].LocalPosition, windowed.Targets[i].LocalPosition, $"position {i}, frame {frame}");
                AssertClose(full.Targets[i].LocalScale, windowed.Targets[i].LocalScale, $"scale {i}, frame {frame}");
                AssertClose(full.Targets[i].LocalEulerAngles, windowed.Targets[i].LocalEulerAngles, $"angles {i}, frame {frame}");
            }

            // The whole log is compared on every frame, so a callback that runs a frame early or
            // late fails even if the final order is right.
            Assert.Equal(full.Log, windowed.Log);
        }

        // Two empty logs would be equal, so this makes sure that callbacks were really compared.
        Assert.NotEmpty(full.Log);
    }

    /// <summary>Windows only pay off if they are used: a playable takes full frames at its events and the frame after a loop.</summary>
    [Fact]
    public void OnlyFramesAtEventsAreFullOnes()
    {
        var f = new TweenFixture();
        var t = f.NewTransform();
        f.Tweens.Sequence()
            .Append(f.Tweens.Scale(t, 1.2f, 0.25f))
            .Join(f.Tweens.MoveLocalY(t, 1f, 0.25f))
            .Append(f.Tweens.Scale(t, 1f, 0.25f).SetLoops(2, LoopType.Yoyo))
            .SetLoops(-1);
        f.Tweens.MoveX(t, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        // The starting frame is played before the count begins. The 135 frames counted are then 2
        // to 136, which takes in the frame after the third loop at frame 135.
        f.Host.Step(1);

        var before = f.Tweens.FullFrames;
        f.Host.Step(3 * 45);

        // Three cycles of 0.75 s, each with the sequence's events at 0.25 s and 0.5 s (the yoyo's turn) and its loop
        // (the frame on the end, then the one that starts again); the tween turns four times in the 2.25 s.
        Assert.Equal(3 * 4 + 4, f.Tweens.FullFrames - before);
    }

    /// <summary>
    /// The two kinds of frame may round differently, hence the small tolerance. A NaN distance
    /// fails too, because it is not less than anything.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{what}: expected {expected}, got {actual}");

    private sealed class Run
    {
        /// <summary>
        /// The time scale and the window setting are in place before the setup starts its tweens,
        /// so both hold from the first frame. Host and Log are ready here because property
        /// initialisers run before the constructor body.
        /// </summary>
        public Run(string scene, float timeScale, bool opensWindows)
        {
            Host.World.Time.TimeScale = timeScale;
            var tweens = Host.World.Tweens;
            tweens.OpensWindows = opensWindows;
            Targets = Enumerable.Range(0, 4).Select(i => Host.World.CreateObject($"target {i}").Transform).ToArray();
            Scenes[scene](tweens, Targets, Log);
        }

        public Hosting.HeadlessHost Host { get; } = new();

        public Transform[] Targets { get; }

        public List<string> Log { get; } = [];
    }
}
