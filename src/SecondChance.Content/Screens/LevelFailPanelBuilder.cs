using System.Numerics;
using Vesta;
using Vesta.Audio;
using Vesta.Ui;
using SecondChance.Content.Audio;
using Vintor.Level;
using Vintor.Screens;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.Screens;

/// <summary>The parts of the level-fail panel that the rest of the rig wires to.</summary>
public sealed record LevelFailPanel(
    GameObject Root,
    LevelFailScreen Screen,
    Text ChapterLabel,
    Button FreeRewind,
    Button CashRewind,
    CashRewindOffer CashOffer,
    Button AdvertRewind,
    Button Restart,
    Button SkipLevel);

/// <summary>
/// The level-fail panel under the box advert: a red banner, the chapter label, two lines of text, the rewind buttons
/// with their prices (free, for the rewind price with the balance above it, an advert), restart and the skip-level advert.
/// </summary>
public static class LevelFailPanelBuilder
{
    public static LevelFailPanel Build(World world, Transform canvas)
    {
        var root = Fill(world, "LevelFailPanel", canvas);
        Paint(root, new Color(0.08f, 0.02f, 0.04f, 0.86f), tappable: true);

        // Everything sits between the box advert at the top and the banner at the bottom (rows from the top).
        var banner = Place(world, "FailBanner", root, Top, new Vector2(0f, -(AdvertZones.BelowMrec + 80f)), new Vector2(880f, 160f));
        Paint(Place(world, "Lip", banner, Centre, new Vector2(0f, -12f), new Vector2(880f, 160f)), ScreenPalette.DeepAlarm, ScreenArt.Rounded(new Vector2(880f, 160f), CardRadius));
        Paint(Fill(world, "Ribbon", banner), ScreenPalette.Alarm, ScreenArt.Rounded(new Vector2(880f, 160f), CardRadius));
        Label(world, "Title", banner, Centre, Vector2.Zero, new Vector2(840f, 130f), "WRONG CHOICE", 96f, Color.White, bold: true);

        var chapter = Label(world, "ChapterLabel", root, Top, new Vector2(0f, -900f), new Vector2(800f, 70f), "CHAPTER 1", 56f, ScreenPalette.Gold, bold: true);
        var line1 = Label(world, "FailText1", root, Top, new Vector2(0f, -972f), new Vector2(900f, 64f), "The story took a bad turn.", 48f, ScreenPalette.Paper);
        var line2 = Label(world, "FailText2", root, Top, new Vector2(0f, -1036f), new Vector2(900f, 60f), "Rewind time and choose again.", 42f, ScreenPalette.Stone);
        var balance = Label(world, "Balance", root, Top, new Vector2(0f, -1104f), new Vector2(1000f, 56f), "", 36f, ScreenPalette.Gold, bold: true);

        var free = Pill(world, "RewindFree", root, Top, new Vector2(0f, -1210f), new Vector2(700f, 140f), "<< REWIND  FREE", ScreenPalette.Go, ScreenPalette.DeepGo, 60f);
        var cash = Pill(world, "RewindCash", root, Top, new Vector2(0f, -1210f), new Vector2(700f, 140f), "", ScreenPalette.Gold, ScreenPalette.DeepGold, 56f);
        var advert = Pill(world, "RewindAdvert", root, Top, new Vector2(0f, -1365f), new Vector2(700f, 140f), "<< REWIND   AD >", ScreenPalette.Harbour, ScreenPalette.DeepHarbour, 56f,
            firstChild: rect => NoVideoMarker(world, rect));
        var restart = Pill(world, "Restart", root, Top, new Vector2(0f, -1512f), new Vector2(520f, 116f), "RESTART", ScreenPalette.Harbour, ScreenPalette.Night, 52f);
        var skip = Pill(world, "SkipLevel", root, Top, new Vector2(0f, -1645f), new Vector2(520f, 100f), "SKIP LEVEL  AD >", ScreenPalette.Stone, ScreenPalette.Harbour, 40f);
        var offer = cash.GameObject.AddComponent<CashRewindOffer>(o =>
        {
            o.face = cash.TargetGraphic as Image;
            o.affordableColor = ScreenPalette.Gold;
            o.unaffordableColor = ScreenPalette.Stone;
            o.balanceText = balance;
            o.balanceColor = ScreenPalette.Gold;
            o.shortColor = ScreenPalette.Alarm;
        });
        balance.GameObject.SetActive(false);
        cash.GameObject.SetActive(false);
        advert.GameObject.SetActive(false);
        free.GameObject.SetActive(false);

        var screen = root.GameObject.AddComponent<LevelFailScreen>(s =>
        {
            s._simpleRewind = free.Transform;
            s._rewindWithCash = cash.Transform;
            s._rewindWithRV = advert.Transform;
            s._skipLevelButton = skip.Transform;
            s.restartButton = restart.Transform;
            s.levelFailBanner = banner;
            s._levelNoText = chapter.Transform;
            s._failText1 = line1.Transform;
            s._failText2 = line2.Transform;
            s.rewindPriceText = cash.GetComponentInChildren<Text>(includeInactive: true);
            s.rewindPriceFormat = "<< REWIND   {0}";
        });
        root.GameObject.AddComponent<PlaySoundOnShow>(p => p.soundName = ScreenSounds.Failure);
        var ticking = root.GameObject.AddComponent<AudioSource>(a =>
        {
            a.Clip = ScreenSounds.TimerLoop;
            a.Loop = true;
            a.Volume = 0.6f;
        });
        root.GameObject.AddComponent<TimerSound>(t => t.timerSource = ticking);
        root.GameObject.SetActive(false);
        return new LevelFailPanel(root.GameObject, screen, chapter, free, cash, offer, advert, restart, skip);
    }

    /// <summary>
    /// The first child of an advert button: a tag shown when no advert could be played. It sits above the button's
    /// top edge, since the face drawn after it covers the button itself.
    /// </summary>
    public static GameObject NoVideoMarker(World world, Transform button)
    {
        var tag = Place(world, "NoVideo", button, TopRight, new Vector2(-110f, 40f), new Vector2(220f, 60f));
        Paint(tag, ScreenPalette.Alarm, PillShape(tag));
        Write(Fill(world, "Text", tag), "NO VIDEO", 30f, Color.White, bold: true);
        tag.GameObject.SetActive(false);
        return tag.GameObject;
    }
}
