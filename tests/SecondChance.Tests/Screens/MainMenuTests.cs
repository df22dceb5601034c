/*
 * Checks that the main menu reflects the save and leads to the right level, plus two small pieces
 * of screen furniture: the level label and the promotion image. The fixture supplies the save,
 * catalogue and running scene, and a step is needed after a load before the texts can be read.
 */
using SecondChance.Content.Screens;
using Vesta;
using Vintor.Core;
using Vintor.Screens;

namespace SecondChance.Tests.Screens;

[Collection(SystemStateCollection.Name)]
public sealed class MainMenuTests
{
    /// <summary>
    /// Chapters are not padded with zeros here, and the cash has no thousands separator.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Chapter 1", "$0")]
    [InlineData(7, 1350, "Chapter 7", "$1350")]
    public void The_menu_shows_the_saved_chapter_and_cash_and_play_starts_that_level(int level, int cash, string chapter, string cashText)
    {
        using var game = new ScreensFixture(savedLevel: level, cash: cash);
        var menu = MainMenuUIManager.Instance!;
        game.Host.Step();

        Assert.Equal(chapter, menu.chapterNum!.Value);
        Assert.Equal(cashText, menu.cash!.Value);
        Assert.Equal(level, game.Catalogue.CurrentLevel);

        menu.OnClickPlayButton();
        // Waits for a scene with a build index above 1, which is how the test tells a level from
        // the scenes before it. The saved level counts from 1, hence the level - 1 in the next
        // lookup.
        game.Host.RunUntil(() => game.World.Scenes.ActiveScene.BuildIndex > 1, 5, "the level");
        Assert.Equal(game.Catalogue.gameLevelsInfoList[level - 1].sceneName.ToSceneName(), game.ActiveScene);
    }

    [Fact]
    public void The_menu_runs_at_normal_speed_after_a_paused_scene()
    {
        using var game = new ScreensFixture(withSdk: false);
        // Stands in for a level left while paused. A zero time scale would otherwise carry over
        // and freeze the menu.
        game.World.Time.TimeScale = 0f;

        game.World.Scenes.LoadScene(MainMenuUIManager.BuildIndex);
        game.Host.Step();

        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void The_level_label_shows_the_level_being_played()
    {
        using var game = new ScreensFixture(savedLevel: 5, withSdk: false);
        game.EnterLevel(5).UiManager.TapToPlay();
        game.Host.Step();

        var label = game.Screens.InGame.Root.GetComponent<UiLevelNumber>()!;
        Assert.Equal("Level 5", label.level_text!.Value);
    }

    [Fact]
    public void The_cross_promotion_image_opens_its_link()
    {
        using var game = new ScreensFixture(withSdk: false);
        var holder = game.World.CreateObject("Promo").AddComponent<CrossPromoImageHolder>(c => c.gameRedirectionLink = "https://example.org/game");

        holder.GoToGameLink();

        Assert.Contains("https://example.org/game", game.Urls.Opened);
    }
}
