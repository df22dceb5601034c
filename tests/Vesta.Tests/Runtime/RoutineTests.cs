/*
 * Covers routines, invokes by name and awaited delays: when they start, which clock they follow
 * and what ends them. The tests run Probe's iterators on a HeadlessHost, either by counted frames
 * with Step or by seconds with RunFor. Frame numbers and counters then show how often the code was
 * resumed.
 */
using Vesta.Hosting;
using Vesta.Routines;

namespace Vesta.Tests.Runtime;

public class RoutineTests
{
    public static TheoryData<string> Endings => new() { "destroy", "deactivate", "unload scene", "stop by name", "stop all" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_routine_stops_with_its_object_or_when_stopped(string ending)
    {
        var host = new HeadlessHost();
        host.World.Scenes.Add("a", _ => { });
        // Two empty scenes are enough: the probe is created in "a", so loading "b" unloads the
        // scene it lives in.
        host.World.Scenes.Add("b", _ => { });
        host.World.Scenes.LoadScene("a");
        host.Step();
        var probe = host.World.CreateObject("p").AddComponent<Probe>();
        var frames = new List<int>();
        // The name given here is what the "stop by name" case uses later.
        probe.StartRoutine(probe.Ticker(frames), "tick");
        host.Step(3);
        var before = frames.Count;

        switch (ending)
        {
            case "destroy": host.World.Destroy(probe.GameObject); break;
            case "deactivate": probe.GameObject.SetActive(false); break;
            case "unload scene": host.World.Scenes.LoadScene("b"); break;
            case "stop by name": probe.StopRoutine("tick"); break;
            case "stop all": probe.StopAllRoutines(); break;
        }
        host.Step(3);
        // Destroying and scene loading take effect only during the next frame, so one more tick is
        // allowed. A routine that kept running would add three.
        Assert.InRange(frames.Count, before, before + 1);
        if (ending == "unload scene") Assert.False(probe.IsAlive());
    }

    [Fact]
    public void Routine_runs_its_first_step_at_once_and_then_once_per_frame()
    {
        var host = new HeadlessHost();
        var probe = host.World.CreateObject("p").AddComponent<Probe>();
        var frames = new List<int>();
        probe.StartRoutine(probe.Ticker(frames));
        // The 0 was recorded inside StartRoutine, before any frame; each later step adds its own
        // frame number.
        Assert.Equal(new[] { 0 }, frames);
        host.Step(3);
        Assert.Equal(new[] { 0, 1, 2, 3 }, frames);
    }

    /// <summary>
    /// A scaled wait of 1 second at time scale 0.5 needs 2 seconds of running, so it is done at
    /// 2.02. At scale 0 it never ends, while the realtime wait ignores the scale and is done at
    /// 1.02. Run times lie a little off the limit, so the length of a frame does not decide the
    /// result.
    /// </summary>
    public static TheoryData<string, float, float, double, bool> Waits => new()
    {
        // wait, seconds, time scale, run for, done
        { "scaled", 1f, 1f, 0.99, false },
        { "scaled", 1f, 1f, 1.02, true },
        { "scaled", 1f, 0f, 5.0, false },
        { "scaled", 1f, 0.5f, 2.02, true },
        { "realtime", 1f, 0f, 1.02, true },
        { "realtime", 1f, 1f, 0.95, false },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_follow_their_clock(string kind, float seconds, float timeScale, double runFor, bool done)
    {
        var host = new HeadlessHost();
        host.World.Time.TimeScale = timeScale;
        var probe = host.World.CreateObject("p").AddComponent<Probe>();
        var finished = false;
        YieldInstruction wait = kind == "scaled" ? new WaitForSeconds(seconds) : new WaitForSecondsRealtime(seconds);
        probe.StartRoutine(probe.WaitThen(wait, () => finished = true));
        host.RunFor(runFor);
        Assert.Equal(done, finished);
    }

    [Fact]
    public void End_of_frame_and_condition_waits()
    {
        var host = new HeadlessHost();
        var probe = host.World.CreateObject("p").AddComponent<Probe>();
        var flag = false;
        var order = new List<string>();
        probe.OnUpdate = _ => order.Add("update");
        probe.StartRoutine(probe.WaitThen(new WaitUntil(() => flag), () => order.Add("condition")));
        probe.StartRoutine(probe.WaitThen(new WaitForEndOfFrame(), () => order.Add("end of frame")));
        host.Step();
        // The end-of-frame wait finishes in the very frame that follows its start, but after
        // Update. The condition is still false, so its routine stays waiting.
        Assert.Equal(new[] { "update", "end of frame" }, order);
        flag = true;
        host.Step();
        // The condition is seen in the first frame after the flag is set, again after Update.
        Assert.Equal(new[] { "update", "end of frame", "update", "condition" }, order);
    }

    /// <summary>
    /// The third row runs far past the delay and still expects one call, so an invoke does not
    /// repeat. At time scale 0 the delay never passes.
    /// </summary>
    public static TheoryData<float, float, double, int> Invocations => new()
    {
        // delay, time scale, run for, times fired
        { 0.3f, 1f, 0.25, 0 },
        { 0.3f, 1f, 0.35, 1 },
        { 0.3f, 1f, 5.0, 1 },
        { 0.3f, 0f, 5.0, 0 },
    };

    [Theory]
    [MemberData(nameof(Invocations))]
    public void Invoke_by_name_fires_once_after_its_scaled_delay(float delay, float timeScale, double runFor, int fired)
    {
        var host = new HeadlessHost();
        host.World.Time.TimeScale = timeScale;
        var probe = host.World.CreateObject("p").AddComponent<Probe>();
        probe.Invoke("Fire", delay);
        Assert.True(probe.IsInvoking("Fire"));
        host.RunFor(runFor);
        Assert.Equal(fired, probe.Fired);
    }

    [Fact]
    public void Invoke_of_an_unknown_method_logs_and_cancelled_invoke_never_fires()
    {
        var host = new HeadlessHost();
        var probe = host.World.CreateObject("p").AddComponent<Probe>();
        probe.Invoke("NoSuchMethod", 0.1f);
        // An unknown name is reported in the log during the call and throws nothing.
        Assert.True(host.World.Log.Contains("NoSuchMethod"));
        probe.Invoke("Fire", 0.1f);
        probe.CancelInvoke("Fire");
        // One second is ten times the delay, so an invoke that was not cancelled would have fired.
        host.RunFor(1);
        Assert.Equal(0, probe.Fired);
    }

    [Fact]
    public void A_stale_routine_handle_is_inert()
    {
        var host = new HeadlessHost();
        var probe = host.World.CreateObject("p").AddComponent<Probe>();
        var first = probe.StartRoutine(probe.WaitThen(new WaitForSeconds(0.1f), () => { }));
        // The 0.1 second wait ends well within this run, which leaves the handle pointing at a
        // finished routine.
        host.RunFor(0.5);
        Assert.False(first.IsRunning);
        var frames = new List<int>();
        var second = probe.StartRoutine(probe.Ticker(frames)); // may reuse the pooled slot
        // Stopping the old handle must not touch the new routine, even if both use the same slot.
        probe.StopRoutine(first);
        host.Step(2);
        Assert.True(second.IsRunning);
        // One tick at the start and one for each of the two steps.
        Assert.Equal(3, frames.Count);
    }

    [Fact]
    public void Await_in_game_code_resumes_on_the_frame_loop_and_delays_report_quitting()
    {
        var host = new HeadlessHost();
        var mainThread = Environment.CurrentManagedThreadId;
        var results = new List<(bool Result, int Thread, int Frame)>();
        // Notes the result, thread and frame after each await, so the test can tell where and when
        // the code resumed.
        async Task WaitTwice(World w)
        {
            var ok = await w.DelayRealtime(0.5);
            results.Add((ok, Environment.CurrentManagedThreadId, w.Time.FrameCount));
            ok = await w.DelayRealtime(10);
            results.Add((ok, Environment.CurrentManagedThreadId, w.Time.FrameCount));
        }

        var probe = host.World.CreateObject("p").AddComponent<Probe>();
        Task? task = null;
        // Started from a hook, so the first await begins while a frame is being run.
        probe.OnStart = p => task = WaitTwice(p.World);
        host.RunFor(1);
        Assert.Single(results);
        Assert.True(results[0].Result);
        Assert.Equal(mainThread, results[0].Thread);
        // Half a second is 30 frames at 60 per second, with a little room for rounding.
        Assert.InRange(results[0].Frame, 30, 32);

        host.World.Application.Quit();
        host.Step();
        Assert.Equal(2, results.Count);
        // Quitting ends the pending 10 second delay early with false instead of an exception,
        // which is why the task still completes successfully.
        Assert.False(results[1].Result);
        Assert.True(task!.IsCompletedSuccessfully);
    }
}
