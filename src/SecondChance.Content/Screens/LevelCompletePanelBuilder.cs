/*
 * Builds the level-complete panel, hidden, and returns the parts that later wiring needs. Build
 * works from the visible pieces to the behaviours: texts, images and buttons come first, then the
 * spawners, the coin meter, the tweener and the reward components that take references to them.
 * The cash bar is made early because both bill spawners fly their bills to its dollar picture.
 * Only the double and replay buttons get their click action here; home, next and decline are
 * handed out in the record without one.
 */
using System.Numerics;
using Vesta;
using Vesta.Audio;
using Vesta.Ui;
using Vesta.Ui.Focus;
using SecondChance.Content.Audio;
using Vintor.Scenes;
using Vintor.Screens;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.Screens;

/// <summary>The parts of the level-complete panel that the rest of the rig wires to.</summary>
public sealed record LevelCompletePanel(
    LevelCompleteTweener Tweener,
    RewardedCoinMeter Meter,
    Text ChapterLabel,
    Image NextLevelImage,
    Button HomeButton,
    Button NextButton,
    Button CollectButton,
    Button DoubleButton,
    Button ReplayButton,
    MoneyDoubleButton DoubleReward,
    CurrentSceneLoader Replay,
    OnClickDisableButton ButtonGuard,
    MoneySpawner PlainBills,
    MoneySpawner DoubleBills,
    GameObject CashBar,
    Text PlayerCash,
    Text SimpleCash,
    GameObject AdNotAvailable);

/// <summary>
/// The level-complete panel: a gold banner, the chapter card, the reward panel with the sweeping needle over the
/// 2x / 2.5x / 3x scale, the double-reward and decline buttons, and the cash bar the bills fly to.
/// </summary>
public static class LevelCompletePanelBuilder
{
    /// <summary>The banner's anchored y above the screen before it drops in, and where it settles.</summary>
    public static readonly Vector3 BannerStart = new(0f, 420f, 0f);
    /// <summary>
    /// Works out as -(625 + 55 + 80) = -760. The 80 is half the banner's height of 160, so a banner
    /// centred on this point has its top edge at 680, the first row free of the box advert.
    /// </summary>
    public static readonly Vector3 BannerEnd = new(0f, -(AdvertZones.BelowMrec + 80f), 0f);

