/*
 * Checks that the values in the local remote-config file reach RemoteTuning.Current, and through
 * it the prices and rewards on screen. Started builds a game, writes the file into that game's
 * data folder and plays up to the menu, where the tests expect the values to have been read. The
 * tests then look at the tuning, at the warnings in the log, or at the cash left after a full
 * chapter.
 */
using SecondChance.Desktop;
using SecondChance.LocalServices.RemoteConfig;
using Vintor.Core;

namespace SecondChance.PlayTests;

/// <summary>The game's tuning from remote configuration, on the real program with the local remote-config file.</summary>
[Collection(PlayCollection.Name)]
public sealed class RemoteTuningTests
{
    private static HeadlessGame Started(string? remoteConfig, string? servicesJson = null)
    {
        var game = new HeadlessGame(servicesJson);
        // The data folder is made by the game's constructor, so the file can only be written after
        // it, and must be there before Play runs the frames in which the values are fetched.
        if (remoteConfig is not null) File.WriteAllText(Path.Combine(game.DataFolder, LocalRemoteConfig.FileName), remoteConfig);
        game.Play("wait-for \"PLAY\" 30\nwait 1");
        return game;
    }

    private static int Warnings(HeadlessGame game) => game.World.Log.Recent.Count(e => e.Message.Contains("Remote value \"", StringComparison.Ordinal));

    /// <summary>
    /// Each value is judged by itself. In the last row 2000000 and level 0 are refused, giving two
    /// warnings, while a price of 0 and a hints value of false are accepted. An empty object lacks
    /// all four values and so gives four warnings.
    /// </summary>
    [Theory]
    [InlineData("""{ "level_reward": 150, "rewind_price": 250, "hints_free": true, "interstitial_from_level": 1 }""", 150, 250, true, 1, 0)]
    [InlineData("{}", 100, 600, false, 3, 4)]
    [InlineData("""{ "level_reward": "lots", "rewind_price": -5, "hints_free": "maybe", "interstitial_from_level": 2.5 }""", 100, 600, false, 3, 4)]
    [InlineData("""{ "level_reward": 2000000, "interstitial_from_level": 0, "rewind_price": 0, "hints_free": false }""", 100, 0, false, 3, 2)]
    public void The_menu_reads_the_four_values_and_a_bad_or_missing_one_keeps_its_default_with_one_warning(
        string remoteConfig, int reward, int price, bool hintsFree, int interstitialFrom, int warnings)
    {
        using var game = Started(remoteConfig);
        var tuning = RemoteTuning.Current;

        Assert.True(tuning.IsRead);
        Assert.Equal((reward, price, hintsFree, interstitialFrom), (tuning.LevelReward, tuning.RewindPrice, tuning.HintsFree, tuning.InterstitialFromLevel));
        Assert.Equal(warnings, Warnings(game));
    }

    [Fact]
    public void A_failed_fetch_keeps_every_default_with_only_the_services_warning()
    {
        // The file holds a valid reward of 150, so finding 100 below shows that the failed fetch
        // kept the file's value out.
        using var game = Started("""{ "level_reward": 150 }""", """{ "remoteConfig": { "failFetch": true } }""");

        // The tuning counts as read even after a failed fetch, with the defaults in place.
        Assert.True(RemoteTuning.Current.IsRead);
        Assert.Equal(100, RemoteTuning.Current.LevelReward);
        Assert.Equal(0, Warnings(game));
        Assert.Equal(4, game.World.Log.Recent.Count(e => e.Message.EndsWith("Remote Config not ready yet!", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_chapter_plays_with_the_tuned_hint_rewind_price_and_reward()
    {
        using var game = Started("""{ "level_reward": 150, "rewind_price": 0, "hints_free": true }""");
        // Two wrong answers are given on purpose, so that both rewinds are used: the free one
        // first, then the cash one at its tuned price of $0.
        game.Play("""
            tap "PLAY"
            tap "TAP TO PLAY"
            wait-for "HINT  FREE" 90
            tap "HINT  FREE"
            wait 0.5
            tap "Shout that it is all a lie"
            tap RewindFree
            wait-for "Ask to see the cargo ledger" 30
            tap "Ask to see the cargo ledger"
            wait-for "Call him a liar" 90
            tap "Call him a liar"
            wait-for "<< REWIND   $0" 30
            tap RewindCash
            wait-for "Ask where he was standing" 60
            tap "Ask where he was standing"
            wait-for "Tell the truth about that night" 90
            tap "Tell the truth about that night"
            wait-for "No thanks, collect $150" 90
            tap "No thanks, collect $150"
            wait-for "TAP TO PLAY" 60
            """);

        // The plain collect pays 150 and the cash rewind took 0, so the reward is all that the new
        // player holds.
        Assert.Equal(150, SaveData.Instance.Cash);
        // A free hint must not go through an advert, which would have logged its placement.
        Assert.DoesNotContain(game.World.Log.Recent, e => e.Message.Contains("placement: Hint", StringComparison.Ordinal));
    }
}
