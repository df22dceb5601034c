/*
 * Builds the connection checker as a prefab whose factory runs for a given world and parent. The
 * checker component sits on a root object with the panel as its child, and the retry button calls
 * back into the checker.
 */
using System.Numerics;
using KestovaSDK.Utilites;
using SecondChance.Content.Screens;
using Vesta;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.Boot;

/// <summary>The "SDK~Internet Checker" resource: the checker with its no-internet panel and retry button.</summary>
public static class InternetCheckerPrefab
{
    /// <summary>Above every game screen and advert, so a lost connection is always seen.</summary>
    public const int PanelSortOrder = 35_000;

    public static Prefab Create() => new(InternetChecker.ResourceName, (world, parent) =>
    {
        var root = world.CreateObject(InternetChecker.ResourceName, parent);
        var panel = CanvasRoot(world, "No Internet Panel", PanelSortOrder, root.Transform);
        // Only the panel starts hidden. The checker is on the root, so it isn't switched off with
        // the panel it has to show.
        panel.SetActive(false);
        Paint(Fill(world, "Dim", panel.Transform), Color.Black.WithAlpha(0.8f), tappable: true);
        var card = Card(world, "Card", panel.Transform, Centre, Vector2.Zero, new Vector2(800f, 560f), ScreenPalette.Paper);
        Label(world, "Title", card, Top, new Vector2(0f, -100f), new Vector2(720f, 90f), "No Internet", 64f, ScreenPalette.Ink, bold: true);
        Label(world, "Message", card, Centre, new Vector2(0f, 20f), new Vector2(720f, 140f), "Please check your connection and try again.", 40f, ScreenPalette.Ink);
        var retry = Pill(world, "Retry Button", card, Bottom, new Vector2(0f, 120f), new Vector2(420f, 130f), "Retry", ScreenPalette.Harbour, ScreenPalette.DeepHarbour);
        var checker = root.AddComponent<InternetChecker>(c => c.NoInternetPanel = panel);
        // The button is wired after AddComponent because the handler belongs to the checker
        // instance that call returns.
        retry.OnClick.Add(checker.OnRetry);
        return root;
    });
}
