/*
 * Measures that fifty behaviours, each with an Update and an endless routine, run frames without
 * allocating managed memory on the stepping thread.
 */
using System.Collections;
using Vesta.Hosting;

namespace Vesta.Tests.Runtime;

[Collection(nameof(Timelines.SteadyStateAllocationTests))]
public class FrameAllocationTests
{
    private sealed class Busy : Behaviour
    {
        public int Frames;

        protected override void Update() => Frames++;

        public IEnumerator Loop()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void A_steady_frame_of_behaviours_and_routines_allocates_nothing()
    {
        var host = new HeadlessHost();
        for (var i = 0; i < 50; i++)
        {
            var busy = host.World.CreateObject("busy" + i).AddComponent<Busy>();
            busy.StartRoutine(busy.Loop());
        }
        // Ten unmeasured frames take the one-time costs, such as the first Start calls.
        host.Step(10);
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(60);
            // A cost paid in every frame shows in all three rounds, while a stray allocation
            // spoils only one.
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
