using System.Globalization;
using SecondChance.LocalServices.Ads;
using Vesta;
using Vintor.Platform;

namespace SecondChance.LocalServices.Mediation;

/// <summary>
/// The desktop's ad mediation service over the local advert network: it reports its initialisation after a set
/// latency, keeps the consent flag, writes its own lines while verbose logging is on and lists the ad units as its
/// debugger screen. The consent form's answer is the player's own: it is kept in the preference store across runs
/// and outranks the flag the application sets. Everything it reports arrives on the main thread.
/// </summary>
public sealed class LocalAdMediation : IAdMediation
{
    private const string LogPrefix = "[Medix] ";

    /// <summary>The consent form's answer, 1 for consent and 0 for a refusal; absent until the player answers.</summary>
    public const string ConsentAnswerKey = "Medix~ConsentAnswer";

    private readonly World _world;
    private readonly LocalMediationSettings _settings;
    private readonly LocalAdNetwork _network;
    private bool _starting;
    private bool _verbose;

    public LocalAdMediation(World world, LocalMediationSettings settings, LocalAdNetwork network)
    {
        _world = world;
        _settings = settings;
        _network = network;
        network.ImpressionPaid += info => ImpressionPaid?.Invoke(info);
    }

    public bool IsInitialized { get; private set; }

    private bool? _applicationConsent;

    /// <summary>The consent that holds: the form's recorded answer, else the flag the application set; null while neither exists.</summary>
    public bool? HasUserConsent => ConsentFormAnswer ?? _applicationConsent;

    /// <summary>The player's answer on the consent form, from this or an earlier run; null until answered.</summary>
    public bool? ConsentFormAnswer =>
        _world.Preferences.HasKey(ConsentAnswerKey) ? _world.Preferences.GetInt(ConsentAnswerKey) != 0 : null;

    public ConsentFlowGeography ConsentGeography => _settings.ConsentGeography;

    public IMediationBannerAds Banners => _network.Banners;

    public IMediationViewAds Mrecs => _network.Mrecs;

    public IMediationFullscreenAds Interstitials => _network.Interstitials;

    public IMediationRewardedAds Rewarded => _network.Rewarded;

    public event Action? Initialized;

    public event Action<AdInfo>? ImpressionPaid;

    /// <summary>Raised when the consent form is asked for, with the completion to call when the player closes it.</summary>
    public event Action<Action<AdError?>>? ConsentFormRequested;

    public void Initialize()
    {
        if (_starting) return;
        _starting = true;
        Verbose(string.Format(CultureInfo.InvariantCulture, "initialising, ready in {0} s", _settings.InitLatencySeconds));
        FrameLoop.After(_world, _settings.InitLatencySeconds, () =>
        {
            IsInitialized = true;
            Verbose("initialised");
            Initialized?.Invoke();
        });
    }

    public void SetVerboseLogging(bool enabled)
    {
        _verbose = enabled;
        Verbose("verbose logging on");
    }

    public void SetHasUserConsent(bool hasConsent)
    {
        _applicationConsent = hasConsent;
        Verbose(ConsentFormAnswer is { } answer ? $"user consent {hasConsent} set; the consent form's answer {answer} holds" : $"user consent {hasConsent}");
    }

    /// <summary>Keeps the player's answer on the consent form, for this run and the next ones.</summary>
    public void RecordConsentAnswer(bool consent)
    {
        _world.Preferences.SetInt(ConsentAnswerKey, consent ? 1 : 0);
        _world.Log.Info($"{LogPrefix}consent form answered: {(consent ? "allowed" : "refused")}");
    }

    /// <summary>Opens the network's debugger screen and writes the state of every ad unit to the log, one line per unit.</summary>
    public void ShowDebugger()
    {
        _network.DebuggerOpen = true;
        _world.Log.Info($"{LogPrefix}debugger: {(IsInitialized ? "initialised" : "not initialised")}, consent {HasUserConsent?.ToString() ?? "not set"} (form answer {ConsentFormAnswer?.ToString() ?? "none"}), geography {ConsentGeography}, {_network.Units.Count} ad units");
        foreach (var unit in _network.Units)
            _world.Log.Info($"{LogPrefix}  {unit.Format} {unit.Identifier}: {unit.State}, {unit.Requests} requests, {unit.Fills} fills, {unit.LoadFailures} failed loads{(unit.LastError is null ? "" : ", last error " + unit.LastError)}");
    }

    public void ShowConsentFormForExistingUser(Action<AdError?> completed)
    {
        Verbose("consent form for an existing user");
        if (ConsentFormRequested is null) completed(new AdError(-1, "No consent form can be shown in this run"));
        else ConsentFormRequested(completed);
    }

    private void Verbose(string line)
    {
        if (_verbose) _world.Log.Info(LogPrefix + line);
    }
}
