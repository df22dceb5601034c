using System.Numerics;
using Vesta;
using Vesta.Ui;
using Vesta.Ui.Focus;
using Vintor.Screens;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.Screens;

/// <summary>
/// The main menu's rate-us panel, numbered 1 to 5 so a star's number is the rating, and the moment that asks for
/// it: the menu after the end of <see cref="AfterChapter"/> (or of the last chapter, while the story is shorter).
/// </summary>
public static class RateUsPanelBuilder
{
    /// <summary>Over the menu and its settings panel, under the SDK's dialogs and the adverts.</summary>
    public const int SortOrder = 60;

    /// <summary>The chapter whose end makes the rating a calm question rather than an interruption.</summary>
    public const int AfterChapter = 2;

    public const int StarCount = 5;

    /// <summary>Builds the panel, closed, and the moment that opens it over <paramref name="menuSurface"/>.</summary>
    public static RateUsSystem Build(World world, RectTransform menuSurface, Transform managers)
    {
        var canvas = CanvasRoot(world, "RateUsCanvas", SortOrder);
        var dim = Paint(Fill(world, "FadedImage", canvas.Transform), Color.Black.WithAlpha(0f), tappable: false);
        dim.GameObject.SetActive(false);
        var card = Card(world, "RateUsPanel", canvas.Transform, Centre, Vector2.Zero, new Vector2(900f, 700f), ScreenPalette.Paper);
        card.GameObject.SetActive(false);
        Label(world, "Title", card, Top, new Vector2(0f, -110f), new Vector2(800f, 90f), "ENJOYING THE STORY?", 64f, ScreenPalette.Harbour, bold: true);
        Label(world, "Message", card, Top, new Vector2(0f, -210f), new Vector2(800f, 70f), "Tap a star to rate Second Chance.", 42f, ScreenPalette.Ink);

        var stars = new List<ButtonId>();
        for (var number = 1; number <= StarCount; number++)
        {
            var rect = Place(world, $"Star {number}", card, Centre, new Vector2((number - 3) * 160f, 20f), new Vector2(140f, 140f));
            var unlit = Paint(rect, ScreenPalette.Stone.WithAlpha(0.6f), ScreenArt.Star, tappable: true);
            var lit = Place(world, "Lit", rect, Centre, Vector2.Zero, new Vector2(140f, 140f));
            Paint(lit, ScreenPalette.Gold, ScreenArt.Star);
            lit.LocalScale = Vector3.Zero;
            var button = rect.GameObject.AddComponent<Button>(b => b.TargetGraphic = unlit);
            var starNumber = number;
            stars.Add(rect.GameObject.AddComponent<ButtonId>(s =>
            {
                s.buttonID = starNumber;
                s.MyButton = button;
            }));
        }

        var rate = Pill(world, "RateButton", card, Bottom, new Vector2(0f, 130f), new Vector2(460f, 140f), "RATE", ScreenPalette.Go, ScreenPalette.DeepGo, 60f);
        rate.Transform.LocalScale = Vector3.Zero;
        var close = Round(world, "CloseRateUs", card, TopRight, new Vector2(-60f, -60f), 90f, "X", ScreenPalette.Stone, 44f);

        var panel = canvas.AddComponent<RateUsSystem>(r =>
        {
            r.fadedImage = dim;
            r.bg = card.GameObject;
            r.rateUsButton = rate;
            r.stars = stars;
        });
        rate.OnClick.Add(panel.OnClickRateButton);
        close.OnClick.Add(panel.ClosePanel);
        card.GameObject.AddComponent<BackTarget>().OnBack.Add(panel.ClosePanel);
        rate.GameObject.AddComponent<DefaultFocus>();
        managers.GameObject.AddComponent<RateUsMoment>(m =>
        {
            m.panel = panel;
            m.afterLevel = AfterChapter;
            m.calmSurface = menuSurface;
        });
        return panel;
    }
}
