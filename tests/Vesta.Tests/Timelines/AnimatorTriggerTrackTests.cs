/*
 * Plays a timeline that fires an animator trigger at 1 s and checks, by the state the animator
 * reaches, that only playback fires it.
 */
using Vesta.Animation;
using Vesta.Timelines;

namespace Vesta.Tests.Timelines;

public class AnimatorTriggerTrackTests
{
    [Fact]
    public void PlaybackSetsTheTriggerWhenItPassesButHandEvaluationDoesNot()
    {
        var f = new TimelineFixture();
        var controller = new AnimatorController("c");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle").AddTransition(layer.AddState("Wave")).OnTrigger("Wave");
        var animator = f.World.CreateObject("Actor").AddComponent<Animator>(a => a.Controller = controller);
        var asset = new TimelineAsset("t", 2);
        asset.Add(new AnimatorTriggerTrack(animator)).Trigger(1, "Wave");
        f.Player.Asset = asset;

        // Evaluating by hand at 1.5 is already past the trigger, yet the animator must stay in
        // Idle.
        f.Player.Time = 1.5;
        f.Player.Evaluate();
        f.Host.Step();
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);

        f.Player.Stop();
        f.Player.Play();
        // Long enough to pass the trigger at 1 s from the start.
        f.Host.RunFor(1.1);
        Assert.Equal("Wave", animator.GetCurrentStateInfo(0).Name);
    }
}
