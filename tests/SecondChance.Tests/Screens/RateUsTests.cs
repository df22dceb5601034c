/*
 * Checks the rating panel: how the stars light up, when the store is asked for a review, and when
 * the menu opens the panel by itself. MenuPanel finds the panel in the active scene and LitScale
 * measures how far a star has lit. Opening the panel sets HasRatedYet in the save, which blocks
 * later openings, so tests that expect it to open start from a save without that mark. The store
 * is a counter, read through game.Review.Requests.
 */
using System.Numerics;
using SecondChance.Content.Screens;
using Vesta;
using Vesta.Ui;
using Vintor.Core;
using Vintor.Screens;

namespace SecondChance.Tests.Screens;

[Collection(SystemStateCollection.Name)]
public sealed class RateUsTests
{
    /// <summary>
    /// Looks in the scene active at the time of the call, so it must be called again after a load.
    /// </summary>
    private static RateUsSystem MenuPanel(ScreensFixture game) =>
        game.World.Scenes.ActiveScene.Find("RateUsCanvas")!.GetComponent<RateUsSystem>()!;

    /// <summary>
    /// Stars are numbered from 1 here while the list starts at 0. The first child is the lit
    /// picture over the star, at scale 0 when dark and 1 when fully lit.
    /// </summary>
    private static float LitScale(RateUsSystem panel, int star) => panel.stars[star - 1].Transform.Children[0].LocalScale.X;

    [Fact]
    public void A_star_lights_the_stars_up_to_it_one_by_one_and_pops_the_rate_button_which_asks_the_store()
    {
        using var game = new ScreensFixture();
        var panel = MenuPanel(game);
        panel.OpenPanel();
        game.Host.Step();

        game.Tap(panel.stars[2].GameObject);
        // The tap lands on the frame after the press; the first star starts at once, each next one 0.1 s later.
        game.Host.RunFor(0.1);
        // Star 3 starts 0.2 s after the first, so at this point it has not begun. By 0.45 s the
        // three chosen stars are full and the last two still dark.
        Assert.True(LitScale(panel, 1) > 0f);
        Assert.Equal(0f, LitScale(panel, 3));
        game.Host.RunFor(0.35);
        Assert.Equal([1f, 1f, 1f, 0f, 0f], Enumerable.Range(1, 5).Select(star => MathF.Round(LitScale(panel, star), 3)));
        Assert.True(panel.rateUsButton!.Transform.LocalScale.X < 0.5f, "the rate button waits for the chosen star's turn");
        game.Host.RunFor(0.4);
        Assert.Equal(1f, panel.rateUsButton.Transform.LocalScale.X, 3);

        game.Tap(panel.rateUsButton.GameObject);

        Assert.Equal(1, game.Review.Requests);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void One_star_closes_without_the_store_and_another_star_restarts_the_ripple()
    {
        using var game = new ScreensFixture();
        var panel = MenuPanel(game);
        panel.OpenPanel();
        game.Host.Step();
        game.Tap(panel.stars[4].GameObject);
        // Interrupts the five-star ripple after several stars have begun to light, so choosing one
        // star has to clear them as well as stop the rest.
        game.Host.RunFor(0.3);

        game.Tap(panel.stars[0].GameObject);
        Assert.Equal(0f, LitScale(panel, 5));
        game.Host.RunFor(0.5);
        Assert.Equal([1f, 0f, 0f, 0f, 0f], Enumerable.Range(1, 5).Select(star => MathF.Round(LitScale(panel, star), 3)));
        game.Tap(panel.rateUsButton!.GameObject);

        Assert.Equal(0, game.Review.Requests);
        Assert.False(panel.IsOpen);
        game.Host.RunFor(0.2);
        // The faded backdrop must stop catching taps once the panel has closed, or the menu behind
        // it would stay unreachable.
        Assert.False(panel.fadedImage!.RaycastTarget);
    }

    [Fact]
    public void The_first_opening_marks_the_save_so_the_panel_never_opens_again_after_a_restart()
    {
        using var game = new TestGame();
        RateUsSystem Build()
        {
            // Reads game.World at each call, so the second Build after Restart works in the new
            // world and not in the one that was left.
            var world = game.World;
            var surface = UiKit.CanvasRoot(world, "Menu", 0);
            return RateUsPanelBuilder.Build(world, surface.RectTransform!, world.CreateObject("Managers").Transform);
        }
        var panel = Build();
        game.Host.Step();

        panel.OpenPanel();
        Assert.True(panel.IsOpen);
        // The mark is on disk as soon as the panel opens, before any star is chosen, so closing
        // the game without rating still counts as having been asked.
        Assert.Contains("\"HasRatedYet\": true", File.ReadAllText(game.SavePath));
        game.Restart();
        var again = Build();
        game.Host.Step();
        again.OpenPanel();

        Assert.False(again.IsOpen);
    }

    /// <summary>
    /// With nine chapters the panel waits for saved level 3, that is, until chapter 2 is finished.
    /// With a single chapter the saved level stays at 1, so the chapter finished in this run has to
    /// decide it.
    /// </summary>
    [Theory]
    [InlineData(9, 2, 0, false)]
    [InlineData(9, 3, 0, true)]
    [InlineData(1, 1, 0, false)]
    [InlineData(1, 1, 1, true)]
    public void The_menu_asks_once_the_authored_chapter_or_the_last_one_is_finished(int chapters, int savedLevel, int finishedThisRun, bool asks)
    {
        using var game = new ScreensFixture(savedLevel: savedLevel, withSdk: false);
        // The catalogue is cut down and the finished level set before the menu loads, since the
        // menu decides from them.
        game.Catalogue.gameLevelsInfoList.RemoveRange(chapters, game.Catalogue.gameLevelsInfoList.Count - chapters);
        game.Catalogue.LastCompletedLevel = finishedThisRun;
        game.World.Scenes.LoadScene(MainMenuUIManager.BuildIndex);
        game.Host.RunFor(RateUsMoment.CalmSeconds + 0.5);

        Assert.Equal(asks, MenuPanel(game).IsOpen);
        Assert.Equal(asks, SaveData.Instance.HasRatedYet);
    }

    [Fact]
    public void The_panel_waits_while_anything_covers_the_menu()
    {
        using var game = new ScreensFixture(savedLevel: 3, withSdk: false);
        game.World.Scenes.LoadScene(MainMenuUIManager.BuildIndex);
        game.Host.Step();
        var cover = UiKit.CanvasRoot(game.World, "Advert", 500);
        // The card must be tappable to count as a cover here, and its canvas is put at order 500,
        // above the menu.
        UiKit.Paint(UiKit.Fill(game.World, "Card", cover.Transform), Color.Black, tappable: true);
        game.Host.RunFor(RateUsMoment.CalmSeconds * 3);
        Assert.False(MenuPanel(game).IsOpen);

        game.World.Destroy(cover);
        // The calm time starts again when the cover goes: although three times that long has
        // passed, the panel stays shut 0.2 s short of a full wait and opens 0.2 s after it.
        game.Host.RunFor(RateUsMoment.CalmSeconds - 0.2);
        Assert.False(MenuPanel(game).IsOpen);
        game.Host.RunFor(0.4);
        Assert.True(MenuPanel(game).IsOpen);
    }
}
