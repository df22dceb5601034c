/*
 * Builds the main menu scene in code, from the managers and music to the artwork, buttons and side
 * panels. Definition wraps Build for the scene system, and Build works from back to front:
 * backdrop and harbour first, then the title, cash pill, chapter card and buttons. The loading,
 * settings and rate-us panels follow, and MainMenuUIManager comes last because it needs the texts
 * and the loading panel created before it. Its click handler is then bound to the play button.
 */
using System.Numerics;
using Vesta;
using Vesta.Scenes;
using Vesta.Tweens;
using Vesta.Ui;
using Vesta.Ui.Focus;
using SecondChance.Content.Audio;
using Vintor.Screens;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.Screens;

/// <summary>
/// The main menu, build index 1: the game's title over the harbour at night, the next chapter, the balance and
/// the play button, with the settings panel, the rate-us panel and the loading panel that takes the player into the level.
/// </summary>
public static class MainMenuSceneBuilder
{
    public const string SceneName = "MainMenu";

    /// <summary>
    /// Build sits inside the lambda, so nothing is created until the scene system calls it with a
    /// scene. Null links become ScreenLinks.None here, which lets Build read the URLs without null
    /// checks.
    /// </summary>
    public static SceneDefinition Definition(ScreenLinks? links = null) => new(SceneName, scene => Build(scene.World, links ?? ScreenLinks.None));

