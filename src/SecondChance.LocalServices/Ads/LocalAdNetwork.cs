using Vesta;
using Vesta.Input;
using Vintor.Platform;

namespace SecondChance.LocalServices.Ads;

/// <summary>
/// The desktop's advert network. Every ad unit loads after its format's latency and fills by its fill rate (from
/// its own seeded random source), load and display failures come on demand from the settings, full-screen adverts
/// count down on unscaled time and close through their card, banners and MRECs refresh while they show, and every
/// impression pays a simulated revenue from a named network. It runs as a frame system of its world, so all its
/// events arrive on the main thread.
/// </summary>
public sealed class LocalAdNetwork : IFrameSystem
{
    /// <summary>Seconds between refreshes of a banner or MREC that shows, and before a failed one loads again.</summary>
    public const double ViewRefreshSeconds = 30;

    private static readonly string[] NetworkNames = ["Harbour Exchange", "Lantern Media", "Quayside Bidder"];

    private readonly World _world;
    private readonly Random _random;
    private readonly Dictionary<(AdFormat, string), LocalAdUnit> _units = new();
    private readonly List<LocalAdUnit> _unitList = new();
    private readonly List<LocalAdView> _views = new();
    private readonly Dictionary<AdFormat, int> _loadsFailed = new();
    private readonly Dictionary<AdFormat, int> _displaysFailed = new();
    private readonly List<(LocalAdUnit Unit, Action<LocalAdUnit, AdError?> Completed)> _pendingLoads = new();

    public LocalAdNetwork(World world, LocalAdNetworkSettings settings, int seed)
    {
        _world = world;
        Settings = settings;
        _random = new Random(seed);
        Interstitials = new LocalFullscreenAds(this, AdFormat.Interstitial);
        Rewarded = new LocalFullscreenAds(this, AdFormat.Rewarded);
        Banners = new LocalViewAds(this, AdFormat.Banner);
        Mrecs = new LocalViewAds(this, AdFormat.Mrec);
        AppOpen = new LocalAppOpenAds(this);
    }

    public FramePhase Phase => FramePhase.Animation;

    public int Order => 100;

    public LocalAdNetworkSettings Settings { get; set; }

    public LocalFullscreenAds Interstitials { get; }

    public LocalFullscreenAds Rewarded { get; }

    public LocalViewAds Banners { get; }

    public LocalViewAds Mrecs { get; }

    public LocalAppOpenAds AppOpen { get; }

    /// <summary>Every ad unit asked for so far, in the order of first use.</summary>
    public IReadOnlyList<LocalAdUnit> Units => _unitList;

    /// <summary>Banners and MRECs that exist (not destroyed).</summary>
    public IReadOnlyList<LocalAdView> Views => _views;

    /// <summary>The debugger screen, listing every ad unit with its state, is open.</summary>
    public bool DebuggerOpen { get; set; }

    /// <summary>What draws the network in the window; made on the first frame.</summary>
    public AdOverlay? Overlay { get; private set; }

    /// <summary>The full-screen advert on screen, or null. While it shows, input to the game is blocked.</summary>
    public FullscreenAdShow? Showing { get; private set; }

    /// <summary>Every paid impression of a mediated format (not app-open), for integrations that follow them.</summary>
    public event Action<AdInfo>? ImpressionPaid;

    public LocalAdUnit Unit(AdFormat format, string identifier)
    {
        if (_units.TryGetValue((format, identifier), out var unit)) return unit;
        unit = new LocalAdUnit(identifier, format);
        _units[(format, identifier)] = unit;
        _unitList.Add(unit);
        return unit;
    }

    /// <summary>Makes the next <paramref name="count"/> loads of a format fail, on top of failures still due (the debugger screen's switch).</summary>
    public void FailNextLoads(AdFormat format, int count)
    {
        var current = Settings.For(format);
        if (current.FailLoads < 0) return;
        Settings = With(Settings, format, current with { FailLoads = Math.Max(current.FailLoads, _loadsFailed.GetValueOrDefault(format)) + count });
    }

