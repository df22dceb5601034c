using SecondChance.Desktop;

namespace SecondChance.PlayTests;

/// <summary>The internet watch the authored settings switch on, tried with the debug console's offline switch.</summary>
[Collection(PlayCollection.Name)]
public sealed class InternetWatchTests
{
    /// <summary>Flips the network with the debug console's offline switch.</summary>
    internal const string FlipOffline = """
        key Backquote
        key O
        key Backquote
        """;

    [Fact]
    public void A_lost_connection_pauses_the_game_behind_the_panel_within_two_seconds_and_retry_resumes_it()
    {
        using var game = new HeadlessGame();
        game.Play("wait-for \"PLAY\" 30\nwait 0.5\n" + FlipOffline + "\nwait-for \"No Internet\" 2.1");
        Assert.Equal(0f, game.World.Time.TimeScale);

        game.Play("tap Retry\nwait 0.2\nexpect-visible \"No Internet\"\n" + FlipOffline + "\ntap Retry\nwait 0.2\nexpect-hidden \"No Internet\"");

        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Equal([false, true], game.World.Log.Recent
            .Where(e => e.Message.Contains("Internet Available", StringComparison.Ordinal))
            .Select(e => e.Message.EndsWith("Internet Available True", StringComparison.Ordinal)));
    }
}
