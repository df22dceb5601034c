/*
 * Checks what the transform, activation, caption and camera tracks do to the things they drive.
 * Two tests place the time by hand and call Evaluate, which applies the tracks without playing;
 * the caption and camera tests play through the host, because they depend on changes between
 * frames and on Stop releasing what was driven.
 */
using System.Numerics;
using Vesta.CameraRig;
using Vesta.Timelines;
using Vesta.Tweens;

namespace Vesta.Tests.Timelines;

public class TimelineTrackTests
{
    private sealed class CaptionLog : ICaptionView
    {
        public List<string> Lines { get; } = new();

        public void ShowCaption(string speaker, string line) => Lines.Add($"{speaker}: {line}");

        /// <summary>
        /// Hiding is logged as a line of its own, so one list proves the order of shows and hides.
        /// </summary>
        public void HideCaption() => Lines.Add("-");
    }

    /// <summary>
    /// A key's ease shapes the stretch leading up to it: at 1.5 the box is halfway from 4 to 10,
    /// OutQuad turns 0.5 into 0.75, and X is 8.5. After the last key the value stays at 10.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(1.0, 4f)]
    [InlineData(1.5, 4f + 6f * 0.75f)]
    [InlineData(2.0, 10f)]
    [InlineData(5.0, 10f)]
    public void TransformTrackFollowsItsKeysWithTheirEasesInLocalSpace(double time, float expectedX)
    {
        var f = new TimelineFixture();
        var parent = f.World.CreateObject("Parent");
        // The offset parent would shift the result by 100 if the track wrote world positions.
        parent.Transform.Position = new Vector3(100, 0, 0);
        var box = f.World.CreateObject("Box", parent.Transform);
        var asset = new TimelineAsset("t", 5);
        var track = asset.Add(new TransformTrack(box.Transform));
        track.Curve.Position(0, Vector3.Zero).Position(1, new Vector3(4, 0, 0)).Position(2, new Vector3(10, 0, 0), Ease.OutQuad);
        f.Player.Asset = asset;

        f.Player.Time = time;
        f.Player.Evaluate();

        Assert.Equal(expectedX, box.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void ActivationTrackShowsTheObjectOnlyInsideItsClips()
    {
        var f = new TimelineFixture();
        var prop = f.World.CreateObject("Prop");
        var asset = new TimelineAsset("t", 4);
        asset.Add(new ActivationTrack(prop)).Active(1, 2).Active(3, 4);
        f.Player.Asset = asset;

        var seen = new List<bool>();
        foreach (var t in new[] { 0.5, 1.0, 1.5, 2.5, 3.5, 4.0 })
        {
            f.Player.Time = t;
            f.Player.Evaluate();
            seen.Add(prop.ActiveSelf);
        }

        // A clip includes its start, as 1.0 shows, and a clip reaching the end of the timeline is
        // still on at 4.0.
        Assert.Equal(new[] { false, true, true, false, true, true }, seen);
    }

    [Fact]
    public void CaptionTrackPushesEachLineOnceAndHidesWhenTheTimelineStops()
    {
        var f = new TimelineFixture();
        var view = new CaptionLog();
        var asset = new TimelineAsset("t", 5);
        asset.Add(new CaptionTrack(view)).Say(0.5, 1.5, "Mara", "Where were you?").Say(2, 3, "Joss", "At the docks.");
        f.Start(asset);

        // Stops inside the second line, so its closing "-" can only come from Stop, while the
        // first line was hidden by its clip ending.
        f.Host.RunFor(2.5);
        f.Player.Stop();

        Assert.Equal(new[] { "Mara: Where were you?", "-", "Joss: At the docks.", "-" }, view.Lines);
    }

    [Fact]
    public void CameraTrackMakesItsCameraLiveDuringTheShotAndHandsBackAfterward()
    {
        var f = new TimelineFixture();
        var main = f.World.CreateObject("Main");
        main.AddComponent<Camera>();
        var brain = main.AddComponent<CameraBrain>(b => b.DefaultBlend = 0f);
        // Wide outranks Close by 50 to 1, so Close can be live only while the track raises it.
        var wide = f.World.CreateObject("Wide").AddComponent<VirtualCamera>(v => v.Priority = 50);
        var close = f.World.CreateObject("Close").AddComponent<VirtualCamera>(v => v.Priority = 1);
        var asset = new TimelineAsset("t", 3);
        asset.Add(new CameraTrack()).Shot(1, 2, close);
        f.Start(asset);

        var live = new List<string?>();
        // Samples at 0.75, 1.5 and 2.25 seconds: before, during and after the shot from 1 to 2.
        for (var i = 0; i < 3; i++)
        {
            f.Host.RunFor(0.75);
            live.Add(brain.LiveCamera?.Name);
        }
        f.Player.Time = 1.5;
        f.Player.Evaluate();
        // The brain chooses its camera during a host frame, so a step is needed after the
        // evaluation and again after Stop.
        f.Host.Step();
        var heldAgain = brain.LiveCamera;
        f.Player.Stop();
        f.Host.Step();

        Assert.Equal(new[] { "Wide", "Close", "Wide" }, live);
        Assert.Same(close, heldAgain);
        Assert.Same(wide, brain.LiveCamera);
        Assert.Equal(1, close.EffectivePriority);
    }
}
