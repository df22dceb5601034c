using System.Numerics;
using Vesta;
using Vesta.Audio;
using Vesta.Ui;
using Vesta.Ui.Focus;
using SecondChance.Content.Audio;
using Vintor.Core;
using Vintor.Level;
using Vintor.Scenes;
using Vintor.Screens;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.Screens;

/// <summary>Everything a level scene's rig gets from the screens: the controllers and the panels they drive.</summary>
public sealed record LevelScreens(
    UiManager UiManager,
    EconomyManager Economy,
    SoundManager Sound,
    SettingsGameManager Settings,
    TimelineRewind Rewind,
    LoadingPanel Loading,
    InGamePanel InGame,
    LevelCompletePanel Complete,
    LevelFailPanel Fail);

/// <summary>
/// Places the screens of one level scene and wires their buttons. The rig adds the level flow around it; the one
/// binding it must make itself is <see cref="BindLevelFlow"/>, once its <see cref="GameManager"/> exists.
/// </summary>
public static class LevelScreensBuilder
{
    public const int ScreensSortOrder = 20;
    public const int RewindOverlaySortOrder = 30;

    /// <summary>Seconds between the fail panel appearing and the level-fail interstitial.</summary>
    public const float FailAdvertDelay = 1.5f;

    /// <summary>
    /// The screens of one level scene; <paramref name="chapterTitle"/> is the title card's caption shown over the
    /// first frame until the player taps, by default the chapter being loaded ("CHAPTER 3"). <paramref name="music"/>
    /// is the scene's own loop, the shared level music when none is given.
    /// </summary>
    public static LevelScreens Build(World world, string? chapterTitle = null, ScreenLinks? links = null, AudioClip? music = null, Transform? parent = null)
    {
        links ??= ScreenLinks.None;
        chapterTitle ??= ChapterLabels.ForFailPanel(GameData.Instance.CurrentLevel);
        var managers = world.CreateObject("ScreenManagers", parent);
        var sound = SoundRigBuilder.Build(world, music ?? SceneMusic.Level, isMainMenu: false, out var musicObject, managers.Transform);
        managers.AddComponent<SetGameQuality>();

        var canvas = CanvasRoot(world, "ScreensCanvas", ScreensSortOrder, parent);
        var inGame = InGamePanelBuilder.Build(world, canvas.Transform, chapterTitle, GameData.Instance.ReturnNextLevelChapterName());
        var complete = LevelCompletePanelBuilder.Build(world, canvas.Transform);
        var fail = LevelFailPanelBuilder.Build(world, canvas.Transform);
        var failNotice = LevelCompletePanelBuilder.AdNotice(world, canvas.Transform);
        var loading = LoadingPanelBuilder.Build(world, parent);
        var settings = SettingsPanelBuilder.Build(world, musicObject, links.PrivacyPolicyUrl, parent);
        var (post, scanLines) = RewindOverlay(world, parent);

        var economy = managers.AddComponent<EconomyManager>(e =>
        {
            e.simpleCashTxt = complete.SimpleCash;
            e.playerCashTxt = complete.PlayerCash;
            e._cashButton = complete.PlainBills;
            e._rewardedCoinMeter = complete.Meter;
            e.cashBar = complete.CashBar;
            e.nextButton = complete.NextButton;
            e.homeButton = complete.HomeButton;
            e.collectCashTxt = complete.CollectButton.GetComponentInChildren<Text>(includeInactive: true);
            e.collectCashFormat = "No thanks, collect {0}";
        });
        complete.CollectButton.OnClick.Add(economy.OnClickCollectCashBtn);

        var ui = managers.AddComponent<UiManager>(u =>
        {
            u.ui_LevelCompletePanel = complete.Tweener.GameObject;
            u.ui_LevelFailPanel = fail.Root;
            u.ui_InGameUiPanel = inGame.Root;
            u._loadingPanelObj = loading;
            u._levelCompleteTweener = complete.Tweener;
            u.nextLevelImage = complete.NextLevelImage;
            u.fastForwardButton = inGame.FastForward.GameObject;
            u.winPanelLevelNumberText = complete.ChapterLabel;
            u.FailPanelLevelNumberText = fail.ChapterLabel;
            u.adDelay = FailAdvertDelay;
            u.homeButton = complete.HomeButton;
            u.nextButton = complete.NextButton;
            u.adNotAvailable = failNotice;
        });
        inGame.TapToPlay.uiManager = ui;
        PausePanelBuilder.Build(world, settings, ui, parent);
        complete.HomeButton.OnClick.Add(ui.OnClickHomeButton);
        complete.NextButton.OnClick.Add(ui.Next);
        fail.Restart.OnClick.Add(ui.Retry);
        fail.SkipLevel.OnClick.Add(ui.OnSkipLevel);

        var rewindSound = managers.AddComponent<AudioSource>(s =>
        {
            s.Clip = ScreenSounds.RewindTape;
            s.Loop = true;
            s.PlayOnAwake = false;
        });
        var rewind = managers.AddComponent<TimelineRewind>(r =>
        {
            r.postObject = post;
            r.scanLinesCanvas = scanLines;
            r._audioSource = rewindSound;
            r.FastForwardButton = inGame.FastForward.GameObject;
            r.RewindButton = fail.AdvertRewind.GameObject;
        });
        fail.FreeRewind.GameObject.AddComponent<DefaultFocus>();
        fail.CashRewind.GameObject.AddComponent<DefaultFocus>();
        fail.FreeRewind.OnClick.Add(rewind.StartRewind);
        fail.CashRewind.OnClick.Add(rewind.Rewind, true);
        rewind.onCashShort.Add(fail.CashOffer.ExplainShortfall);
        fail.AdvertRewind.OnClick.Add(rewind.Rewind, false);
        inGame.FastForward.OnClick.Add(rewind.Skip);
        rewind.onRewindStarted.Add(fail.Root.SetActive, false);
        rewind.onRewindStarted.Add(ui.ShowInGamePanel);

        return new LevelScreens(ui, economy, sound, settings, rewind, loading, inGame, complete, fail);
    }

