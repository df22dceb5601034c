using Vesta;
using Vintor.Platform;

namespace SecondChance.LocalServices.Console;

/// <summary>Finds the running debug console and frame-rate label, and registers the console's prefab.</summary>
public sealed class LocalDebugConsole : IDebugConsole
{
    public bool HasConsole(World world) => Find<DebugConsoleOverlay>(world).IsAlive();

    public bool HasFrameRateLabel(World world) => Find<FrameRateLabel>(world).IsAlive();

    public void AddFrameRateLabel(GameObject host) => host.AddComponent<FrameRateLabel>();

    /// <summary>Registers the console prefab under its resource name; <paramref name="toggleOffline"/> backs its offline key.</summary>
    public static void Register(World world, Action toggleOffline) =>
        world.Resources.Register(IDebugConsole.ConsoleResourceName, new Prefab(IDebugConsole.ConsoleResourceName, (w, parent) =>
        {
            var console = w.CreateObject(IDebugConsole.ConsoleResourceName, parent);
            console.AddComponent<DebugConsoleOverlay>(overlay => overlay.ToggleOffline = toggleOffline);
            return console;
        }));

    /// <summary>The first component of type <typeparamref name="T"/> in the active scene or among the persistent objects.</summary>
    public static T? Find<T>(World world) where T : class
    {
        foreach (var scene in new[] { world.Scenes.Persistent, world.Scenes.ActiveScene })
        {
            foreach (var root in scene.Roots)
            {
                if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
            }
        }
        return null;
    }
}
