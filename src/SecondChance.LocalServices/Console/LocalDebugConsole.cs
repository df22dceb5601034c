using Vesta;
using Vesta.Ui;
using Vintor.Platform;

namespace SecondChance.LocalServices.Console;

/// <summary>Finds the running debug console and frame-rate label, and registers the console's prefab.</summary>
public sealed class LocalDebugConsole : IDebugConsole
{
    public bool HasConsole(World world) => Find<DebugConsoleOverlay>(world).IsAlive();

    public bool HasFrameRateLabel(World world) => Find<FrameRateLabel>(world).IsAlive();

    public void AddFrameRateLabel(GameObject host) => host.AddComponent<FrameRateLabel>();

    /// <summary>Over everything the game and the adverts draw.</summary>
    public const int ConsoleSortOrder = 40_000;

    /// <summary>Registers the console prefab under its resource name; <paramref name="toggleOffline"/> backs its offline key.</summary>
    public static void Register(World world, Action toggleOffline) =>
        world.Resources.Register(IDebugConsole.ConsoleResourceName, new Prefab(IDebugConsole.ConsoleResourceName, (w, parent) =>
        {
            var console = w.CreateObject(IDebugConsole.ConsoleResourceName, parent);
            var panel = w.CreateUiObject("Console Canvas", console.Transform);
            panel.AddComponent<Canvas>(c => c.SortOrder = ConsoleSortOrder);
            var dim = w.CreateUiObject("Backdrop", panel.Transform);
            dim.RectTransform!.Stretch();
            dim.AddComponent<Image>(i => i.Color = Color.Black.WithAlpha(0.78f));
            var output = w.CreateUiObject("Lines", panel.Transform);
            output.RectTransform!.Stretch();
            output.RectTransform.SizeDelta = new System.Numerics.Vector2(-48f, -120f);
            var text = output.AddComponent<Text>(t =>
            {
                t.FontSize = 26f;
                t.Alignment = TextAlignment.LowerLeft;
                t.RaycastTarget = false;
            });
            console.AddComponent<DebugConsoleOverlay>(overlay =>
            {
                overlay.ToggleOffline = toggleOffline;
                overlay.Panel = panel;
                overlay.Output = text;
            });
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