    /// <summary>
    /// The root stays active while its parts are attached and is switched off as the last step
    /// before returning, so the caller receives a hidden panel and has to activate it.
    /// </summary>
    public static LevelCompletePanel Build(World world, Transform canvas)
    {
        var root = Fill(world, "LevelCompletePanel", canvas);
        Paint(root, new Color(0.02f, 0.04f, 0.09f, 0.88f), tappable: true);

        // Made before the spawners, which need billTarget; playerCash is only passed on in the
        // returned record.
        var cashBar = CashBar(world, root, out var playerCash, out var billTarget);

        // Rows between the box advert at the top and the banner at the bottom: the banner, the next chapter beside
        // the cash counter, the reward panel, the buttons, the decline link.
        var banner = Place(world, "VictoryBanner", root, Top, new Vector2(BannerStart.X, BannerStart.Y), new Vector2(860f, 160f));
        // The lip has the ribbon's size but sits 12 units lower, so it shows as a darker edge
        // underneath. It is created before the ribbon so that the ribbon covers the rest of it.
        Paint(Place(world, "Lip", banner, Centre, new Vector2(0f, -12f), new Vector2(860f, 160f)), ScreenPalette.DeepGold, ScreenArt.Rounded(new Vector2(860f, 160f), CardRadius));
        Paint(Fill(world, "Ribbon", banner), ScreenPalette.Gold, ScreenArt.Rounded(new Vector2(860f, 160f), CardRadius));
        Label(world, "Title", banner, Centre, new Vector2(0f, 22f), new Vector2(820f, 96f), "WELL DONE!", 92f, ScreenPalette.Ink, bold: true);
        var chapterLabel = Label(world, "Chapter", banner, Centre, new Vector2(0f, -48f), new Vector2(820f, 50f), "CHAPTER 01", 40f, ScreenPalette.Harbour, bold: true);

        var chapterCard = Card(world, "ChapterImage", root, Top, new Vector2(-150f, -970f), new Vector2(560f, 210f), ScreenPalette.Harbour);
        // Zero scale makes the card invisible although its object is active; the tweener receives
        // it as chapterImage, and something has to scale it up before the player sees it.
        chapterCard.LocalScale = Vector3.Zero;
        var picture = Paint(Place(world, "NextLevelPicture", chapterCard, Top, new Vector2(0f, -74f), new Vector2(520f, 128f)), Color.White, ScreenArt.NightGradient);
        Label(world, "NextUp", chapterCard, Bottom, new Vector2(0f, 32f), new Vector2(520f, 50f), "NEXT CHAPTER", 36f, ScreenPalette.Paper, bold: true);

        var middle = Card(world, "MiddlePanel", root, Top, new Vector2(0f, -1315f), new Vector2(900f, 440f), ScreenPalette.Paper);
        Label(world, "RewardTitle", middle, Top, new Vector2(0f, -36f), new Vector2(800f, 50f), "YOUR REWARD", 42f, ScreenPalette.Harbour, bold: true);
        var coinRewardText = Label(world, "Reward", middle, Top, new Vector2(30f, -102f), new Vector2(400f, 80f), "100", 76f, ScreenPalette.Ink, bold: true);
        Paint(Place(world, "RewardBill", middle, Top, new Vector2(-150f, -102f), new Vector2(110f, 56f)), Color.White, ScreenArt.CashBill);

        var meterArea = Place(world, "Meter", middle, Centre, new Vector2(0f, 79f), new Vector2(640f, 200f));
        var scale = Place(world, "MeterScale", meterArea, Centre, new Vector2(0f, -64f), new Vector2(576f, 96f));
        Paint(scale, Color.White, ScreenArt.MultiplierScale);
        // The captions are placed by hand and must match the bands drawn in the scale picture.
        // Taken as band centres, they give widths of 72, 142, 148, 142 and 72, which add up to the
        // scale's 576 units.
        BandCaption(world, scale, -252f, "2x");
        BandCaption(world, scale, -145f, "2.5x");
        BandCaption(world, scale, 0f, "3x");
        BandCaption(world, scale, 145f, "2.5x");
        BandCaption(world, scale, 252f, "2x");
        // Starts at -288, half of the scale's 576 width, which is its left end. Needle and scale
        // share the same parent, anchor and height offset, so an x position means the same place
        // on both; the needle's extra 24 units of height let it stand out over the scale.
        var needle = Place(world, "Needle", meterArea, Centre, new Vector2(-288f, -64f), new Vector2(22f, 120f));
        Paint(needle, ScreenPalette.Alarm, PillShape(needle));
        // Does not play by itself when the panel appears; the meter gets the source and has
        // control of the sound.
        var needleSound = scale.GameObject.AddComponent<AudioSource>(s =>
        {
            s.Clip = ScreenSounds.NeedleLoop;
            s.PlayOnAwake = false;
        });

        var finalReward = Label(world, "FinalReward", middle, Bottom, new Vector2(0f, 148f), new Vector2(600f, 60f), "+ 0", 52f, ScreenPalette.DeepGo, bold: true);
        var doubleButton = Pill(world, "DoubleButton", middle, Bottom, new Vector2(0f, 60f), new Vector2(560f, 104f), "", ScreenPalette.Go, ScreenPalette.DeepGo);
        var doubleCaption = Label(world, "Multiplier", doubleButton.Transform, Centre, new Vector2(40f, 0f), new Vector2(300f, 90f), "3x", 60f, Color.White, bold: true);
        Label(world, "AdBadge", doubleButton.Transform, Centre, new Vector2(-150f, 0f), new Vector2(150f, 90f), "AD >", 40f, ScreenPalette.Paper, bold: true);

        var otherButtons = Place(world, "OtherButtons", root, Bottom, new Vector2(0f, 315f), new Vector2(900f, 110f));
        // Scaling the shared parent to zero hides home, replay and next together, so one tween on
        // this rect can reveal all three.
        otherButtons.LocalScale = Vector3.Zero;
        var home = Pill(world, "HomeButton", otherButtons, Centre, new Vector2(-320f, 0f), new Vector2(240f, 110f), "HOME", ScreenPalette.Sky, ScreenPalette.Harbour, 44f);
        var replay = Pill(world, "ReplayButton", otherButtons, Centre, new Vector2(0f, 0f), new Vector2(360f, 110f), "REPLAY  AD >", ScreenPalette.Harbour, ScreenPalette.DeepHarbour, 40f);
        var next = Pill(world, "NextButton", otherButtons, Centre, new Vector2(320f, 0f), new Vector2(240f, 110f), "NEXT >", ScreenPalette.Go, ScreenPalette.DeepGo, 44f);

        var declineRect = Place(world, "NoThanks", root, Bottom, new Vector2(0f, 215f), new Vector2(640f, 70f));
        // Starts fully transparent and not tappable. The image goes to the tweener and the button
        // built on it to the meter, so two components act on the same link.
        var declineImage = Paint(declineRect, new Color(1f, 1f, 1f, 0f), PillShape(declineRect), tappable: false);
        Write(Fill(world, "Caption", declineRect), "", 38f, ScreenPalette.Harbour, bold: true);
        var decline = declineRect.GameObject.AddComponent<Button>(b => b.TargetGraphic = declineImage);
        decline.GameObject.AddComponent<DefaultFocus>();

        // One notice serves the meter, the double reward and the replay loader, so it has to exist
        // before any of them is set up.
        var notice = AdNotice(world, root);

        // The two spawners differ only in where their bills start: the plain reward's text or the
        // double button.
        var plainBills = Spawner(world, "PlainBills", coinRewardText.RectTransform, canvas, billTarget);
        var doubleBills = Spawner(world, "DoubleBills", doubleButton.GetComponent<RectTransform>()!, canvas, billTarget);

        var meter = middle.GameObject.AddComponent<RewardedCoinMeter>(m =>
        {
            m.finalRewardText = finalReward;
            m.buttonMultiplierText = doubleCaption;
            m.rewardedVideoBtn = doubleButton;
            m.noThanksBtn = decline;
            m.noAdsText = notice;
            m.needleTween = needle;
            m._needleAudioSource = needleSound;
        });
        // Comes after the meter because it holds a reference to it. It is also given the banner's
        // start and end positions, so the banner's placement above and its drop use the same
        // BannerStart.
        var tweener = root.GameObject.AddComponent<LevelCompleteTweener>(t =>
        {
            t._middlePanel = middle;
            t._victoryImage = banner;
            t._otherButtons = otherButtons;
            t.chapterImage = chapterCard;
            t._noThanksBtnImage = declineImage;
            t._coinRewardText = coinRewardText;
            t._rewardedCoinMeter = meter;
            t._startingVictoryRectPos = BannerStart;
            t._endingRectPos = BannerEnd;
        });
        // Lists all five buttons of the panel; a button added later is outside the guard until it
        // is added here as well.
        var guard = root.GameObject.AddComponent<OnClickDisableButton>(g => g.btns = [doubleButton, decline, home, next, replay]);
        // Loops, so the ticking goes on until something stops the source; doubleReward is given it
        // for that control.
        var offerTicking = doubleButton.GameObject.AddComponent<AudioSource>(a =>
        {
            a.Clip = ScreenSounds.TimerLoop;
            a.Loop = true;
            a.Volume = 0.5f;
        });
        var doubleReward = doubleButton.GameObject.AddComponent<MoneyDoubleButton>(d =>
        {
            d.adNotAvailable = notice;
            d.moneySpawner = doubleBills;
            d.timerAudioSource = offerTicking;
        });
        doubleButton.OnClick.Add(doubleReward.ShowRewardedVideoAd);
        var replayLoader = replay.GameObject.AddComponent<CurrentSceneLoader>(c => c.adNotAvailable = notice);
        replay.OnClick.Add(replayLoader.ShowRewardedVideoAd);
        root.GameObject.AddComponent<PlaySoundOnShow>(p => p.soundName = ScreenSounds.Victory);
        root.GameObject.SetActive(false);

        // The arguments go by position, and several neighbours share a type, so a swap would still
        // compile. The decline button is passed as CollectButton and the reward text as
        // SimpleCash.
        return new LevelCompletePanel(tweener, meter, chapterLabel, picture, home, next, decline, doubleButton, replay, doubleReward,
            replayLoader, guard, plainBills, doubleBills, cashBar, playerCash, coinRewardText, notice);
    }

