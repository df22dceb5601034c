/*
 * Drives LocalAdNetwork through a headless host, where loads, countdowns and taps progress only as
 * the tests step frames or run simulated seconds. The Network helper builds the network, registers
 * it as a system of the world and records the rewarded format's events as short texts in _events,
 * which the tests compare in order. Other tests look at the overlay the network draws, at what
 * input reaches the game beneath it, and at how its settings are read from JSON.
 */
using System.Text.Json;
using SecondChance.LocalServices.Ads;
using Vesta;
using Vesta.Hosting;
using Vesta.Input;
using Vesta.Ui;
using Vintor.Platform;

namespace SecondChance.Tests.SdkModules.Local;

public sealed class LocalAdNetworkTests
{
    private readonly HeadlessHost _host = new(new WorldOptions());
    private readonly List<string> _events = new();

    /// <summary>
    /// The fixed seed makes the network's random choices repeat from run to run. Registering it
    /// with AddSystem lets the host's frames drive it. Handlers are attached to the rewarded format
    /// alone, so interstitial and banner events never appear in _events.
    /// </summary>
    private LocalAdNetwork Network(LocalAdNetworkSettings? settings = null)
    {
        var network = new LocalAdNetwork(_host.World, settings ?? new LocalAdNetworkSettings(), seed: 5);
        _host.World.AddSystem(network);
        var rewarded = network.Rewarded;
        rewarded.Loaded += (unit, _) => _events.Add("loaded " + unit);
        rewarded.LoadFailed += (unit, error) => _events.Add($"load failed {unit}: {error.Message}");
        rewarded.Displayed += (unit, _) => _events.Add("displayed");
        rewarded.DisplayFailed += (unit, error, _) => _events.Add("display failed: " + error.Message);
        rewarded.RevenuePaid += (unit, info) => _events.Add("paid " + info.NetworkName);
        rewarded.ReceivedReward += (unit, _, _) => _events.Add("reward");
        rewarded.Hidden += (unit, info) => _events.Add("hidden " + info.Placement);
        return network;
    }

    [Fact]
    public void ByDefaultAdvertsFillWithinASecond()
    {
        var network = Network();
        network.Rewarded.Load("r");
        network.Interstitials.Load("i");

        _host.RunFor(1);

        Assert.True(network.Rewarded.IsReady("r"));
        Assert.True(network.Interstitials.IsReady("i"));
        // The interstitial has loaded too, but its event is not recorded, hence a single entry.
        Assert.Equal(["loaded r"], _events);
    }

    /// <summary>
    /// Each case holds a name for the failure message, the rewarded settings, the extra pause
    /// between loads in seconds, and the events expected from three loads. In the timed case each
    /// round lasts 0.6 + 1 s, so loads start at about 0, 1.6 and 3.2 s: the first two fall within
    /// the 3 failing seconds and the third succeeds. A FailLoads of -1 never runs out.
    /// </summary>
    public static TheoryData<string, AdFormatSettings, double, string[]> LoadCases => new()
    {
        { "the first two loads fail", new AdFormatSettings { FailLoads = 2 }, 0, ["load failed r: Load failed on demand", "load failed r: Load failed on demand", "loaded r"] },
        { "loads fail for the first 3 s", new AdFormatSettings { FailLoadsForSeconds = 3 }, 1, ["load failed r: Load failed on demand", "load failed r: Load failed on demand", "loaded r"] },
        { "no fill at all", new AdFormatSettings { FillRate = 0 }, 0, ["load failed r: No Fill", "load failed r: No Fill", "load failed r: No Fill"] },
        { "every load fails", new AdFormatSettings { FailLoads = -1 }, 0, ["load failed r: Load failed on demand", "load failed r: Load failed on demand", "load failed r: Load failed on demand"] },
    };

    [Theory]
    [MemberData(nameof(LoadCases))]
    public void LoadFailuresComeOnDemand(string name, AdFormatSettings rewarded, double secondsBetweenLoads, string[] expected)
    {
        var network = Network(new LocalAdNetworkSettings { Rewarded = rewarded });
        for (var i = 0; i < 3; i++)
        {
            network.Rewarded.Load("r");
            // Long enough for the load to finish at the default latency, so each round adds its
            // one event before the next load starts.
            _host.RunFor(0.6);
            _host.RunFor(secondsBetweenLoads);
        }
        Assert.True(expected.SequenceEqual(_events), $"{name}: {string.Join(" | ", _events)}");
    }

