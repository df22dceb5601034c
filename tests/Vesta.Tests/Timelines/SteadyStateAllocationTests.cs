using System.Numerics;
using Vesta.Animation;
using Vesta.CameraRig;
using Vesta.Hosting;
using Vesta.Timelines;

namespace Vesta.Tests.Timelines;

/// <summary>Runs alone: collections running beside it move this thread's allocation count.</summary>
[CollectionDefinition(nameof(SteadyStateAllocationTests), DisableParallelization = true)]
[Collection(nameof(SteadyStateAllocationTests))]
public class SteadyStateAllocationTests
{
    private sealed class Nod : StateBehaviour
    {
        public float Last { get; private set; }

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Last = stateInfo.NormalizedTime;
    }

    [Fact]
    public void LoopingTimelineAnimatorAndNoisyBlendingCameraAllocateNothingPerFrame()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var actor = world.CreateObject("Actor");
        var prop = world.CreateObject("Prop");
        var player = world.CreateObject("Timeline").AddComponent<TimelinePlayer>(p => p.WrapMode = TimelineWrapMode.Loop);
        var asset = new TimelineAsset("loop", 1);
        asset.Add(new TransformTrack(actor.Transform)).Curve.Position(0, Vector3.Zero).Position(1, Vector3.One).Rotation(1, new Vector3(0, 90, 0));
        // Covers the whole lap: switching an object on or off is not steady state.
        asset.Add(new ActivationTrack(prop)).Active(0, 1);
        player.Asset = asset;
        player.Play();

        var clip = new AnimationClip("bob") { Loop = true };
        clip.Curve("").Position(0, Vector3.Zero).Position(0.5, EulerMath.WorldUp);
        var controller = new AnimatorController("c");
        controller.AddLayer("Base").AddState("Bob", clip).AddBehaviour<Nod>();
        world.CreateObject("Bobber").AddComponent<Animator>(a => a.Controller = controller);

        var main = world.CreateObject("Main");
        main.AddComponent<Camera>();
        var brain = main.AddComponent<CameraBrain>(b => b.DefaultBlend = 100f);
        var a = world.CreateObject("A").AddComponent<VirtualCamera>();
        var b = world.CreateObject("B").AddComponent<VirtualCamera>(v => v.Priority = 1);
        a.AddNoise().Profile = new NoiseProfile("n") { PositionX = [new NoiseOctave(2f, 0.1f)] };
        host.Step(5);
        b.Priority = 20;
        host.Step(5);
        Assert.True(brain.IsBlending);

        Assert.Equal((0L, 0L, 0L), (Allocated(() => world.Timelines.Run(world)), Allocated(() => world.Animators.Run(world)), Allocated(() => world.CameraRig.Run(world))));
    }

    /// <summary>
    /// Bytes allocated by 200 frames, the least of three rounds: a collection started by another thread now and
    /// then adds the rest of this thread's allocation buffer to its count, while a real allocation shows in every round.
    /// </summary>
    private static long Allocated(Action frame)
    {
        for (var i = 0; i < 20; i++) frame();
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++) frame();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
