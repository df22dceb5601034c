/*
 * Checks when a scene change happens and what survives it. TwoScenes gives each test a host with
 * "first" active and "second" ready to load, with an optional preparation that a background load
 * advances. Loads are only requested by the call; the swap itself happens inside a later Step.
 */
using Vesta.Hosting;
using Vesta.Scenes;

namespace Vesta.Tests.Runtime;

public class SceneTests
{
    private static HeadlessHost TwoScenes(Func<World, IEnumerator<float>>? prepare = null)
    {
        var host = new HeadlessHost();
        host.World.Scenes.Add(new SceneDefinition("first", s => s.CreateObject("first-root").AddComponent<Probe>()));
        host.World.Scenes.Add(new SceneDefinition("second", s => s.CreateObject("second-root").AddComponent<Probe>(), prepare));
        // LoadScene only asks for the scene, so the step is needed before "first" is active.
        host.World.Scenes.LoadScene(0);
        host.Step();
        return host;
    }

    private static IEnumerator<float> FiveSteps(World world)
    {
        // Yields 0.2, 0.4, 0.6, 0.8 and 1, the share of the preparation that is done.
        for (var i = 1; i <= 5; i++) yield return i / 5f;
    }

    [Fact]
    public void A_plain_load_replaces_the_scene_at_the_start_of_the_next_frame()
    {
        var host = TwoScenes();
        var old = host.World.Scenes.ActiveScene.Find("first-root")!;
        host.World.Scenes.LoadScene("second");
        Assert.Equal("first", host.World.Scenes.ActiveScene.Name);
        host.Step();
        Assert.Equal("second", host.World.Scenes.ActiveScene.Name);
        Assert.Equal(1, host.World.Scenes.ActiveScene.BuildIndex);
        Assert.False(old.IsAlive());
        var probe = host.World.Scenes.ActiveScene.Find("second-root")!.GetComponent<Probe>()!;
        // The new scene's objects go through a whole first frame in the same step that swaps the
        // scenes.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, probe.Calls);
    }

    [Fact]
    public void A_background_load_holds_at_point_nine_until_activation_is_allowed()
    {
        var host = TwoScenes(FiveSteps);
        var load = host.World.Scenes.LoadSceneAsync("second");
        load.AllowSceneActivation = false;
        var seen = new List<float>();
        // Twelve frames are more than the five preparation steps need, so the last values show the
        // load being held.
        for (var i = 0; i < 12; i++)
        {
            host.Step();
            seen.Add(load.Progress);
        }
        // The list equals its sorted copy only if no value is lower than the one before it.
        Assert.Equal(seen.OrderBy(p => p), seen); // never goes back
        Assert.True(seen.Distinct().Count() > 3, "progress moves through the preparation");
        // The preparation has reached 1 by now, but reported progress stops at 0.9 until
        // activation is allowed.
        Assert.Equal(0.9f, seen[^1]);
        Assert.False(load.IsDone);
        Assert.Equal("first", host.World.Scenes.ActiveScene.Name);

        var completed = 0;
        // Added while the load is held, so the handler must be called once, by the step that
        // activates the scene.
        load.Completed += _ => completed++;
        load.AllowSceneActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(1, completed);
        Assert.Equal("second", host.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Objects_marked_to_survive_outlive_a_scene_change()
    {
        var host = TwoScenes();
        var keeper = host.World.CreateObject("keeper");
        var child = host.World.CreateObject("child", keeper.Transform);
        var plain = host.World.CreateObject("plain");
        // Only the parent is marked; the child goes with it and ends up in the persistent scene
        // too.
        host.World.DontDestroyOnLoad(keeper);
        host.World.Scenes.LoadScene("second");
        host.Step();
        Assert.True(keeper.IsAlive());
        Assert.True(child.IsAlive());
        Assert.False(plain.IsAlive());
        Assert.Same(host.World.Scenes.Persistent, child.Scene);
    }

    [Fact]
    public void Loading_an_unknown_scene_names_it()
    {
        var host = TwoScenes();
        // Throws matches the exact type, so an unknown name gives a plain ArgumentException, while
        // an index beyond 0 and 1 gives the out-of-range type.
        var e = Assert.Throws<ArgumentException>(() => host.World.Scenes.LoadScene("nowhere"));
        Assert.Contains("nowhere", e.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.World.Scenes.LoadScene(7));
    }
}
