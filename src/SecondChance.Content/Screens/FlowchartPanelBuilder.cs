/*
 * Builds the story flowchart on a canvas of its own, as a hidden full-size panel, and returns the
 * FlowchartScreen that is given its parts. Build lays out the heading, picture, rows of cards and
 * buttons first, because the screen component is set up with references to them. Only then can the
 * page, close and back actions be bound to the screen's methods.
 */
using System.Numerics;
using Vesta;
using Vesta.Ui;
using Vesta.Ui.Focus;
using Vintor.Screens;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.Screens;

/// <summary>The story flowchart panel of the menu: a chapter's picture and name over its choices, with the buttons to page and to go back.</summary>
public static class FlowchartPanelBuilder
{
    public const int SortOrder = 45;

    /// <summary>Choices shown per chapter; a chapter's page has room for this many rows.</summary>
    public const int Rows = 5;

    /// <summary>
    /// The height is also the row height, so it must stay under the 205-unit row step in Build; at
    /// 180 it leaves 25 units between rows.
    /// </summary>
    private static readonly Vector2 CardSize = new(290f, 180f);

    public static FlowchartScreen Build(World world)
    {
        var canvas = CanvasRoot(world, "FlowchartCanvas", SortOrder);
        var panel = Fill(world, "FlowchartPanel", canvas.Transform);
        Paint(panel, ScreenPalette.Night.WithAlpha(0.97f), tappable: true);
        Label(world, "Title", panel, Top, new Vector2(0f, -120f), new Vector2(900f, 100f), "STORY SO FAR", 76f, ScreenPalette.Gold, bold: true);

        var picture = Place(world, "ChapterPicture", panel, Top, new Vector2(0f, -330f), new Vector2(240f, 240f));
        var pictureImage = Paint(picture, Color.White);
        var name = Label(world, "ChapterName", panel, Top, new Vector2(0f, -500f), new Vector2(960f, 80f), "", 50f, ScreenPalette.Paper, bold: true);
        var empty = Label(world, "Empty", panel, Centre, new Vector2(0f, 100f), new Vector2(900f, 200f), "No chapter played yet. The answers you find show here.", 48f, ScreenPalette.Paper);

        var rows = new List<FlowchartScreen.Row>();
        for (var i = 0; i < Rows; i++)
        {
            // The first row is at -640 and the fifth at -640 - 4 * 205 = -1460; a sixth would be
            // at -1665, close to the buttons 300 units above the bottom edge.
            var row = Place(world, $"Choice {i + 1}", panel, Top, new Vector2(0f, -640f - i * 205f), new Vector2(1000f, CardSize.Y));
            var number = Label(world, "Number", row, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(60f, 80f), "", 48f, ScreenPalette.Gold, bold: true);
            var cards = new Image[3];
            var texts = new Text[3];
            for (var k = 0; k < 3; k++)
            {
                // Measured from the row's left edge, the cards are at 220, 525 and 830, which
                // leaves 15 units between neighbours.
                var card = Place(world, $"Card {k + 1}", row, new Vector2(0f, 0.5f), new Vector2(220f + k * (CardSize.X + 15f), 0f), CardSize);
                cards[k] = Paint(card, ScreenPalette.Stone, ScreenArt.Card);
                texts[k] = Write(Place(world, "Text", card, Centre, Vector2.Zero, CardSize - new Vector2(24f, 20f)), "", 28f, ScreenPalette.Ink, bold: false);
            }
            rows.Add(new FlowchartScreen.Row(row.GameObject, number, cards, texts));
        }

        var previous = Pill(world, "PreviousChapter", panel, Bottom, new Vector2(-360f, 300f), new Vector2(200f, 110f), "<", ScreenPalette.Harbour, ScreenPalette.DeepHarbour, 60f);
        var next = Pill(world, "NextChapter", panel, Bottom, new Vector2(360f, 300f), new Vector2(200f, 110f), ">", ScreenPalette.Harbour, ScreenPalette.DeepHarbour, 60f);
        var back = Pill(world, "FlowchartBack", panel, Bottom, new Vector2(0f, 300f), new Vector2(360f, 120f), "BACK", ScreenPalette.Go, ScreenPalette.DeepGo, 56f);
        back.GameObject.AddComponent<DefaultFocus>();

        // The component sits on the canvas rather than on the panel, so hiding the panel leaves
        // the screen's own object active.
        var screen = canvas.AddComponent<FlowchartScreen>(f =>
        {
            f.panel = panel.GameObject;
            f.picture = pictureImage;
            f.chapterName = name;
            f.emptyNotice = empty;
            f.previous = previous;
            f.next = next;
            f.rows = rows;
            // The colours carry no names here, so only their position in the array tells the
            // screen which is which.
            f.kindColors = [ScreenPalette.Go, ScreenPalette.Alarm, ScreenPalette.Gold];
            f.lockedColor = ScreenPalette.Stone;
        });
        previous.OnClick.Add(screen.PreviousChapter);
        next.OnClick.Add(screen.NextChapter);
        back.OnClick.Add(screen.Close);
        // The back action runs the same Close as the BACK button, so both ways out must stay in
        // step.
        panel.GameObject.AddComponent<BackTarget>().OnBack.Add(screen.Close);
        panel.GameObject.SetActive(false);
        return screen;
    }
}
