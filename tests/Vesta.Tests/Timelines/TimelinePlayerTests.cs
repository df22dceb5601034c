/*
 * Checks the player's own state: play, pause and stop, the limits on its time, what a change of
 * asset resets, and what happens at the end of a timeline. The tests move the clock only through
 * the fixture's host and compare times within a small tolerance where frames add up. Values that
 * are set or limited directly are compared exactly.
 */
using System.Numerics;
using Vesta.Timelines;

namespace Vesta.Tests.Timelines;

public class TimelinePlayerTests
{
    [Fact]
    public void PlayResumesPauseKeepsStopRewindsAndEventsReportEachChange()
    {
        var f = new TimelineFixture();
        var log = new List<string>();
        f.Player.Played += _ => log.Add("played");
        f.Player.Paused += _ => log.Add("paused");
        f.Player.Stopped += _ => log.Add("stopped");
        f.Player.Asset = new TimelineAsset("t", 10);

        f.Player.Play();
        f.Host.RunFor(1);
        f.Player.Pause();
        f.Host.RunFor(1);
        // The second spent paused adds nothing, so the time still reads about 1.
        Assert.InRange(f.Player.Time, 0.99, 1.01);

        f.Player.Play();
        f.Host.RunFor(1);
        Assert.InRange(f.Player.Time, 1.99, 2.01);

        f.Player.Stop();
        Assert.Equal(0, f.Player.Time);
        Assert.Equal(PlayState.Stopped, f.Player.State);
        Assert.Equal(new[] { "played", "paused", "played", "stopped" }, log);
    }

    [Fact]
    public void AnotherAssetPutsTimeAndSpeedBackButTheSameAssetChangesNothing()
    {
        var f = new TimelineFixture();
        var first = new TimelineAsset("first", 30);
        f.Start(first);
        f.Player.Speed = 10;
        f.Host.RunFor(1);

        // Speed 10 for one second has reached about 10; assigning the same asset must keep both
        // that time and the speed.
        f.Player.Asset = first;
        Assert.Equal(10, f.Player.Speed);
        Assert.InRange(f.Player.Time, 9.9, 10.1);

        f.Player.Asset = new TimelineAsset("second", 30);
        Assert.Equal(1, f.Player.Speed);
        Assert.Equal(0, f.Player.Time);
        // Play is not called again: the player keeps running through the change, now at speed 1
        // from 0.
        f.Host.RunFor(1);
        Assert.InRange(f.Player.Time, 0.99, 1.01);
    }

    [Fact]
    public void TimeIsKeptWithinTheTimeline()
    {
        var f = new TimelineFixture();
        f.Player.Asset = new TimelineAsset("t", 3);

        f.Player.Time = -0.4;
        Assert.Equal(0, f.Player.Time);
        f.Player.Time = 7;
        Assert.Equal(3, f.Player.Time);
    }

    [Theory]
    [InlineData(TimelineWrapMode.Hold)]
    [InlineData(TimelineWrapMode.None)]
    public void HoldKeepsTheLastFrameAndNoneStopsAndReleasesWhatTheTimelineDrove(TimelineWrapMode wrap)
    {
        var f = new TimelineFixture();
        var door = f.World.CreateObject("Door");
        // This position and the inactive lamp are the values from before the timeline, which None
        // has to put back.
        door.Transform.LocalPosition = new Vector3(5, 0, 0);
        var lamp = f.World.CreateObject("Lamp");
        lamp.SetActive(false);
        var asset = new TimelineAsset("t", 1);
        asset.Add(new TransformTrack(door.Transform)).Curve.Position(0, Vector3.Zero).Position(1, new Vector3(0, 2, 0));
        asset.Add(new ActivationTrack(lamp)).Active(0.5, 1);
        f.Player.WrapMode = wrap;
        f.Start(asset);

        f.Host.RunFor(2);

        // Hold leaves the last frame in force, with the door at (0, 2, 0) and the lamp on. None
        // stops, rewinds to 0 and returns the door to (5, 0, 0) and the lamp to off.
        var hold = wrap == TimelineWrapMode.Hold;
        Assert.Equal(hold ? PlayState.Playing : PlayState.Stopped, f.Player.State);
        Assert.Equal(hold ? 1 : 0, f.Player.Time);
        Assert.Equal(hold ? new Vector3(0, 2, 0) : new Vector3(5, 0, 0), door.Transform.LocalPosition);
        Assert.Equal(hold, lamp.ActiveSelf);
    }

    [Fact]
    public void PlayOnAwakeStartsTheAssignedAssetWhenTheObjectWakes()
    {
        var f = new TimelineFixture();
        var asset = new TimelineAsset("t", 5);
        // Asset and flag are set in the callback while the component is being added, and nothing
        // calls Play, so only waking can start this player.
        var player = f.World.CreateObject("Auto").AddComponent<TimelinePlayer>(p =>
        {
            p.Asset = asset;
            p.PlayOnAwake = true;
        });

        f.Host.RunFor(1);

        Assert.Equal(PlayState.Playing, player.State);
        Assert.InRange(player.Time, 0.99, 1.01);
    }
}
