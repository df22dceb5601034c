/*
 * Checks how money is earned, shown and spent at the end of a level. The theories on
 * RewardMultiplier and SaveData.AddCash call the arithmetic directly. The other money tests drive
 * a running game, mostly through CompletedLevel, and read the result from both SaveData.Instance
 * and the cash label, because the balance is saved before the label catches up. MeterScaleArtTests
 * ties the drawn multiplier scale to the same RewardMultiplier.AtNeedle that sets the reward.
 */
using Vesta;
using Vintor.Core;
using Vintor.Screens;

namespace SecondChance.Tests.Screens;

/// <summary>
/// SaveData.Instance is shared by the whole process, and xUnit does not run classes of one
/// collection in parallel, so another test class in this collection cannot change the balance
/// halfway through a test here.
/// </summary>
[Collection(SystemStateCollection.Name)]
public sealed class EconomyTests
{
    /// <summary>
    /// The bands are symmetric about zero and a boundary belongs to the better band: 74 still reads
    /// 3x and 74.5 reads 2.5x, while 216 still reads 2.5x and 216.5 drops to 2x.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(74f, 3f)]
    [InlineData(74.5f, 2.5f)]
    [InlineData(216f, 2.5f)]
    [InlineData(216.5f, 2f)]
    [InlineData(-216.5f, 2f)]
    [InlineData(-74.5f, 2.5f)]
    public void The_needle_bands_include_their_inner_boundaries(float needleX, float expected) =>
        Assert.Equal(expected, RewardMultiplier.AtNeedle(needleX));

    /// <summary>
    /// Only the first row has a fraction to round: 2.5 x 99 = 247.5, expected as 248. The other two
    /// guard against adding a coin to an exact product.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 99, 248)]
    [InlineData(3f, 100, 300)]
    [InlineData(2f, 100, 200)]
    public void The_doubled_reward_rounds_up(float multiplier, int reward, int expected) =>
        Assert.Equal(expected, RewardMultiplier.Apply(multiplier, reward));

    /// <summary>
    /// The windows straddle the two delays: the label is read at 0.85 s and 0.95 s around the 0.9 s
    /// mark, and the loading screen at 0.95 s and 1.75 s around 0.9 + 0.75 = 1.65 s. Changing
    /// either delay means moving these numbers too.
    /// </summary>
    [Fact]
    public void A_plain_collect_is_saved_at_once_shown_after_0_9_s_and_loads_the_next_level_0_75_s_later()
    {
        using var game = CompletedLevel(cash: 250, out var screens);
        Assert.Equal("$250", screens.Complete.PlayerCash.Value);

        screens.Complete.CollectButton.OnClick.Invoke();
        // Saved before the bills fly, so a window closed during their flight keeps the reward.
        Assert.Equal(350, SaveData.Instance.Cash);
        // Reading the file as well as the instance proves the reward has reached the disk, not
        // just memory, before any frame has run.
        Assert.Contains("\"Cash\": 350", File.ReadAllText(game.Game.SavePath));
        game.Host.RunFor(0.85);
        Assert.Equal("$250", screens.Complete.PlayerCash.Value);
        game.Host.RunFor(0.1);
        Assert.Equal("$350", screens.Complete.PlayerCash.Value);

        Assert.False(screens.Loading.GameObject.ActiveSelf);
        game.Host.RunFor(0.8);
        Assert.True(screens.Loading.GameObject.ActiveSelf);
    }

    [Fact]
    public void Two_quick_taps_on_collect_credit_once()
    {
        using var game = CompletedLevel(cash: 0, out var screens);

        game.Tap(screens.Complete.CollectButton.GameObject);
        game.Tap(screens.Complete.CollectButton.GameObject);
        // 1.2 s is past the moment the cash is shown but short of the 1.65 s at which the next
        // level starts to load, so the completed screen is still the one in play.
        game.Host.RunFor(1.2);

        Assert.Equal(RemoteTuning.DefaultLevelReward, SaveData.Instance.Cash);
    }

    [Fact]
    public void A_doubled_collect_credits_the_multiplier_frozen_when_the_advert_succeeds()
    {
        using var game = CompletedLevel(cash: 250, out var screens);
        var meter = screens.Complete.Meter;
        meter.SetReward(99);
        // The reward must be set and the meter reading before the wait for a band. 2.5 has an
        // exact float value, so comparing with == is sound here.
        game.Host.RunUntil(() => meter.calculateReward, 5, "the needle sweeping");
        game.Host.RunUntil(() => meter.coinMultiplier == 2.5f, 5, "the needle over a 2.5x band");

        screens.Complete.DoubleReward.ShowRewardedVideoAd();
        game.Host.RunFor(1.0);

        Assert.Equal(1, game.Rewarded.Count("DoubleCoin"));
        // 248 is 2.5 x 99 rounded up. One second passes between the advert and this check, so a
        // multiplier read late from a moving needle could give 2x (198) or 3x (297) instead.
        Assert.Equal(250 + 248, SaveData.Instance.Cash);
    }

    [Fact]
    public void No_double_advert_shows_the_notice_and_leaves_the_screen_usable()
    {
        using var game = CompletedLevel(cash: 0, out var screens);
        // With no advert to show, the request must neither pay out nor use up the player's choice:
        // collect stays tappable and the meter goes on reading the needle.
        game.Rewarded.Fill = false;

        screens.Complete.DoubleReward.ShowRewardedVideoAd();
        game.Host.Step();

        Assert.True(screens.Complete.AdNotAvailable.ActiveSelf);
        Assert.True(screens.Complete.CollectButton.Interactable);
        Assert.True(screens.Complete.Meter.calculateReward);
        Assert.Equal(0, SaveData.Instance.Cash);
    }

