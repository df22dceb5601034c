/*
 * Presses the buttons of the services test scene and checks that each reaches its local service.
 * The tests start a game, go to the scene with ToTheTestScene, and then use Press for a tap
 * followed by a short wait. Results are read from the advert network's state, from what is visible
 * on screen, or from the number of matching log lines. The second test makes every advert load
 * fail, to see what the same buttons do without an advert.
 */
using KestovaSDK.Modules.Dialogs;
using SecondChance.Desktop;
using SecondChance.LocalServices.Review;

namespace SecondChance.PlayTests;

/// <summary>The services test scene, reached from the debug console, pressed button by button on the local services.</summary>
[Collection(PlayCollection.Name)]
public sealed class ServicesTestSceneTests
{
    /// <summary>
    /// The scene is chosen with T between two presses of Backquote, the key of the debug console.
    /// The last two lines make sure the scene is up before any button is pressed.
    /// </summary>
    private const string ToTheTestScene = """
        wait-for "PLAY" 30
        key Backquote
        key T
        key Backquote
        wait-for "Level start" 10
        expect-scene SdkTest
        """;

    /// <summary>
    /// The invariant culture keeps the decimal point: under a culture with a decimal comma, 0.5
    /// would be written "0,5" in the script.
    /// </summary>
    private static void Press(HeadlessGame game, string button, double seconds = 0.5) =>
        game.Play($"tap \"{button}\"\nwait {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}");

    /// <summary>
    /// Counts over the recent log and not since the last press, so an expected 1 also shows that no
    /// earlier button wrote the line.
    /// </summary>
    private static int Lines(HeadlessGame game, string text) => game.World.Log.Recent.Count(e => e.Message.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void Every_button_reaches_its_service_and_the_advert_callbacks_write_their_lines()
    {
        using var game = new HeadlessGame();
        game.Play(ToTheTestScene);
        var network = game.Services.Network;
        // A view that the service does not know is null and counts as not visible.
        bool Visible(LocalServices.Ads.LocalViewAds views, string unit) => views.Find(unit)?.IsVisible == true;

        Press(game, "Show banner");
        Assert.True(Visible(network.Banners, "local-banner"));
        Press(game, "Hide banner");
        Assert.False(Visible(network.Banners, "local-banner"));
        Press(game, "Show MREC");
        Assert.True(Visible(network.Mrecs, "local-mrec"));
        Press(game, "Hide MREC");
        Assert.False(Visible(network.Mrecs, "local-mrec"));

        // Headless, full-screen adverts close on their own once their countdown ends.
        Press(game, "Interstitial", 8);
        Assert.Equal(1, Lines(game, SceneTest.InterstitialCallbackLine));
        Press(game, "Rewarded", 8);
        Assert.Equal(1, Lines(game, SceneTest.RewardedCallbackLine));

        Press(game, "Rate us");
        // The prompt is closed again because the next button has to be tapped in the scene beneath
        // it.
        game.Play($"expect-visible \"{ReviewPrompt.ObjectName}\"\ntap \"Not now\"");
        Press(game, "Privacy");
        game.Play($"expect-visible \"{PrivacyPolicy.ResourceName}\"\ntap Close");
        Press(game, "Mediation debugger");
        Assert.True(network.DebuggerOpen);
        game.Play("tap \"Close Debugger\"");
        Press(game, "Level start");
        Assert.Equal(1, Lines(game, "SDK~Level 1"));

        // The scene shows the lines as they arrive.
        var view = game.World.Scenes.ActiveScene.Roots.Select(root => root.GetComponentInChildren<Vesta.Ui.LogView>()).First(v => v is not null)!;
        // Roots without a log view give null, so the first that is not null is the scene's own.
        Assert.Contains("SDK~Level 1", view.Output!.Value);
    }

    [Fact]
    public void With_every_load_failing_the_rewarded_button_reports_no_advert_and_the_interstitial_stays_silent()
    {
        // A failLoads of -1 under "all" makes every load fail, for both kinds of advert pressed
        // here.
        using var game = new HeadlessGame("""{ "ads": { "all": { "failLoads": -1 } } }""");
        game.Play(ToTheTestScene);

        Press(game, "Rewarded");
        Press(game, "Interstitial");

        // The rewarded button has to answer the player, so it writes a line of its own, while the
        // interstitial's callback line must stay absent.
        Assert.Equal(1, Lines(game, SceneTest.NoRewardedLine));
        Assert.Equal(0, Lines(game, SceneTest.InterstitialCallbackLine));
        Assert.Equal(0, Lines(game, SceneTest.RewardedCallbackLine));
    }
}