    /// <summary>The notice that no advert can be shown, hidden until a screen asks for it.</summary>
    public static GameObject AdNotice(World world, Transform parent)
    {
        // Centred on whichever parent is passed in, so each screen that calls this gets its own
        // notice object.
        var rect = Place(world, "AdNotAvailable", parent, Centre, new Vector2(0f, 80f), new Vector2(760f, 110f));
        Paint(rect, new Color(0.05f, 0.06f, 0.1f, 0.92f), PillShape(rect));
        var text = Write(Fill(world, "Text", rect), "No video available right now", 44f, ScreenPalette.Paper, bold: true);
        rect.GameObject.AddComponent<AdNotAvailableText>(n => n.txt = text);
        rect.GameObject.AddComponent<PlaySoundOnShow>(p => p.soundName = ScreenSounds.Notice);
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>
    /// Returns the bar hidden and hands out the two parts used elsewhere: the cash text and the
    /// picture that bills fly to. Its left edge is at 330 - 150 = 180 and the chapter card's right
    /// edge at -150 + 280 = 130, when both are centred on their offsets, which leaves 50 units
    /// between them.
    /// </summary>
    private static GameObject CashBar(World world, Transform root, out Text playerCash, out RectTransform billTarget)
    {
        // Beside the next chapter's card, clear of the box advert and of the settings button in the corner.
        var bar = Place(world, "CashBar", root, Top, new Vector2(330f, -970f), new Vector2(300f, 96f));
        Paint(bar, new Color(0f, 0f, 0f, 0.55f), PillShape(bar));
        billTarget = Place(world, "Dollar", bar, Centre, new Vector2(-95f, 0f), new Vector2(80f, 40f));
        Paint(billTarget, Color.White, ScreenArt.CashBill);
        playerCash = Write(Place(world, "PlayerCash", bar, Centre, new Vector2(45f, 0f), new Vector2(190f, 80f)), "$0", 48f, ScreenPalette.Gold, bold: true);
        bar.GameObject.SetActive(false);
        return bar.GameObject;
    }

    private static void BandCaption(World world, RectTransform scale, float x, string caption) =>
        Label(world, "Band " + caption, scale, Centre, new Vector2(x, 0f), new Vector2(110f, 60f), caption, 34f, ScreenPalette.Ink, bold: true);

    /// <summary>
    /// The spawner is a small child at the centre of the rect it starts from, so it moves along
    /// when that rect does.
    /// </summary>
    private static MoneySpawner Spawner(World world, string name, RectTransform from, Transform canvas, RectTransform destination)
    {
        var rect = Place(world, name, from, Centre, Vector2.Zero, new Vector2(10f, 10f));
        return rect.GameObject.AddComponent<MoneySpawner>(s =>
        {
            s.canvas = canvas;
            s.dollar = destination.GameObject;
            s.billPrefab = CashBillPrefab;
            s.radius = 140f;
        });
    }

    /// <summary>
    /// The function runs for each bill made, and both spawners share this one prefab. Equal anchors
    /// in the corner keep the bill at exactly 96 by 48 whatever the parent's size, with its
    /// position measured from that corner.
    /// </summary>
    private static readonly Prefab CashBillPrefab = new("CashBill", (world, parent) =>
    {
        var bill = world.CreateUiObject("CashBill", parent);
        var rect = bill.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(96f, 48f);
        Paint(rect, Color.White, ScreenArt.CashBill);
        return bill;
    });
}
