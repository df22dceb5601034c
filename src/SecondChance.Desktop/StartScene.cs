using SecondChance.Content;
using SecondChance.Content.Chapters;
using Vesta;

namespace SecondChance.Desktop;

/// <summary>
/// The program's --scene: once the boot has handed over to the first game scene, the named scene of the build
/// order is loaded instead, once. The boot itself is where every run starts, so it is not a scene to ask for.
/// </summary>
public sealed class StartScene
{
    private readonly World _world;
    private readonly string _name;
    private bool _done;

    private StartScene(World world, string name)
    {
        _world = world;
        _name = name;
    }

    /// <summary>The start of <paramref name="name"/>, or null and a one-line reason when the build order has no such scene after the boot.</summary>
    public static StartScene? Create(World world, string name, out string? error)
    {
        var index = world.Scenes.IndexOf(name);
        error = index switch
        {
            < 0 => $"--scene: the build order has no scene \"{name}\" (scenes: {string.Join(", ", world.Scenes.BuildList.Skip(1).Select(s => s.Name))})",
            0 => $"--scene: \"{name}\" is the boot scene, where every run starts; name a scene after it",
            _ => null,
        };
        return error is null ? new StartScene(world, name) : null;
    }

    /// <summary>
    /// Whether <paramref name="name"/> is a scene <see cref="Create"/> accepts, asked of a build order registered in a
    /// world that keeps nothing on disk, so that a refused name touches no file.
    /// </summary>
    public static bool IsKnown(string name, IReadOnlyList<Chapter> chapters, out string? error)
    {
        var probe = new World();
        BuildOrder.Register(probe, chapters);
        return Create(probe, name, out error) is not null;
    }

    /// <summary>Before each frame: loads the scene on the first frame after the boot.</summary>
    public void BeforeFrame()
    {
        if (_done || _world.Scenes.ActiveScene.BuildIndex < 1) return;
        _done = true;
        if (_world.Scenes.ActiveScene.Name != _name) _world.Scenes.LoadScene(_name);
    }
}
