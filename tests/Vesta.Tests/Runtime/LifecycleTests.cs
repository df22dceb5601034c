/*
 * Pins the order in which the engine calls hooks while objects are created, switched, built and
 * destroyed. Most tests attach a Probe, step a HeadlessHost and compare the recorded calls. Awake
 * and OnEnable run during AddComponent unless a build holds them back, Start and the updates need
 * a frame, and destruction completes at the end of one. The last class checks an activation that
 * starts inside another.
 */
using Vesta.Hosting;

namespace Vesta.Tests.Runtime;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_order_and_Start_once_before_the_first_Update()
    {
        var host = new HeadlessHost();
        var probe = host.World.CreateObject("a").AddComponent<Probe>();
        // No frame has run yet, so both hooks were called from within AddComponent.
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Calls);
        host.Step(2);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate" }, probe.Calls);

        host.World.Destroy(probe.GameObject);
        Assert.True(probe.IsAlive()); // destruction waits for the end of the frame
        host.Step();
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, probe.Calls.TakeLast(2));
        Assert.False(probe.IsAlive());
        Assert.False(probe.GameObject.IsAlive());
    }

    [Fact]
    public void An_object_created_during_Update_starts_before_its_own_first_Update()
    {
        var host = new HeadlessHost();
        Probe? spawned = null;
        var spawner = host.World.CreateObject("spawner").AddComponent<Probe>();
        spawner.OnUpdate = p =>
        {
            // The null check limits the spawner to one child, although its Update runs in both
            // frames.
            if (spawned is null) spawned = p.World.CreateObject("child").AddComponent<Probe>();
        };
        host.Step();
        Assert.NotNull(spawned);
        Assert.Equal(new[] { "Awake", "OnEnable" }, spawned!.Calls); // no Update in the frame it was made
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, spawned.Calls);
    }

    [Fact]
    public void An_object_created_in_Start_also_starts_in_that_frame()
    {
        var host = new HeadlessHost();
        Probe? spawned = null;
        // Unlike a child made in Update, one made in Start is still picked up by the same frame,
        // so a single step takes it through LateUpdate.
        host.World.CreateObject("parent").AddComponent<Probe>().OnStart = p => spawned = p.World.CreateObject("b").AddComponent<Probe>();
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, spawned!.Calls);
    }

    [Fact]
    public void Deactivation_and_enabled_flag_drive_OnEnable_and_OnDisable()
    {
        var host = new HeadlessHost();
        var parent = host.World.CreateObject("parent");
        var child = host.World.CreateObject("child", parent.Transform);
        var probe = child.AddComponent<Probe>();
        host.Step();
        // Clearing the list leaves out the first frame, so the last assertion sees only what the
        // switching causes.
        probe.Calls.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        host.Step();
        probe.Enabled = false; // disabled while inactive: nothing to deliver
        parent.SetActive(true);
        probe.Enabled = true;
        host.Step();
        // The parent going inactive gives the one OnDisable. Activating it again delivers nothing,
        // because the probe's own flag is still off; setting the flag then gives the one OnEnable.
        // The frame stepped while inactive adds no Update.
        Assert.Equal(new[] { "OnDisable", "OnEnable", "Update", "LateUpdate" }, probe.Calls);
    }

    [Fact]
    public void Awake_waits_for_the_end_of_a_build_so_authored_values_are_set()
    {
        var host = new HeadlessHost();
        Probe? seen = null;
        host.World.Build(() =>
        {
            var probe = host.World.CreateObject("x").AddComponent<Probe>();
            // Hooks are held until the build delegate returns, so values set after AddComponent
            // are in place when Awake runs.
            Assert.Empty(probe.Calls);
            seen = probe;
            return probe;
        });
        Assert.Equal(new[] { "Awake", "OnEnable" }, seen!.Calls);
    }

    [Fact]
    public void A_destroyed_component_reads_as_gone_while_its_object_lives()
    {
        var host = new HeadlessHost();
        var obj = host.World.CreateObject("x");
        var probe = obj.AddComponent<Probe>();
        // Passing the component instead of its object removes only the component.
        host.World.Destroy(probe);
        host.Step();
        Assert.False(probe.IsAlive());
        Assert.True(obj.IsAlive());
        Assert.Null(obj.GetComponent<Probe>());
        Assert.Equal("OnDestroy", probe.Calls[^1]);
    }

    [Fact]
    public void Focus_reports_reach_behaviours_at_the_next_frame()
    {
        var host = new HeadlessHost();
        var probe = host.World.CreateObject("x").AddComponent<Probe>();
        host.World.Application.ReportFocus(false);
        // ReportFocus only notes the change; the hook is called from the next Step.
        Assert.DoesNotContain("Focus:False", probe.Calls);
        host.Step();
        Assert.Contains("Focus:False", probe.Calls);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        // With rethrowing off, an exception from a hook is logged and counted instead of leaving
        // Step, so the other behaviour still gets its Update.
        var host = new HeadlessHost(new World(), rethrowExceptions: false);
        var bad = host.World.CreateObject("bad").AddComponent<Probe>();
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        var good = host.World.CreateObject("good").AddComponent<Probe>();
        host.Step();
        Assert.Contains("Update", good.Calls);
        Assert.Equal(1, host.World.UnhandledExceptionCount);
        Assert.True(host.World.Log.Contains("boom"));
    }
}

public class ReentrantActivationTests
{
    /// <summary>
    /// Flips another object's active state from inside its own OnEnable, so that one activation
    /// begins while another is still under way.
    /// </summary>
    private sealed class Switcher : Behaviour
    {
        public GameObject? Other { get; set; }

        public int Enables { get; private set; }

        protected override void OnEnable()
        {
            Enables++;
            // This is a toggle, so a second OnEnable would switch the other object off again.
            Other?.SetActive(!Other.ActiveSelf);
        }
    }

    [Fact]
    public void An_OnEnable_that_switches_another_object_leaves_the_outer_activation_whole()
    {
        var host = new HeadlessHost();
        var other = host.World.CreateObject("other");
        var otherProbe = other.AddComponent<Probe>();
        other.SetActive(false);
        var root = host.World.CreateObject("root");
        // The root is inactive before the components are added, so their OnEnable waits for the
        // SetActive call under test and the counts start at 0.
        root.SetActive(false);
        var first = root.AddComponent<Switcher>(s => s.Other = other);
        // This one has no Other and only counts. It belongs to the outer activation, which would
        // miss or repeat it if the nested switch disturbed the work in progress.
        var second = host.World.CreateObject("child", root.Transform).AddComponent<Switcher>();

        root.SetActive(true);

        Assert.Equal(1, first.Enables);
        Assert.Equal(1, second.Enables);
        Assert.True(other.ActiveSelf);
        Assert.Contains("OnEnable", otherProbe.Calls);
    }
}
