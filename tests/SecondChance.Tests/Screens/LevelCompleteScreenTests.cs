/*
 * Follows the complete screen from its opening to the point where the player can decline the
 * doubled reward. Each test completes a level with OnCompleteLevel and then runs the clock to
 * chosen moments, because the interstitial, the panels, the meter and the decline button arrive
 * one after another. The times are therefore cumulative from completion, and a change to the
 * opening's pace shifts several of them.
 */
using System.Numerics;
using Vesta;
using Vesta.Input;

namespace SecondChance.Tests.Screens;

[Collection(SystemStateCollection.Name)]
public sealed class LevelCompleteScreenTests
{
    [Fact]
    public void The_opening_asks_for_the_interstitial_then_pops_the_panels_in_and_starts_the_meter()
    {
        using var game = new ScreensFixture(savedLevel: 2);
        var screens = game.EnterLevel(2);
        var mrecs = game.Mrecs.Shown;

        game.Manager.OnCompleteLevel(0f);
        // The interstitial has to fall between 0.25 s and 0.4 s. By 1.6 s the panels must be at
        // full size and the meter running.
        game.Host.RunFor(0.25);
        Assert.Equal(0, game.Interstitials.Count("LevelComplete"));
        game.Host.RunFor(0.15);
        Assert.Equal(1, game.Interstitials.Count("LevelComplete"));
        Assert.Equal(mrecs + 1, game.Mrecs.Shown);
        game.Host.RunFor(1.2);

        var meter = screens.Complete.Meter;
        Assert.True(meter.calculateReward);
        Assert.Equal(Vector3.One, screens.Complete.Tweener._middlePanel!.LocalScale);
        Assert.Equal(Vector3.One, screens.Complete.Tweener._otherButtons!.LocalScale);
    }

    /// <summary>
    /// The two rows differ only in the saved level, which shows that the review depends on starting
    /// at 3 and not on merely completing a level.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    public void The_store_review_is_asked_for_on_a_play_through_that_began_at_saved_level_3(int savedLevel, int expected)
    {
        using var game = new ScreensFixture(savedLevel: savedLevel);
        game.EnterLevel(savedLevel);

        game.Manager.OnCompleteLevel(0f);
        game.Host.RunFor(1);

        Assert.Equal(expected, game.Review.Requests);
    }

    [Fact]
    public void The_centred_needle_reads_3x_and_plus_300()
    {
        using var game = new ScreensFixture(savedLevel: 2);
        var screens = game.EnterLevel(2);
        game.Manager.OnCompleteLevel(0f);
        game.Host.RunFor(2);
        var meter = screens.Complete.Meter;

        // The sweep is stopped first, or it would move the needle off the centre again. Setting
        // calculateReward by hand then makes the next step read the placed needle: 3 x 100 = 300.
        meter.StopRewardedMeter();
        meter.needleTween!.AnchoredPosition = new Vector2(0f, -64f);
        meter.calculateReward = true;
        game.Host.Step();

        Assert.Equal("3x", meter.buttonMultiplierText!.Value);
        Assert.Equal("+ 300", meter.finalRewardText!.Value);
        Assert.Equal(300, meter.DoubleReward);
    }

    [Fact]
    public void The_decline_button_takes_taps_only_once_its_fade_has_finished()
    {
        using var game = new ScreensFixture(savedLevel: 2);
        var screens = game.EnterLevel(2);
        game.Manager.OnCompleteLevel(0f);
        var decline = screens.Complete.CollectButton;
        var image = screens.Complete.Tweener._noThanksBtnImage!;

        // 1.9 s is just before the fade ends and 2.1 s just after. The cash bar appears only when
        // a collect is accepted, so it tells whether the tap got through.
        game.Host.RunFor(0.3 + 1.6);
        Assert.False(image.RaycastTarget);
        game.Tap(decline.GameObject);
        Assert.False(screens.Complete.CashBar.ActiveSelf);

        game.Host.RunFor(0.2);
        Assert.True(image.RaycastTarget);
        Assert.Equal(1f, image.Color.A, 3);
        game.Tap(decline.GameObject);
        Assert.True(screens.Complete.CashBar.ActiveSelf);
    }

    [Fact]
    public void Re_activating_the_screen_replays_the_whole_opening()
    {
        using var game = new ScreensFixture(savedLevel: 2);
        var screens = game.EnterLevel(2);
        game.Manager.OnCompleteLevel(0f);
        game.Host.RunFor(2.5);
        var root = screens.Complete.Tweener.GameObject;

        root.SetActive(false);
        // Checked while the screen is off: the panels go back to zero on deactivation, so the
        // replay does not start from full-sized ones.
        Assert.Equal(Vector3.Zero, screens.Complete.Tweener._middlePanel!.LocalScale);
        root.SetActive(true);
        game.Host.RunFor(0.5);

        // One request comes from the first opening and one from the replay.
        Assert.Equal(2, game.Interstitials.Count("LevelComplete"));
    }
}