    [Fact]
    public void TheDebuggersSwitchFailsTheNextLoadsOnTopOfThoseStillDue()
    {
        var network = Network(new LocalAdNetworkSettings { Rewarded = new AdFormatSettings { FailLoads = 1 } });
        network.DebuggerOpen = true;
        _host.Step(2);
        // The overlay and its debugger screen are looked up only after the steps above have let
        // the network act on DebuggerOpen; the steps after the tap let the button receive it.
        _host.World.Input.TapCentreOf(network.Overlay!.DebuggerScreen.Transform.Find("Fail Next Loads")!.GameObject);
        _host.Step(3);

        for (var i = 0; i < 5; i++)
        {
            network.Rewarded.Load("r");
            _host.RunFor(0.6);
        }

        // One failure is still due from the settings and the switch adds three: 1 + 3 = 4, so the
        // fifth load is the first to succeed. A switch that replaced the remaining count would
        // give only three.
        Assert.Equal(4, _events.Count(e => e.StartsWith("load failed", StringComparison.Ordinal)));
        Assert.Equal("loaded r", _events[^1]);
    }

    [Fact]
    public void ARewardedAdvertCountsDownEarnsItsRewardAndClosesOnlyThroughItsCard()
    {
        var network = Network(new LocalAdNetworkSettings { Rewarded = new AdFormatSettings { CountdownSeconds = 3 } });
        var world = _host.World;
        network.Rewarded.Load("r");
        _host.RunFor(1);
        var gameTaps = 0;
        var gameCanvas = world.CreateUiObject("Game Canvas");
        gameCanvas.AddComponent<Canvas>();
        gameCanvas.RectTransform!.Stretch();
        var gameButton = world.CreateUiObject("Game Button", gameCanvas.RectTransform);
        // Makes the game's button as large as the screen, so a tap that gets past the advert
        // anywhere would be counted in gameTaps.
        gameButton.RectTransform!.SizeDelta = new(1080f, 1920f);
        gameButton.AddComponent<Image>();
        gameButton.AddComponent<Button>().OnClick.AddListener(() => gameTaps++);

        network.Rewarded.Show("r", "Hint");
        _host.Step(2);
        var overlay = network.Overlay!;
        Assert.True(overlay.FullscreenCard.ActiveInHierarchy);
        Assert.False(overlay.CloseButton.GameObject.ActiveInHierarchy);
        world.Input.TapCentreOf(overlay.CardButton.GameObject);
        // A corner of the screen: the game's button lies under it, the advert's backdrop over it.
        world.Input.TapAt(new System.Numerics.Vector2(40f, 40f));
        _host.Step(4);
        Assert.Equal(0, gameTaps);
        // Only the tap on the card button counts as an advert click; the one on the backdrop is
        // swallowed without counting.
        Assert.Equal(1, network.Units.Single().Clicks);
        // Game time keeps its normal speed while the advert shows.
        Assert.Equal(1f, world.Time.TimeScale);

        _host.RunFor(3);
        // By now the 3 s countdown has run out. Payment follows display at once, while the reward
        // waits for the countdown and comes before the advert is closed. The network's name is
        // taken from the advert because the network picks it.
        Assert.Equal(["loaded r", "displayed", $"paid {network.Units[0].Advert!.NetworkName}", "reward"], _events);
        world.Input.TapCentreOf(overlay.CloseButton.GameObject);
        _host.Step(3);

        Assert.Equal("hidden Hint", _events[^1]);
        Assert.False(overlay.FullscreenCard.ActiveInHierarchy);
        // A shown advert is used up, so the unit needs a new load before the next show.
        Assert.False(network.Rewarded.IsReady("r"));
        // Repeats the corner tap that the advert swallowed. That it now reaches the game proves
        // the button does lie under that point, so the earlier count of zero was due to the
        // advert.
        world.Input.TapAt(new System.Numerics.Vector2(40f, 40f));
        _host.Step(3);
        Assert.Equal(1, gameTaps);
    }

    [Fact]
    public void GameCodeReadsNoPointerWhileAFullScreenAdvertShows()
    {
        var network = Network(new LocalAdNetworkSettings { Rewarded = new AdFormatSettings { CountdownSeconds = 1 } });
        var world = _host.World;
        network.Rewarded.Load("r");
        _host.RunFor(1);
        network.Rewarded.Show("r", "Hint");
        _host.Step(2);
        world.Input.PressAt(new System.Numerics.Vector2(500f, 500f));
        _host.Step();
        Assert.True(world.Input.GameInputBlocked);
        // The press is hidden from the game's pointer state, although the overlay still receives
        // taps, as the close button below shows.
        Assert.False(world.Input.PointerPressed || world.Input.PointerHeld);
        // Ends the blocked press, so that the later PressAt is a new press and can set
        // PointerPressed.
        world.Input.Release();
        // Outlasts the 1 s countdown, so the close button can be tapped.
        _host.RunFor(1.5);
        world.Input.TapCentreOf(network.Overlay!.CloseButton.GameObject);
        _host.Step(3);
        Assert.Null(network.Showing);
        Assert.False(world.Input.GameInputBlocked);
        world.Input.PressAt(new System.Numerics.Vector2(500f, 500f));
        _host.Step();
        Assert.True(world.Input.PointerPressed);
    }

