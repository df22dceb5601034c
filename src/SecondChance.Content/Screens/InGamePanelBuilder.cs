using System.Numerics;
using Vesta;
using Vesta.Tweens;
using Vesta.Ui;
using Vesta.Ui.Focus;
using Vintor.Screens;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.Screens;

/// <summary>The parts of the in-level panels that the rest of the rig wires to.</summary>
public sealed record InGamePanel(GameObject Root, TapToPlayCover TapToPlay, Button FastForward);

/// <summary>
/// The in-game panel (the level label and the fast-forward offer) and the tap-to-play cover shown before it.
/// </summary>
public static class InGamePanelBuilder
{
    /// <param name="chapterTitle">The chapter's number line ("CHAPTER 1").</param>
    /// <param name="chapterName">The chapter's name under it ("The Trial"); the game's name when the catalogue has none.</param>
    public static InGamePanel Build(World world, Transform canvas, string chapterTitle, string chapterName)
    {
        var root = Fill(world, "InGamePanel", canvas);
        var levelPill = Place(world, "LevelPill", root, TopLeft, new Vector2(190f, -90f), new Vector2(300f, 96f));
        Paint(levelPill, new Color(0f, 0f, 0f, 0.5f), PillShape(levelPill));
        var levelText = Write(Fill(world, "LevelText", levelPill), "Level 1", 48f, ScreenPalette.Paper, bold: true);
        root.GameObject.AddComponent<UiLevelNumber>(l => l.level_text = levelText);

        // Under the settings button, clear of the banner advert along the bottom edge and of the captions above it.
        var fastForward = Pill(world, "FastForwardButton", root, TopRight, new Vector2(-220f, -250f), new Vector2(380f, 110f), ">> SKIP  AD", ScreenPalette.Harbour, ScreenPalette.DeepHarbour, 44f,
            firstChild: rect => LevelFailPanelBuilder.NoVideoMarker(world, rect));
        fastForward.GameObject.SetActive(false);
        root.GameObject.SetActive(false);

        var cover = Fill(world, "TapToPlay", canvas);
        var coverImage = Paint(cover, new Color(0.02f, 0.03f, 0.06f, 0.55f), tappable: true);
        var card = Card(world, "TitleCard", cover, Centre, new Vector2(0f, 180f), new Vector2(820f, 260f), ScreenPalette.Paper);
        Label(world, "Chapter", card, Centre, new Vector2(0f, 40f), new Vector2(760f, 110f), chapterTitle, 84f, ScreenPalette.Ink, bold: true);
        Label(world, "Story", card, Centre, new Vector2(0f, -60f), new Vector2(760f, 60f), chapterName.Length > 0 ? chapterName.ToUpperInvariant() : "SECOND CHANCE", 48f, ScreenPalette.Harbour, bold: true);
        var hint = Label(world, "Hint", cover, Bottom, new Vector2(0f, 360f), new Vector2(900f, 120f), "TAP TO PLAY", 84f, Color.White, bold: true);
        world.Tweens.Scale(hint.Transform, 1.08f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        var tapToPlay = cover.GameObject.AddComponent<TapToPlayCover>();
        cover.GameObject.AddComponent<Button>(b => b.TargetGraphic = coverImage).OnClick.Add(tapToPlay.Dismiss);
        cover.GameObject.AddComponent<DefaultFocus>();
        return new InGamePanel(root.GameObject, tapToPlay, fastForward);
    }
}