    public void Run(World world)
    {
        if (!Overlay.IsAlive()) Overlay = AdOverlay.Create(world, this);
        var now = world.Time.RealtimeSinceStartup;
        for (var i = 0; i < _pendingLoads.Count; i++)
        {
            var (unit, completed) = _pendingLoads[i];
            if (now < unit.LoadDueAt) continue;
            _pendingLoads.RemoveAt(i--);
            completed(unit, FinishLoad(unit, now));
        }
        for (var i = 0; i < _views.Count; i++)
        {
            var view = _views[i];
            if (view.IsVisible && now >= view.RefreshDueAt && view.Unit.State != AdUnitState.Loading) LoadView(view);
        }
        if (Showing is { } show)
        {
            show.Advance(world.Time.UnscaledDeltaTime);
            if (Settings.AutoClose && show.CanClose) show.Close();
        }
    }

    /// <summary>Counts a click on the advert of <paramref name="unit"/>; false when nothing of it is on screen.</summary>
    public bool Click(LocalAdUnit unit)
    {
        if (unit.Advert is null) return false;
        unit.Clicks++;
        switch (unit.Format)
        {
            case AdFormat.Interstitial: Interstitials.RaiseClicked(unit); break;
            case AdFormat.Rewarded: Rewarded.RaiseClicked(unit); break;
            case AdFormat.Banner: Banners.RaiseClicked(unit); break;
            case AdFormat.Mrec: Mrecs.RaiseClicked(unit); break;
            case AdFormat.AppOpen: AppOpen.RaiseClicked(unit); break;
        }
        return true;
    }

    internal void RequestLoad(LocalAdUnit unit, Action<LocalAdUnit, AdError?> completed)
    {
        if (unit.State is AdUnitState.Loading or AdUnitState.Showing) return;
        unit.State = AdUnitState.Loading;
        unit.Requests++;
        unit.LoadDueAt = _world.Time.RealtimeSinceStartup + Settings.For(unit.Format).LoadLatencySeconds;
        _pendingLoads.Add((unit, completed));
    }

    /// <summary>Puts a ready advert on screen; the display error when it cannot show, null when it shows.</summary>
    internal AdError? BeginShow(LocalAdUnit unit, string placement, Action<FullscreenAdShow> rewardEarned, Action<FullscreenAdShow> closed)
    {
        if (unit.State != AdUnitState.Ready || unit.Advert is null) return new AdError(-24, "Ad not ready");
        if (Showing is not null) return new AdError(-23, "Another ad is showing");
        var failure = DisplayFailure(unit);
        if (failure is not null)
        {
            // A failed show spends the advert, as a real one does.
            unit.DisplayFailures++;
            unit.LastError = failure.Message;
            unit.State = AdUnitState.Idle;
            unit.Advert = null;
            return failure;
        }
        unit.State = AdUnitState.Showing;
        unit.Advert = unit.Advert! with { Placement = placement };
        _world.Input.GameInputBlocked = true;
        Showing = new FullscreenAdShow(unit, placement, Settings.For(unit.Format).CountdownSeconds, unit.Format == AdFormat.Rewarded, rewardEarned, show =>
        {
            if (Showing == show)
            {
                Showing = null;
                _world.Input.GameInputBlocked = false;
            }
            unit.State = AdUnitState.Idle;
            closed(show);
            unit.Advert = null;
        });
        return null;
    }

    /// <summary>Counts one paid impression of the unit's advert and returns its record.</summary>
    internal AdInfo RecordImpression(LocalAdUnit unit)
    {
        var info = unit.Advert!;
        unit.Impressions++;
        unit.Revenue += info.Revenue;
        return info;
    }

    internal void RaiseImpressionPaid(AdInfo info) => ImpressionPaid?.Invoke(info);

    internal LocalAdView CreateView(LocalAdUnit unit, AdViewAnchor anchor)
    {
        RemoveView(unit);
        var view = new LocalAdView(unit, anchor);
        _views.Add(view);
        LoadView(view);
        return view;
    }