    [Fact]
    public void TheCardsCountdownFollowsEachShowFromItsStart()
    {
        var network = Network(new LocalAdNetworkSettings { Rewarded = new AdFormatSettings { CountdownSeconds = 3 } });
        string Countdown() => network.Overlay!.FullscreenCard.Transform.Find("Countdown")!.GameObject.GetComponent<Text>()!.Value;
        string Status() => network.Overlay!.FullscreenCard.Transform.Find("Card/Status")!.GameObject.GetComponent<Text>()!.Value;

        // The second round proves that the countdown and status start over with each show instead
        // of carrying on from the last one.
        for (var show = 0; show < 2; show++)
        {
            network.Rewarded.Load("r");
            _host.RunFor(1);
            network.Rewarded.Show("r", "Hint");
            _host.Step();
            Assert.Equal("Close in 3", Countdown());
            Assert.Equal("Watch to the end to earn your reward", Status());
            _host.RunFor(1.2);
            // The seconds left are rounded up: about 1.8 s remain here, which reads as 2. After 2
            // s more, over 3 s have passed and the text is empty.
            Assert.Equal("Close in 2", Countdown());
            _host.RunFor(2);
            Assert.Equal("", Countdown());
            Assert.Equal("Reward earned: close the advert to collect it", Status());
            network.Overlay!.CloseButton.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            _host.Step(2);
        }
    }

    [Fact]
    public void ADisplayFailureOnDemandAndAShowWithoutAnAdvertFailTheShow()
    {
        var network = Network(new LocalAdNetworkSettings { Rewarded = new AdFormatSettings { FailDisplays = 1 } });
        // Nothing is loaded yet, so this show fails as not ready. It does not use up the single
        // failure set in FailDisplays, which hits the next show instead.
        network.Rewarded.Show("r", "Hint");
        network.Rewarded.Load("r");
        _host.RunFor(1);
        network.Rewarded.Show("r", "Hint");
        Assert.Null(network.Showing);
        network.Rewarded.Load("r");
        _host.RunFor(1);
        network.Rewarded.Show("r", "Hint");
        // The advert is already on screen, so this second show fails as not ready and leaves the
        // first one showing.
        network.Rewarded.Show("r", "Hint");

        // Only the first five events and the last are compared, so events raised between display
        // and the refused show do not matter.
        Assert.Equal(["display failed: Ad not ready", "loaded r", "display failed: Display failed on demand", "loaded r", "displayed"], _events.Take(5));
        Assert.Equal("display failed: Ad not ready", _events[^1]);
        Assert.Equal(AdUnitState.Showing, network.Units.Single().State);
        Assert.NotNull(network.Showing);
    }

    [Fact]
    public void BannersDrawAtTheirAnchorWithTheirColourAndPayOnceShown()
    {
        var network = Network();
        var paid = 0;
        network.Banners.RevenuePaid += (_, _) => paid++;
        network.Banners.Create("b", AdViewAnchor.TopRight);
        network.Banners.SetBackgroundColor("b", Color.White);
        _host.RunFor(1);
        // The banner has had time to load but is not shown yet, and loading alone pays nothing.
        Assert.Equal(0, paid);

        network.Banners.Show("b");
        _host.Step();
        var drawn = network.Overlay!.ViewObject(network.Units.Single())!;
        // An anchor of (1, 1) is the top right corner of the parent.
        Assert.Equal(new System.Numerics.Vector2(1f, 1f), drawn.RectTransform!.AnchorMin);
        Assert.Equal(Color.White, drawn.GetComponent<Image>()!.Color);
        Assert.Equal(1, paid);

        network.Banners.Hide("b");
        _host.Step();
        Assert.Null(network.Overlay.ViewObject(network.Units[0]));
    }

    [Fact]
    public void TheServicesFileSetsEachFormatOverTheSharedDefaultsAndNamesBadValues()
    {
        // The shared latency of 2 reaches both formats and the rewarded fill rate of 0.5 overrides
        // its default. The interstitial fill rate of 7 is refused and stays at 1.0. That value and
        // the unknown "bogus" section make the two problems.
        using var json = JsonDocument.Parse("""{ "all": { "loadLatency": 2 }, "rewarded": { "failLoads": -1, "fillRate": 0.5 }, "interstitial": { "fillRate": 7 }, "bogus": {} }""");
        var problems = new List<string>();

        var settings = LocalAdNetworkSettings.Read(json.RootElement, problems);

        Assert.Equal((2, -1, 0.5), (settings.Rewarded.LoadLatencySeconds, settings.Rewarded.FailLoads, settings.Rewarded.FillRate));
        Assert.Equal((2, 1.0), (settings.Interstitial.LoadLatencySeconds, settings.Interstitial.FillRate));
        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, p => p.StartsWith("ads.interstitial.fillRate", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("bogus", StringComparison.Ordinal));
    }
}
