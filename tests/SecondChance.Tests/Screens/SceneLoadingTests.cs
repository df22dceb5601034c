/*
 * Exercises the loading panel: loads by name and by index, the MREC advert around a load,
 * overlapping loads, a missing scene and the replay of a completed level. LoadScene starts a load
 * that finishes on later frames, so the tests step the host before they look at the scene. Advert
 * counters and the active scene give the results. One theory checks the level arithmetic alone and
 * needs no fixture.
 */
using Vesta;
using Vesta.Tweens;
using Vintor.Core;
using Vintor.Scenes;

namespace SecondChance.Tests.Screens;

[Collection(SystemStateCollection.Name)]
public sealed class SceneLoadingTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_load_by_name_stops_running_tweens_and_one_by_index_does_not(bool byName, bool tweenSurvives)
    {
        using var game = new ScreensFixture(savedLevel: 2);
        var screens = game.EnterLevel(2);
        var target = game.World.CreateObject("Spinner");
        // Keeps the target out of the scene change, so that the tween can end only because the
        // load stopped it and not because its object was destroyed. Its 30 s length rules out a
        // natural end within one step.
        game.World.DontDestroyOnLoad(target);
        var tween = game.World.Tweens.Scale(target.Transform, 2f, 30f);

        if (byName) screens.Loading.LoadScene(game.Catalogue.ReturnNextSceneName());
        else screens.Loading.LoadScene(1);
        game.Host.Step();

        Assert.Equal(tweenSurvives, tween.IsActive);
    }

    [Fact]
    public void The_MREC_shows_when_the_panel_opens_and_hides_once_at_90_percent()
    {
        using var game = new ScreensFixture(savedLevel: 2);
        var screens = game.EnterLevel(2);
        // Counts are taken after the level is entered and compared as differences, so adverts
        // shown or hidden on the way here do not matter.
        var shown = game.Mrecs.Shown;
        var hidden = game.Mrecs.HiddenCount;

        screens.Loading.LoadScene(1);
        Assert.True(screens.Loading.GameObject.ActiveSelf);
        Assert.Equal(shown + 1, game.Mrecs.Shown);
        game.Host.RunUntil(() => game.World.Scenes.ActiveScene.BuildIndex == 1, 5, "the menu");

        Assert.Equal(hidden + 1, game.Mrecs.HiddenCount);
        Assert.True(screens.Loading.stopMRecAd);
    }

    [Fact]
    public void Two_quick_loads_on_one_panel_end_in_the_second_target()
    {
        using var game = new ScreensFixture(savedLevel: 2);
        var screens = game.EnterLevel(2);
        var loaded = new List<string>();
        // Subscribed only after the level is in place, so the list holds just the loads that the
        // panel causes.
        game.World.Scenes.SceneLoaded += scene => loaded.Add(scene.Name);

        screens.Loading.LoadScene(1);
        game.Host.Step();
        screens.Loading.LoadScene(game.Catalogue.gameLevelsInfoList[4].sceneName.ToSceneName());
        game.Host.RunFor(2);

        // Exactly one entry is expected: the first target must be dropped, not loaded and then
        // replaced. Index 4 is the row of level 5.
        Assert.Equal([game.Catalogue.gameLevelsInfoList[4].sceneName.ToSceneName()], loaded);
    }

    [Fact]
    public void A_missing_scene_keeps_the_player_where_they_are()
    {
        using var game = new ScreensFixture(savedLevel: 2);
        var screens = game.EnterLevel(2);
        var before = game.ActiveScene;

        screens.Loading.LoadScene("No Such Scene");
        game.Host.RunFor(1);

        Assert.Equal(before, game.ActiveScene);
        Assert.False(screens.Loading.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Level 5 steps back to 4, level 1 wraps to the last of 9 rows, and 0 stays 0 without
    /// wrapping.
    /// </summary>
    [Theory]
    [InlineData(5, 9, 4)]
    [InlineData(1, 9, 9)]
    [InlineData(0, 9, 0)]
    public void The_replay_steps_the_current_level_back_with_the_wrap(int current, int rows, int expected) =>
        Assert.Equal(expected, CurrentSceneLoader.PreviousLevel(current, rows));

    /// <summary>
    /// Level 4 is an ordinary row and level 9 is the last of the catalogue, where moving on and
    /// stepping back both meet the wrap.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    public void A_watched_replay_advert_loads_the_level_just_completed(int level)
    {
        using var game = new ScreensFixture(savedLevel: level);
        var screens = game.EnterLevel(level);
        game.Manager.OnCompleteLevel(0f);
        game.Host.RunFor(3);

        screens.Complete.Replay.ShowRewardedVideoAd();
        game.Host.RunUntil(() => game.Screens != screens, 5, "the replayed level");

        Assert.Equal(1, game.Rewarded.Count("Retry"));
        Assert.Equal(level, game.Catalogue.CurrentLevel);
        // The list counts from zero and levels from one, so level 9 is found at index 8.
        Assert.Equal(game.Catalogue.gameLevelsInfoList[level - 1].sceneName.ToSceneName(), game.ActiveScene);
        Assert.False(screens.Complete.NextButton.Interactable);
    }
}
