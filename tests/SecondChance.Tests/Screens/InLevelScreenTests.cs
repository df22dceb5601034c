/*
 * Plays through what can happen inside a level: the title card, failing, retrying, skipping by
 * advert, completing and moving on. Tests enter a level through ScreensFixture, trigger an event
 * on the game manager or UI manager, and advance the host's clock to see which panels and adverts
 * appear. Screens are rebuilt when a scene loads, so a test that crosses a load must read
 * game.Screens again. Some state outlives a scene in static members of ConstantsManager and
 * SaveData, which is why the order of setting and loading matters.
 */
using Vintor.Core;
using Vintor.Level;
using Vintor.Screens;

namespace SecondChance.Tests.Screens;

[Collection(SystemStateCollection.Name)]
public sealed class InLevelScreenTests
{
    /// <summary>
    /// The first argument is the current level after completion has already moved it on, so the
    /// finished chapter is one less: 4 gives 03. A current level of 1 means the catalogue wrapped
    /// round, so the last row, 12, was the one finished.
    /// </summary>
    [Theory]
    [InlineData(4, 9, "CHAPTER 03")]
    [InlineData(10, 12, "CHAPTER 09")]
    [InlineData(11, 12, "CHAPTER 10")]
    [InlineData(1, 12, "CHAPTER 12")]
    public void The_complete_panel_names_the_chapter_just_finished(int currentAfterCompletion, int rows, string expected) =>
        Assert.Equal(expected, ChapterLabels.ForCompletePanel(currentAfterCompletion, rows));

