/*
 * Assembles the loading screen on a canvas of its own: a tappable backdrop, the title lines, and a
 * progress track with its caption. Build hands the bar and the caption to a LoadingPanel component
 * on the panel object and returns it, and the menu and level builders pass it to their UI
 * managers.
 */
using System.Numerics;
using Vesta;
using Vesta.Ui;
using Vintor.Scenes;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.Screens;

/// <summary>The full-screen loading panel, drawn above every other screen and hidden until a load starts.</summary>
public static class LoadingPanelBuilder
{
    /// <summary>
    /// The level screens use 20 and the rewind overlay 30 and 31, so 60 draws over them.
    /// </summary>
    public const int SortOrder = 60;

    public static LoadingPanel Build(World world, Transform? parent = null)
    {
        var canvas = CanvasRoot(world, "LoadingCanvas", SortOrder, parent);
        var panel = Fill(world, "LoadingPanel", canvas.Transform);
        Paint(panel, Color.White, ScreenArt.NightGradient, tappable: true);
        // The title sits under the box advert shown while the level loads.
        Paint(Place(world, "Glow", panel, Top, new Vector2(0f, -1000f), new Vector2(900f, 900f)), ScreenPalette.Sky.WithAlpha(0.18f), ScreenArt.Glow);
        Label(world, "Title", panel, Top, new Vector2(0f, -(AdvertZones.BelowMrec + 110f)), new Vector2(1000f, 150f), "SECOND CHANCE", 112f, ScreenPalette.Gold, bold: true);
        Label(world, "Tagline", panel, Top, new Vector2(0f, -(AdvertZones.BelowMrec + 230f)), new Vector2(1000f, 70f), "Every choice can be taken back. Once.", 44f, ScreenPalette.Paper);
        var track = Place(world, "Track", panel, Bottom, new Vector2(0f, 380f), new Vector2(760f, 40f));
        Paint(track, new Color(1f, 1f, 1f, 0.15f), PillShape(track));
        var bar = Paint(Fill(world, "Bar", track), ScreenPalette.Gold, PillShape(track));
        // A fill amount shows on a Filled image, so the 0.65 starting level depends on this type.
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.65f;
        var text = Label(world, "LoadingText", panel, Bottom, new Vector2(0f, 300f), new Vector2(760f, 70f), "LOADING...", 48f, ScreenPalette.Paper, bold: true);
        var loading = panel.GameObject.AddComponent<LoadingPanel>(l =>
        {
            l.loadingSlider = bar;
            l.loadingText = text;
        });
        // Just the panel is switched off; its canvas stays active, so activating the returned
        // component's object is enough to show it.
        panel.GameObject.SetActive(false);
        return loading;
    }
}
