/*
 * Drives a timeline player through the headless host and checks which markers reach its receiver,
 * in what order and at what time. A test builds a fixture, sets the wrap mode or a reaction, gives
 * the player an asset, steps the host and then reads the recorder's list. A reaction runs inside
 * the notification itself, so a test can pause the player or swap its asset while a frame's
 * markers are still being delivered. Names in the list prove order, and the recorded player time
 * shows where the playhead stood during delivery.
 */
using Vesta.Timelines;

namespace Vesta.Tests.Timelines;

public class TimelineMarkerTests
{
    [Theory]
    [InlineData(TimelineWrapMode.Hold)]
    [InlineData(TimelineWrapMode.None)]
    public void ForwardPlaybackFiresEachMarkerOnceInTimeOrder(TimelineWrapMode wrap)
    {
        var f = new TimelineFixture();
        f.Player.WrapMode = wrap;
        // Markers are added out of time order, so the expected order can only come from their
        // times and not from insertion.
        f.Start(TimelineFixture.AssetWith(2, ("late", 1.5), ("early", 0.5), ("middle", 1.0)));

        // Four seconds run well past the two-second end, which would expose a marker repeated
        // while holding or after stopping.
        f.Host.RunFor(4);

        Assert.Equal(new[] { "early", "middle", "late" }, f.Recorder.Names);
    }

    [Fact]
    public void MarkersAtZeroAndAtTheEndFireAndTheEndOneBeforeTheEndRule()
    {
        var f = new TimelineFixture();
        f.Player.WrapMode = TimelineWrapMode.None;
        var states = new List<PlayState>();
        // The state is captured during delivery, because by the time the test reads the player the
        // end rule has already stopped it.
        f.Recorder.React = (p, _) => states.Add(p.State);
        f.Start(TimelineFixture.AssetWith(1, ("start", 0), ("end", 1)));

        f.Host.Step();
        Assert.Equal(new[] { "start" }, f.Recorder.Names);

        f.Host.RunFor(1.5);
        Assert.Equal(new[] { "start", "end" }, f.Recorder.Names);
        // The playhead is already limited to the duration when the end marker is heard, so the
        // time is exactly 1 and no frame overshoot shows.
        Assert.Equal(1, f.Recorder.Heard[1].Time);
        Assert.All(states, s => Assert.Equal(PlayState.Playing, s));
        Assert.Equal(PlayState.Stopped, f.Player.State);
    }

    [Fact]
    public void MarkerAtZeroFiresAgainAfterStopButNotWhenPlayResumesAfterPause()
    {
        var f = new TimelineFixture();
        f.Start(TimelineFixture.AssetWith(5, ("zero", 0)));
        f.Host.Step(3);
        f.Player.Pause();
        // Moving the time back to 0 by hand does not make the zero marker due again; three more
        // frames of play leave the count at one.
        f.Player.Time = 0;
        f.Player.Play();
        f.Host.Step(3);
        Assert.Single(f.Recorder.Heard);

        // Stop is what makes the zero marker due again, so the next Play delivers it a second
        // time.
        f.Player.Stop();
        f.Player.Play();
        f.Host.Step();
        Assert.Equal(2, f.Recorder.Heard.Count);
    }

    [Fact]
    public void TimeSetByHandOrEvaluatedBackwardsFiresNothing()
    {
        var f = new TimelineFixture();
        // The asset is assigned directly because the fixture's Start would call Play, and this
        // test needs a player moved only by hand.
        f.Player.Asset = TimelineFixture.AssetWith(3, ("a", 0.5), ("b", 1.0), ("c", 2.0));

        f.Player.Time = 2.5;
        f.Player.Evaluate();
        // Walks down from 2.5 in steps of 0.1, passing 2.0, 1.0 and 0.5 backwards, with both
        // Evaluate and a host frame given the chance to fire.
        for (var t = 2.5; t > 0; t -= 0.1)
        {
            f.Player.Time = t;
            f.Player.Evaluate();
            f.Host.Step();
        }
        f.Player.Pause();
        // The loop leaves the time near 0, so this jump passes "a" and "b" forwards and still must
        // not fire them.
        f.Player.Time = 1.2;
        f.Host.Step(10);

        Assert.Empty(f.Recorder.Heard);
    }

    [Fact]
    public void NegativeSpeedPlaysBackwardsWithoutFiringAndStopsAtZero()
    {
        var f = new TimelineFixture();
        f.Player.Asset = TimelineFixture.AssetWith(3, ("a", 0.5), ("b", 1.0));
        f.Player.Time = 2;
        f.Player.Speed = -2;
        f.Player.Play();

        // Half a second at speed -2 takes the time from 2 to about 1, where marker "b" lies.
        f.Host.RunFor(0.5);
        Assert.InRange(f.Player.Time, 0.98, 1.02);
        f.Host.RunFor(1);

        // The second run would reach -1 without a lower limit. The time stays at 0 and the player
        // still counts as playing.
        Assert.Equal(0, f.Player.Time);
        Assert.Equal(PlayState.Playing, f.Player.State);
        Assert.Empty(f.Recorder.Heard);
    }

