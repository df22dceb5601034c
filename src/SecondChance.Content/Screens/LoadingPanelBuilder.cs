using System.Numerics;
using Vesta;
using Vesta.Ui;
using Vintor.Scenes;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.Screens;

/// <summary>The full-screen loading panel, drawn above every other screen and hidden until a load starts.</summary>
public static class LoadingPanelBuilder
{
    public const int SortOrder = 60;

    public static LoadingPanel Build(World world, Transform? parent = null)
    {
        var canvas = CanvasRoot(world, "LoadingCanvas", SortOrder, parent);
        var panel = Fill(world, "LoadingPanel", canvas.Transform);
        Paint(panel, Color.White, ScreenArt.NightGradient, tappable: true);
        Paint(Place(world, "Glow", panel, Centre, new Vector2(0f, 260f), new Vector2(900f, 900f)), ScreenPalette.Sky.WithAlpha(0.18f), ScreenArt.Glow);
        Label(world, "Title", panel, Centre, new Vector2(0f, 300f), new Vector2(1000f, 160f), "SECOND CHANCE", 120f, ScreenPalette.Gold, bold: true);
        Label(world, "Tagline", panel, Centre, new Vector2(0f, 190f), new Vector2(1000f, 70f), "Every choice can be taken back. Once.", 44f, ScreenPalette.Paper);
        var track = Place(world, "Track", panel, Bottom, new Vector2(0f, 380f), new Vector2(760f, 40f));
        Paint(track, new Color(1f, 1f, 1f, 0.15f), PillShape(track));
        var bar = Paint(Fill(world, "Bar", track), ScreenPalette.Gold, PillShape(track));
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.65f;
        var text = Label(world, "LoadingText", panel, Bottom, new Vector2(0f, 300f), new Vector2(760f, 70f), "LOADING...", 48f, ScreenPalette.Paper, bold: true);
        var loading = panel.GameObject.AddComponent<LoadingPanel>(l =>
        {
            l.loadingSlider = bar;
            l.loadingText = text;
        });
        panel.GameObject.SetActive(false);
        return loading;
    }
}
