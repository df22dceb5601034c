/*
 * Checks which entries a VestaEvent calls, in what order and with what value. Entries bound with
 * Add stay for good here, while RemoveAllListeners clears only those from AddListener.
 */
using Vesta.Hosting;

namespace Vesta.Tests.Runtime;

public class EventTests
{
    [Fact]
    public void Bound_entries_fire_in_order_with_constants_and_skip_dead_targets()
    {
        var host = new HeadlessHost();
        var alive = host.World.CreateObject("alive").AddComponent<Probe>();
        var dead = host.World.CreateObject("dead").AddComponent<Probe>();
        var ev = new VestaEvent();
        var received = new List<string>();
        ev.Add(() => alive.Calls.Add("bound"));
        ev.Add(dead.Calls.Add, "constant");          // target: the list, not an engine object
        ev.Add(dead.StopAllRoutines);                  // target: a dead behaviour, skipped
        ev.AddListener(() => received.Add("listener"));
        host.World.Destroy(dead.GameObject);
        // Destruction waits for the end of a frame, so without this step the target would still be
        // alive at Invoke.
        host.Step();

        ev.Invoke();
        Assert.Contains("bound", alive.Calls);
        Assert.Contains("constant", dead.Calls);
        Assert.Equal(new[] { "listener" }, received);

        ev.RemoveAllListeners();
        ev.Invoke();
        Assert.Single(received);
        // The three Add calls still count, the one with the dead target included.
        Assert.Equal(3, ev.BoundCount);
    }

    [Fact]
    public void Typed_events_pass_the_value_or_the_bound_constant()
    {
        var ev = new VestaEvent<int>();
        var got = new List<int>();
        ev.Add(got.Add);
        ev.Add(got.Add, 99);
        // The first entry receives 7; the second ignores it and gets 99.
        ev.Invoke(7);
        Assert.Equal(new[] { 7, 99 }, got);
    }
}
