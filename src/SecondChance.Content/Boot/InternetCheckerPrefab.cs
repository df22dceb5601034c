using KestovaSDK.Utilites;
using Vesta;
using Vesta.Ui;

namespace SecondChance.Content.Boot;

/// <summary>The "SDK~Internet Checker" resource: the checker with its no-internet panel and retry button.</summary>
public static class InternetCheckerPrefab
{
    /// <summary>Above every game screen and advert, so a lost connection is always seen.</summary>
    public const int PanelSortOrder = 1000;

    public static Prefab Create() => new(InternetChecker.ResourceName, (world, parent) =>
    {
        var root = world.CreateObject(InternetChecker.ResourceName, parent);
        var canvas = BootUi.Canvas(world, "No Internet Panel", PanelSortOrder, root.Transform);
        canvas.GameObject.SetActive(false);
        BootUi.Fill(canvas, "Dim", Color.Black.WithAlpha(0.8f));
        var card = BootUi.Box(canvas, "Card", 140, 640, 800, 560).AddComponent<Image>(i => i.Color = BootUi.Backdrop);
        BootUi.Label(card, "Title", 40, 60, 720, 90, "No Internet", 64, BootUi.Ink, bold: true);
        BootUi.Label(card, "Message", 40, 170, 720, 140, "Please check your connection and try again.", 40, BootUi.Muted);
        var retry = BootUi.Box(card, "Retry Button", 200, 380, 400, 120).AddComponent<Image>(i => i.Color = BootUi.Accent);
        BootUi.Label(retry, "Label", 0, 0, 400, 120, "Retry", 48, BootUi.Backdrop, bold: true);
        var button = retry.GameObject.AddComponent<Button>(b => b.TargetGraphic = retry);
        var checker = root.AddComponent<InternetChecker>(c => c.NoInternetPanel = canvas.GameObject);
        button.OnClick.Add(checker.OnRetry);
        return root;
    });
}