    /// <summary>
    /// A rewind puts the failed play-through back to running, so the choice it returns to can complete or fail the
    /// level again, and a level that ends takes the tap-to-play cover away; the rig calls this with its level manager.
    /// </summary>
    public static void BindLevelFlow(LevelScreens screens, GameManager gameManager)
    {
        screens.Rewind.onRewindStarted.Add(gameManager.OnLevelStart);
        var cover = screens.InGame.TapToPlay.GameObject;
        gameManager.OnLevelComplete += () => cover.SetActive(false);
        gameManager.OnLevelFail += () => cover.SetActive(false);
    }

    /// <summary>The tape-rewind look: a blue wash with a rewind sign and scan lines over the whole screen.</summary>
    private static (GameObject Post, GameObject ScanLines) RewindOverlay(World world, Transform? parent)
    {
        var post = CanvasRoot(world, "RewindPost", RewindOverlaySortOrder, parent);
        var wash = Fill(world, "Wash", post.Transform);
        Paint(wash, new Color(0.2f, 0.35f, 0.8f, 0.22f));
        var sign = Place(world, "Sign", post.Transform, TopLeft, new Vector2(220f, -220f), new Vector2(340f, 120f));
        Paint(sign, new Color(0f, 0f, 0f, 0.45f), PillShape(sign));
        Write(Fill(world, "Text", sign), "<< REWIND", 60f, Color.White, bold: true);
        post.SetActive(false);

        var scan = CanvasRoot(world, "ScanLines", RewindOverlaySortOrder + 1, parent);
        Paint(Fill(world, "Lines", scan.Transform), Color.White, ScreenArt.ScanLines);
        scan.SetActive(false);
        return (post, scan);
    }
}
