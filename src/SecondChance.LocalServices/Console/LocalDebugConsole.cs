using Vesta;
using Vesta.Ui;
using Vintor.Platform;

namespace SecondChance.LocalServices.Console;

/// <summary>Finds the running debug console and frame-rate label, and registers the console's prefab.</summary>
public sealed class LocalDebugConsole : IDebugConsole
{
    public const string OfflineCommand = "offline switch";

    public bool HasConsole(World world) => Find<DebugConsoleOverlay>(world).IsAlive();

    public bool HasFrameRateLabel(World world) => Find<FrameRateLabel>(world).IsAlive();

    public void AddFrameRateLabel(GameObject host) => host.AddComponent<FrameRateLabel>();

    /// <summary>Over everything the game and the adverts draw.</summary>
    public const int ConsoleSortOrder = 40_000;

    /// <summary>The commands every console made from the prefab offers; the program adds its own before the boot.</summary>
    public List<ConsoleCommand> Commands { get; } = new();

    /// <summary>Registers the console prefab under its resource name; its consoles offer <see cref="Commands"/>.</summary>
    public void Register(World world) =>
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
            output.RectTransform.SizeDelta = new System.Numerics.Vector2(-48f, -200f);
            var help = w.CreateUiObject("Help", panel.Transform);
            var helpRect = help.RectTransform!;
            helpRect.AnchorMin = new System.Numerics.Vector2(0f, 1f);
            helpRect.AnchorMax = helpRect.Pivot = System.Numerics.Vector2.One;
            helpRect.AnchoredPosition = new System.Numerics.Vector2(-24f, -90f);
            helpRect.SizeDelta = new System.Numerics.Vector2(-48f, 100f);
            var helpText = help.AddComponent<Text>(t =>
            {
                t.FontSize = 26f;
                t.Color = Color.FromHex("#7cfc9a");
                t.Alignment = TextAlignment.UpperLeft;
                t.RaycastTarget = false;
            });
            var text = output.AddComponent<Text>(t =>
            {
                t.FontSize = 26f;
                t.Alignment = TextAlignment.LowerLeft;
                t.RaycastTarget = false;
            });
            console.AddComponent<DebugConsoleOverlay>(overlay =>
            {
                overlay.Commands = Commands.ToArray();
                overlay.Panel = panel;
                overlay.Output = text;
                overlay.Help = helpText;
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