    public static MainMenuUIManager Build(World world, ScreenLinks links)
    {
        var managers = world.CreateObject("MenuManagers");
        // The music object that comes out here is needed by the settings panel further down, so
        // the sound rig has to be built first.
        SoundRigBuilder.Build(world, SceneMusic.Menu, isMainMenu: true, out var musicObject, managers.Transform);
        managers.AddComponent<SetGameQuality>();

        var canvas = CanvasRoot(world, "MenuCanvas", 0);
        var backdrop = Fill(world, "Backdrop", canvas.Transform);
        Paint(backdrop, Color.White, ScreenArt.NightGradient);
        Paint(Place(world, "Moon", backdrop, Top, new Vector2(260f, -330f), new Vector2(520f, 520f)), ScreenPalette.Gold.WithAlpha(0.25f), ScreenArt.Glow);
        Paint(Place(world, "MoonDisc", backdrop, Top, new Vector2(260f, -330f), new Vector2(150f, 150f)), ScreenPalette.Paper, ScreenArt.Dot);
        Harbour(world, backdrop);

        // Both words hang from this holder, so moving it moves the whole title. Their centres are
        // 140 apart (60 and -80) and their boxes 150 high, so the boxes overlap by 10.
        var title = Place(world, "Title", canvas.Transform, Top, new Vector2(0f, -560f), new Vector2(1000f, 300f));
        Write(Place(world, "Second", title, Centre, new Vector2(0f, 60f), new Vector2(1000f, 150f)), "SECOND", 150f, ScreenPalette.Paper, bold: true);
        Write(Place(world, "Chance", title, Centre, new Vector2(0f, -80f), new Vector2(1000f, 150f)), "CHANCE", 150f, ScreenPalette.Gold, bold: true);
        Label(world, "Tagline", canvas.Transform, Top, new Vector2(0f, -800f), new Vector2(1000f, 70f), "A dock worker. A false charge. One more try.", 42f, ScreenPalette.Paper);

        var cashPill = Place(world, "CashPill", canvas.Transform, TopLeft, new Vector2(220f, -90f), new Vector2(360f, 100f));
        Paint(cashPill, new Color(0f, 0f, 0f, 0.5f), PillShape(cashPill));
        Paint(Place(world, "Bill", cashPill, Centre, new Vector2(-115f, 0f), new Vector2(96f, 48f)), Color.White, ScreenArt.CashBill);
        var cash = Write(Place(world, "Cash", cashPill, Centre, new Vector2(50f, 0f), new Vector2(240f, 90f)), "$0", 56f, ScreenPalette.Gold, bold: true);

        var chapterCard = Card(world, "ChapterCard", canvas.Transform, Centre, new Vector2(0f, -180f), new Vector2(760f, 240f), ScreenPalette.Paper);
        var caption = Label(world, "Caption", chapterCard, Top, new Vector2(0f, -60f), new Vector2(700f, 60f), MainMenuUIManager.ContinueCaption, 40f, ScreenPalette.Harbour, bold: true);
        var chapter = Label(world, "Chapter", chapterCard, Centre, new Vector2(0f, -30f), new Vector2(700f, 110f), "Chapter 1", 88f, ScreenPalette.Ink, bold: true);

        var play = Pill(world, "PlayButton", canvas.Transform, Bottom, new Vector2(0f, 520f), new Vector2(620f, 180f), "PLAY", ScreenPalette.Go, ScreenPalette.DeepGo, 96f);
        play.GameObject.AddComponent<DefaultFocus>();
        // The yoyo loop grows the button to 1.05 and back, 0.7 seconds each way, so one full pulse
        // lasts 1.4 seconds; -1 repeats it without end.
        world.Tweens.Scale(play.Transform, 1.05f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // An empty URL leaves the promotion button out altogether, so the menu never shows one
        // that leads nowhere.
        if (links.CrossPromotionUrl.Length > 0)
        {
            var promo = Round(world, "CrossPromo", canvas.Transform, Bottom, new Vector2(400f, 250f), 150f, "NEW", ScreenPalette.Alarm, 40f);
            var holder = promo.GameObject.AddComponent<CrossPromoImageHolder>(c => c.gameRedirectionLink = links.CrossPromotionUrl);
            promo.OnClick.Add(holder.GoToGameLink);
        }

        var story = Pill(world, "StoryButton", canvas.Transform, Bottom, new Vector2(0f, 310f), new Vector2(380f, 110f), "STORY", ScreenPalette.Harbour, ScreenPalette.DeepHarbour, 52f);
        // The story panel is built right now, along with the menu; the click runs just its Open
        // method.
        story.OnClick.Add(FlowchartPanelBuilder.Build(world).Open);

        var loading = LoadingPanelBuilder.Build(world);
        SettingsPanelBuilder.Build(world, musicObject, links.PrivacyPolicyUrl);
        RateUsPanelBuilder.Build(world, canvas.RectTransform!, managers.Transform);

        var menu = managers.AddComponent<MainMenuUIManager>(m =>
        {
            m.cash = cash;
            m.chapterNum = chapter;
            m.storyCaption = caption;
            m.loadingPanelObj = loading;
        });
        // Binding waits until here because the handler belongs to the menu component created just
        // above.
        play.OnClick.Add(menu.OnClickPlayButton);
        return menu;
    }

    /// <summary>A quay with cranes and stacked containers against the night sky, flat shapes in the palette.</summary>
    private static void Harbour(World world, Transform backdrop)
    {
        Paint(Place(world, "Water", backdrop, Bottom, new Vector2(0f, 180f), new Vector2(1080f, 360f)), ScreenPalette.DeepHarbour);
        Paint(Place(world, "Quay", backdrop, Bottom, new Vector2(0f, 380f), new Vector2(1080f, 60f)), ScreenPalette.Stone);
        // Each entry is a horizontal position and a colour. The order matters: the loop raises
        // index 2, and later entries draw over earlier ones.
        var containers = new[] { (-380f, ScreenPalette.Alarm), (-250f, ScreenPalette.Harbour), (-320f, ScreenPalette.Gold), (300f, ScreenPalette.Go), (430f, ScreenPalette.Alarm) };
        for (var i = 0; i < containers.Length; i++)
        {
            var (x, color) = containers[i];
            // With positions taken as centres, a container at 460 and 100 high starts at 410, the
            // top of the quay (380 + 30). The third, at x -320, straddles the pair at -380 and
            // -250; at 530 it starts at 480 and covers their top 30 units, since it is drawn after
            // them.
            var y = i == 2 ? 530f : 460f;
            Paint(Place(world, "Container " + i, backdrop, Bottom, new Vector2(x, y), new Vector2(120f, 100f)), color.WithAlpha(0.85f), ScreenArt.Rounded(new Vector2(120f, 100f), 10f));
        }
        // The crane parts are placed to meet: the mast runs from 410, the quay's top, to 830, just
        // past the jib at 820, and the cable spans 620 to 820, hanging from the jib near its left
        // end. Moving one part means moving the others.
        Paint(Place(world, "CraneMast", backdrop, Bottom, new Vector2(120f, 620f), new Vector2(28f, 420f)), ScreenPalette.Ink);
        Paint(Place(world, "CraneJib", backdrop, Bottom, new Vector2(0f, 820f), new Vector2(420f, 24f)), ScreenPalette.Ink);
        Paint(Place(world, "CraneCable", backdrop, Bottom, new Vector2(-160f, 720f), new Vector2(6f, 200f)), ScreenPalette.Ink);
    }
}