    [Fact]
    public void Completing_level_3_reads_CHAPTER_03_where_its_fail_panel_read_CHAPTER_3()
    {
        using var game = new ScreensFixture(savedLevel: 3);
        var screens = game.EnterLevel(3);
        Assert.Equal("CHAPTER 3", screens.Fail.ChapterLabel.Value);

        game.Manager.OnCompleteLevel(1f);
        // Runs just past the 1 s handed to OnCompleteLevel, so the swap from the in-game screen to
        // the complete panel has happened.
        game.Host.RunFor(1.1);

        Assert.Equal("CHAPTER 03", screens.Complete.ChapterLabel.Value);
        Assert.False(screens.InGame.Root.ActiveSelf);
        Assert.True(screens.Complete.Tweener.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_fail_shows_the_panel_and_MREC_at_once_and_the_interstitial_only_after_the_delay()
    {
        using var game = new ScreensFixture(savedLevel: 2);
        var screens = game.EnterLevel(2);
        // Entering the level may already have shown banners, so the count is compared with this
        // starting value instead of zero.
        var mrecsBefore = game.Mrecs.Shown;

        screens.UiManager.LevelFail();
        game.Host.Step();
        Assert.True(screens.Fail.Root.ActiveSelf);
        Assert.Equal(mrecsBefore + 1, game.Mrecs.Shown);

        // Together with the step above this stops a little short of adDelay, and the next 0.2 s
        // crosses it.
        game.Host.RunFor(screens.UiManager.adDelay - 0.1);
        Assert.Equal(0, game.Interstitials.Count("LevelFail"));
        game.Host.RunFor(0.2);
        Assert.Equal(1, game.Interstitials.Count("LevelFail"));
    }

    [Fact]
    public void A_retry_before_the_delay_shows_no_interstitial_and_offers_fast_forward_once()
    {
        using var game = new ScreensFixture(savedLevel: 2);
        var screens = game.EnterLevel(2);
        Assert.False(screens.InGame.FastForward.GameObject.ActiveSelf);

        screens.UiManager.LevelFail();
        game.Host.RunFor(0.5);
        screens.UiManager.Retry();
        // A reload builds a new set of screens, so a changed reference is the sign that the new
        // level is up. The old variable must not be used for the checks that follow, apart from
        // its delay value.
        game.Host.RunUntil(() => game.Screens != screens, 5, "the level reloaded");
        // The reloaded level waits behind its title card, so the card is dismissed before time is
        // run on past the point where the interstitial would have come.
        game.Screens.InGame.TapToPlay.Dismiss();
        game.Host.RunFor(screens.UiManager.adDelay + 1);

        Assert.Equal(0, game.Interstitials.Count("LevelFail"));
        Assert.True(game.Screens.InGame.FastForward.GameObject.ActiveSelf);
        // The offer is a one-time static flag: the reload after a failure uses it up, so the next
        // entry to the level, without a failure, shows no fast-forward button.
        Assert.False(ConstantsManager.giveFastForwardOption);

        game.EnterLevel(2);
        Assert.False(game.Screens.InGame.FastForward.GameObject.ActiveSelf);
    }

    [Fact]
    public void Next_tapped_twice_starts_one_load_to_the_next_level()
    {
        using var game = new ScreensFixture(savedLevel: 2);
        var screens = game.EnterLevel(2);
        game.Manager.OnCompleteLevel(0f);
        game.Host.RunFor(3);
        var loads = 0;
        // Subscribed only after level 2 is up, so the loads counted are those that the taps cause.
        game.World.Scenes.SceneLoaded += _ => loads++;

        screens.Complete.NextButton.OnClick.Invoke();
        game.Host.Step();
        game.Tap(screens.Complete.NextButton.GameObject);
        game.Host.RunUntil(() => game.Screens != screens, 5, "the next level");
        // Leaves time for a second load to show itself; checking as soon as the new screens appear
        // could miss it.
        game.Host.RunFor(1);

        Assert.Equal(1, loads);
        Assert.Equal(Catalogue3Name(game), game.ActiveScene);
    }

    [Fact]
    public void A_watched_skip_advert_completes_the_failed_level_and_drops_the_fail_interstitial()
    {
        using var game = new ScreensFixture(savedLevel: 2);
        var screens = game.EnterLevel(2);
        game.Manager.OnFailLevel(0f);
        game.Host.RunFor(0.5);

        screens.UiManager.OnSkipLevel();
        game.Host.RunFor(0.5);

        Assert.Equal(1, game.Rewarded.Count("SkipLevel"));
        Assert.False(screens.Fail.Root.ActiveSelf);
        Assert.True(screens.Complete.Tweener.GameObject.ActiveSelf);
        Assert.Equal(3, SaveData.Instance.Level);

        // Runs past the point where the interstitial for the failure was due, to prove that
        // skipping cancelled it and did not merely get in first.
        game.Host.RunFor(screens.UiManager.adDelay + 1);
        Assert.Equal(0, game.Interstitials.Count("LevelFail"));
    }

    [Fact]
    public void No_skip_advert_shows_the_notice_and_keeps_the_fail_panel()
    {
        using var game = new ScreensFixture(savedLevel: 2);
        var screens = game.EnterLevel(2);
        game.Manager.OnFailLevel(0f);
        game.Host.RunFor(0.5);
        // Turned off after the failure and before the skip, so the request finds no advert. The
        // level must then stay failed and the saved level stay at 2.
        game.Rewarded.Fill = false;

        screens.UiManager.OnSkipLevel();
        game.Host.Step();

        Assert.True(screens.UiManager.adNotAvailable!.ActiveSelf);
        Assert.True(screens.Fail.Root.ActiveSelf);
        Assert.Equal(2, SaveData.Instance.Level);
        Assert.Equal(GameManager.GameStates.LevelFailed, game.Manager.gameState);
    }

    [Fact]
    public void The_story_holds_still_behind_the_title_card_until_the_tap()
    {
        using var game = new ScreensFixture(savedLevel: 2);
        game.Catalogue.CurrentLevel = 2;
        // Loads the scene by name so that the title card is still up when the checks run: the
        // clock is at 0 and the in-game screen hidden until the tap.
        game.World.Scenes.LoadScene(game.Catalogue.ReturnNextSceneName());
        game.Host.Step(2);
        var screens = game.Screens;
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.False(screens.InGame.Root.ActiveSelf);

        game.Tap(screens.InGame.TapToPlay.GameObject);

        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.False(screens.InGame.TapToPlay.GameObject.ActiveSelf);
        Assert.True(screens.InGame.Root.ActiveSelf);
    }

    [Fact]
    public void A_scene_that_carries_on_a_begun_level_shows_no_title_card()
    {
        using var game = new ScreensFixture(savedLevel: 2);
        game.Catalogue.CurrentLevel = 2;
        // The one difference from the title card test. The flag is static and is read as the scene
        // starts, so it has to be set before the load.
        ConstantsManager.sendStartAnalytics = false;
        game.World.Scenes.LoadScene(game.Catalogue.ReturnNextSceneName());
        game.Host.Step(2);

        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.False(game.Screens.InGame.TapToPlay.GameObject.ActiveSelf);
        Assert.True(game.Screens.InGame.Root.ActiveSelf);
    }

    [Fact]
    public void Disabling_the_controller_after_the_level_manager_is_gone_does_not_fail()
    {
        using var game = new ScreensFixture(savedLevel: 2);
        var screens = game.EnterLevel(2);
        // The manager goes first, as can happen when a scene is torn down, so disabling the
        // controller has to cope with its absence. The test fails if either the assignment or the
        // following step throws.
        game.World.DestroyImmediate(game.Manager.GameObject);

        screens.UiManager.Enabled = false;
        game.Host.Step();

        Assert.False(screens.UiManager.Enabled);
    }

    /// <summary>
    /// The list is zero-based, so index 2 is level 3, the one after the level 2 that the test
    /// starts on.
    /// </summary>
    private static string Catalogue3Name(ScreensFixture game) =>
        game.Catalogue.gameLevelsInfoList[2].sceneName.ToSceneName();
}
