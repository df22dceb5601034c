using KestovaSDK;
using Vesta;
using Vesta.Scenes;
using Vesta.Ui;

namespace SecondChance.Content.Boot;

/// <summary>
/// The services boot scene (build index 0): a quiet screen with the game's name, the loading bar with its
/// percentage and the version, all driven by the SDK manager.
/// </summary>
public static class BootScene
{
    public const string Name = "SDK~Boot";

    public static void Build(Scene scene)
    {
        var world = scene.World;
        var canvas = BootUi.Canvas(world, "Boot Canvas", sortOrder: 0);
        BootUi.Fill(canvas, "Backdrop", BootUi.Backdrop);
        BootUi.Label(canvas, "Game Title", 90, 700, 900, 160, "Second Chance", 110, BootUi.Ink, bold: true);
        BootUi.Label(canvas, "Studio", 90, 860, 900, 60, "Kestova Lab", 40, BootUi.Muted);

        var bar = BootUi.Box(canvas, "Loading Bar", 190, 1500, 700, 36).AddComponent<Image>(i => i.Color = BootUi.Muted.WithAlpha(0.35f));
        var fill = BootUi.Fill(bar, "Loading Bar Fill", BootUi.Accent);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var percentage = BootUi.Label(canvas, "Loading Text", 190, 1420, 700, 60, "", 40, BootUi.Ink);
        var version = BootUi.Label(canvas, "Version Text", 190, 1800, 700, 50, "", 30, BootUi.Muted);

        scene.CreateObject("SDK Manager").AddComponent<KestovaSdkManager>(manager =>
        {
            manager.VersionText = version;
            manager.LoadingBarFill = fill;
            manager.LoadingText = percentage;
        });
    }
}