    [Fact]
    public void HandlerThatPausesInsideAMarkerStopsTheRestAndStaysPausedAtThatTime()
    {
        var f = new TimelineFixture();
        f.Player.WrapMode = TimelineWrapMode.None;
        f.Recorder.React = (p, name) =>
        {
            if (name == "choice") p.Pause();
        };
        // All three lie in the last frame; the end rule (None) would stop and rewind the player.
        f.Start(TimelineFixture.AssetWith(1, ("choice", 0.995), ("same-frame", 0.998), ("end", 1)));

        f.Host.RunFor(2);

        Assert.Equal(new[] { "choice" }, f.Recorder.Names);
        Assert.Equal(PlayState.Paused, f.Player.State);
        // The time had already advanced to the end of the frame when "choice" was delivered, so
        // pausing keeps 1 and not the marker's own 0.995.
        Assert.Equal(1, f.Player.Time);
    }

    [Fact]
    public void HandlerThatSwitchesTheAssetDropsTheOldTimelinesRemainingMarkers()
    {
        var f = new TimelineFixture();
        var next = TimelineFixture.AssetWith(2, ("next-start", 0));
        f.Recorder.React = (p, name) =>
        {
            if (name != "switch") return;
            p.Asset = next;
            // Stop before Play rewinds the new asset, so its marker at 0 is due on starting.
            p.Stop();
            p.Play();
        };
        // "old-after" shares the time of "switch" and would be next in the same delivery, while
        // "old-later" would come on a later frame; neither may be heard.
        f.Start(TimelineFixture.AssetWith(1, ("switch", 0.5), ("old-after", 0.5), ("old-later", 0.9)));

        f.Host.RunFor(1.5);

        Assert.Equal(new[] { "switch", "next-start" }, f.Recorder.Names);
        Assert.Same(next, f.Player.Asset);
    }

    [Fact]
    public void JumpingHalfASecondBeforeAMarkerAndPlayingFiresItAgain()
    {
        var f = new TimelineFixture();
        f.Recorder.React = (p, name) =>
        {
            if (name == "choice") p.Pause();
        };
        var asset = TimelineFixture.AssetWith(6, ("choice", 4));
        f.Start(asset);
        f.Host.RunFor(5);
        var pausedAt = f.Player.Time;

        // What the rewind does: assign, set the time, evaluate, play.
        f.Player.Asset = null;
        // Assigning the asset the player already holds changes nothing, so going through null
        // makes this a real change that resets the player.
        f.Player.Asset = asset;
        // With the pause at about 4 the time becomes about 3.5, which puts the marker half a
        // second ahead again.
        f.Player.Time = pausedAt - 0.5;
        f.Player.Evaluate();
        f.Player.Play();
        var seconds = f.Host.RunUntil(() => f.Recorder.Heard.Count == 2, 2);

        Assert.InRange(seconds, 0.45, 0.55);
        Assert.Equal(PlayState.Paused, f.Player.State);
    }

    [Fact]
    public void LoopWrapsToZeroAndFiresTheMarkersOfEachLap()
    {
        var f = new TimelineFixture();
        f.Player.WrapMode = TimelineWrapMode.Loop;
        f.Start(TimelineFixture.AssetWith(1, ("zero", 0), ("half", 0.5), ("end", 1)));

        // Two full laps give zero, half and end twice; the remaining quarter second adds only the
        // third "zero" and leaves the time near 0.25.
        f.Host.RunFor(2.25);

        Assert.Equal(new[] { "zero", "half", "end", "zero", "half", "end", "zero" }, f.Recorder.Names);
        Assert.InRange(f.Player.Time, 0.2, 0.3);
    }

    [Fact]
    public void InactiveReceiversAndMarkersOnOtherObjectsAreNotHeard()
    {
        var f = new TimelineFixture();
        // This recorder is enabled but sits on another object, so it covers the second reason for
        // silence separately from the disabled one.
        var elsewhere = f.World.CreateObject("Elsewhere").AddComponent<MarkerRecorder>();
        f.Recorder.Enabled = false;
        f.Start(TimelineFixture.AssetWith(1, ("a", 0.5)));

        f.Host.RunFor(1);

        Assert.Empty(f.Recorder.Heard);
        Assert.Empty(elsewhere.Heard);
    }

    /// <summary>Stops the timeline from its OnEnable, as an object that an activation clip switches on may do.</summary>
    private sealed class StopsOnEnable : Behaviour
    {
        public TimelinePlayer? Player { get; set; }

        protected override void OnEnable()
        {
            // OnEnable can run before the test has assigned the player, and then there is nothing
            // to clear.
            if (Player is null) return;
            Player.Asset = null;
        }
    }

    [Fact]
    public void ObjectSwitchedOnByTheTimelineMayClearThePlayerDuringTheFrame()
    {
        var f = new TimelineFixture();
        var prop = f.World.CreateObject("Prop");
        var stopper = prop.AddComponent<StopsOnEnable>();
        prop.SetActive(false);
        // Assigned only after the object is switched off, so the next OnEnable, caused by the
        // clip, is the one that clears the player.
        stopper.Player = f.Player;
        var asset = TimelineFixture.AssetWith(2, ("after", 0.6));
        // The clip switches the prop on at 0.5, so the asset vanishes while the player is applying
        // its tracks; the marker at 0.6 must then stay silent.
        asset.Add(new ActivationTrack(prop)).Active(0.5, 2);
        f.Start(asset);

        f.Host.RunFor(1);

        Assert.Null(f.Player.Asset);
        Assert.Equal(PlayState.Stopped, f.Player.State);
        Assert.Empty(f.Recorder.Heard);
    }
}