    internal LocalAdView? FindView(LocalAdUnit unit) => _views.Find(v => v.Unit == unit);

    internal void RemoveView(LocalAdUnit unit)
    {
        var view = FindView(unit);
        if (view is null) return;
        view.IsDestroyed = true;
        view.IsVisible = false;
        _views.Remove(view);
        _pendingLoads.RemoveAll(p => p.Unit == unit);
        unit.State = AdUnitState.Idle;
        unit.Advert = null;
    }

    /// <summary>Shows the view's advert as an impression once it is loaded and visible.</summary>
    internal void TryImpress(LocalAdView view)
    {
        if (!view.IsVisible || view.Impressed || view.Unit.State != AdUnitState.Ready) return;
        view.Impressed = true;
        var views = view.Unit.Format == AdFormat.Banner ? Banners : Mrecs;
        views.RaiseRevenuePaid(view.Unit, RecordImpression(view.Unit));
    }

    private void LoadView(LocalAdView view)
    {
        view.RefreshDueAt = double.PositiveInfinity;
        var unit = view.Unit;
        if (unit.State == AdUnitState.Ready) unit.State = AdUnitState.Idle;
        RequestLoad(unit, (loaded, error) =>
        {
            if (view.IsDestroyed) return;
            view.RefreshDueAt = _world.Time.RealtimeSinceStartup + ViewRefreshSeconds;
            var views = loaded.Format == AdFormat.Banner ? Banners : Mrecs;
            if (error is not null)
            {
                views.RaiseLoadFailed(loaded, error);
                return;
            }
            view.Impressed = false;
            views.RaiseLoaded(loaded, loaded.Advert!);
            TryImpress(view);
        });
    }

    private AdError? FinishLoad(LocalAdUnit unit, double now)
    {
        var settings = Settings.For(unit.Format);
        AdError? error = null;
        var failedSoFar = _loadsFailed.GetValueOrDefault(unit.Format);
        if (settings.FailLoads < 0 || failedSoFar < settings.FailLoads || now < settings.FailLoadsForSeconds)
        {
            _loadsFailed[unit.Format] = failedSoFar + 1;
            error = new AdError(-1009, "Load failed on demand");
        }
        else if (_random.NextDouble() >= settings.FillRate)
        {
            error = new AdError(204, "No Fill");
        }
        if (error is not null)
        {
            unit.State = AdUnitState.LoadFailed;
            unit.LoadFailures++;
            unit.LastError = error.Message;
            unit.Advert = null;
            return error;
        }
        unit.State = AdUnitState.Ready;
        unit.Fills++;
        unit.LastError = null;
        var network = NetworkNames[_random.Next(NetworkNames.Length)];
        var revenue = Math.Round(settings.Revenue * (0.5 + _random.NextDouble()), 6);
        unit.Advert = new AdInfo(unit.Identifier, FormatText(unit.Format), network, $"{network.Replace(' ', '_').ToLowerInvariant()}_{unit.Requests}", "", revenue);
        return null;
    }

    private AdError? DisplayFailure(LocalAdUnit unit)
    {
        var settings = Settings.For(unit.Format);
        var failedSoFar = _displaysFailed.GetValueOrDefault(unit.Format);
        if (settings.FailDisplays >= 0 && failedSoFar >= settings.FailDisplays) return null;
        _displaysFailed[unit.Format] = failedSoFar + 1;
        return new AdError(-5001, "Display failed on demand");
    }

    private static string FormatText(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        AdFormat.Banner => "BANNER",
        AdFormat.Mrec => "MREC",
        _ => "APP_OPEN",
    };

    private static LocalAdNetworkSettings With(LocalAdNetworkSettings settings, AdFormat format, AdFormatSettings value) => format switch
    {
        AdFormat.Interstitial => settings with { Interstitial = value },
        AdFormat.Rewarded => settings with { Rewarded = value },
        AdFormat.Banner => settings with { Banner = value },
        AdFormat.Mrec => settings with { Mrec = value },
        _ => settings with { AppOpen = value },
    };
}