    [Fact]
    public void The_next_button_action_locks_both_buttons_and_shrinks_next_then_home()
    {
        using var game = new ScreensFixture(savedLevel: 2);
        var screens = game.EnterLevel(2);
        var (next, home) = (screens.Complete.NextButton, screens.Complete.HomeButton);

        screens.Economy.OnClickNextButton();
        // At 0.45 s the next button has shrunk away while home is still visible, and by 0.6 s home
        // has gone as well, so the pair of checks pins the order and not just the end state.
        game.Host.RunFor(0.45);
        Assert.False(next.Interactable);
        Assert.False(home.Interactable);
        Assert.Equal(0f, next.Transform.LocalScale.X, 3);
        Assert.True(home.Transform.LocalScale.X > 0.1f);
        game.Host.RunFor(0.15);

        Assert.Equal(0f, home.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Plain int addition would wrap int.MaxValue + 1 to a large negative balance. The last row
    /// covers the lower end: 5 - 9 = -4 is held at 0.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 47, RemoteTuning.DefaultLevelReward, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(5, -9, 0)]
    public void Cash_additions_saturate_instead_of_wrapping(int cash, int added, int expected)
    {
        var save = new SaveData { Cash = cash };
        save.AddCash(added);
        Assert.Equal(expected, save.Cash);
    }

    /// <summary>
    /// Covers a price equal to the balance, above it and below it. 450 - 600 would be -150 and is
    /// held at 0, and the label has to agree without a frame being run in between.
    /// </summary>
    [Theory]
    [InlineData(600, 600, 0)]
    [InlineData(450, 600, 0)]
    [InlineData(1000, 600, 400)]
    public void Subtracting_never_leaves_a_negative_balance(int cash, int price, int expected)
    {
        using var game = new ScreensFixture(savedLevel: 2, cash: cash);
        var screens = game.EnterLevel(2);

        screens.Economy.SubtractCashInSaveFile(price);

        Assert.Equal(expected, SaveData.Instance.Cash);
        Assert.Equal(CashText.Format(expected), screens.Complete.PlayerCash.Value);
    }

    [Fact]
    public void Every_burst_flies_all_twenty_bills_and_puts_them_back_at_the_spawner()
    {
        using var game = CompletedLevel(cash: 0, out var screens);
        var spawner = screens.Complete.PlainBills;
        // The centre of the spawner in canvas coordinates, taken before any bill flies, is the
        // resting place that bills must return to.
        var start = Vesta.Ui.UiLayout.PlacementOf(spawner.GetComponent<RectTransform>()!).CanvasPointAt(new System.Numerics.Vector2(0.5f));

        // The second round shows that the bills are reused: the count stays at BillCount instead
        // of doubling, and bills that have flown once can fly again.
        for (var burst = 0; burst < 2; burst++)
        {
            spawner.SpawnCash();
            game.Host.RunFor(0.1);
            Assert.True(spawner.dollars[0].ActiveSelf);
            game.Host.RunFor(1.2);
            Assert.Equal(MoneySpawner.BillCount, spawner.dollars.Count);
            Assert.All(spawner.dollars, bill =>
            {
                Assert.False(bill.ActiveSelf);
                Assert.Equal(start, bill.RectTransform!.AnchoredPosition);
            });
        }
    }

    /// <summary>
    /// Enters level 2, completes it and runs 3 s, long enough for the opening of the complete
    /// screen to finish and its collect button to take taps. The reward is not credited yet, so the
    /// balance is still the given cash. The caller owns the returned fixture and must dispose of
    /// it.
    /// </summary>
    private static ScreensFixture CompletedLevel(int cash, out SecondChance.Content.Screens.LevelScreens screens)
    {
        var game = new ScreensFixture(savedLevel: 2, cash: cash);
        screens = game.EnterLevel(2);
        game.Manager.OnCompleteLevel(0f);
        game.Host.RunFor(3);
        return game;
    }
}

public sealed class MeterScaleArtTests
{
    /// <summary>
    /// The samples lie inside the bands rather than on their edges, so rounding to a whole pixel
    /// cannot move one into the neighbouring colour.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(60f)]
    [InlineData(100f)]
    [InlineData(200f)]
    [InlineData(230f)]
    [InlineData(280f)]
    [InlineData(-100f)]
    [InlineData(-230f)]
    public void The_scale_picture_shows_the_band_the_needle_reads(float needleX)
    {
        var scale = SecondChance.Content.Screens.ScreenArt.MultiplierScale;
        // Maps needle positions from -288 to 288 onto the width of the picture: 0 gives 288 / 576,
        // the middle column, and -230 gives 58 / 576, about a tenth of the way in.
        var pixel = (int)((needleX + 288f) / 576f * scale.Width);
        var expected = RewardMultiplier.AtNeedle(needleX) switch
        {
            3f => SecondChance.Content.Screens.ScreenPalette.Gold,
            2.5f => SecondChance.Content.Screens.ScreenPalette.Sky,
            _ => SecondChance.Content.Screens.ScreenPalette.Go,
        };

        var actual = scale.GetPixel(pixel, scale.Height / 2);

        Assert.Equal(expected.R8, actual.R8);
        Assert.Equal(expected.G8, actual.G8);
        Assert.Equal(expected.B8, actual.B8);
    }
}
