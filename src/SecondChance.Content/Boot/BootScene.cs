/*
 * Lays out the boot screen and then hands its moving parts to the SDK manager. Build creates the
 * canvas, the fixed titles, the loading bar and two blank labels, and finishes with the manager
 * object. Nothing here updates the bar or the texts afterwards; the manager holds the references
 * for that.
 */
using System.Numerics;
using KestovaSDK;
using SecondChance.Content.Screens;
using Vesta.Scenes;
using Vesta.Ui;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.Boot;

/// <summary>
/// The services boot scene (build index 0): the game's name on the night backdrop, the loading bar with its
/// percentage and the version above the banner's place, all driven by the SDK manager.
/// </summary>
public static class BootScene
{
    public const string Name = "SDK~Boot";

    public static void Build(Scene scene)
    {
        var world = scene.World;
        var canvas = CanvasRoot(world, "Boot Canvas", 0).Transform;
        Paint(Fill(world, "Backdrop", canvas), ScreenPalette.Night);
        Label(world, "Game Title", canvas, Centre, new Vector2(0f, 200f), new Vector2(1000f, 160f), "Second Chance", 110f, ScreenPalette.Paper, bold: true);
        Label(world, "Studio", canvas, Centre, new Vector2(0f, 90f), new Vector2(1000f, 60f), "Kestova Lab", 40f, ScreenPalette.Stone);

        var bar = Place(world, "Loading Bar", canvas, Bottom, new Vector2(0f, 460f), new Vector2(700f, 36f));
        Paint(bar, ScreenPalette.Ink);
        // The fill is a child of the bar, so it follows when the bar is moved.
        var fill = Paint(Fill(world, "Loading Bar Fill", bar), ScreenPalette.Harbour);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Starts the bar empty, to be filled horizontally from 0.
        fill.FillAmount = 0f;
        var percentage = Label(world, "Loading Text", canvas, Bottom, new Vector2(0f, 540f), new Vector2(700f, 60f), "", 40f, ScreenPalette.Paper);
        var version = Label(world, "Version Text", canvas, Bottom, new Vector2(0f, 330f), new Vector2(700f, 50f), "", 30f, ScreenPalette.Stone);

        // Created last because its callback needs the version, fill and percentage elements made
        // above.
        scene.CreateObject("SDK Manager").AddComponent<KestovaSdkManager>(manager =>
        {
            manager.VersionText = version;
            manager.LoadingBarFill = fill;
            manager.LoadingText = percentage;
        });
    }
}
