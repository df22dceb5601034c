/*
 * Plays seven service interfaces with one object, which writes a short text for each recorded
 * request into the shared Calls list. Because the list is shared, a test can check the order of
 * calls across services as well as their presence. Callbacks passed in are dropped, and the app
 * state changes only through RaiseAppState. Members outside the boot's path throw, so reaching
 * them fails the test.
 */
using Vintor.Platform;

namespace SecondChance.Tests.Sdk.Fakes;

/// <summary>
/// The services the boot reaches past the mediation service, kept quiet: they record what they are asked and never
/// complete on their own, so a test of the boot sees the boot's own timing.
/// </summary>
public sealed class QuietServices : IMobileAds, IAnalytics, IAttribution, IPlayAnalytics, IHaptics, IInAppReview, IAppStateNotifier
{
    /// <summary>
    /// Never completed, so code awaiting the dependency check stays suspended for the whole test.
    /// </summary>
    private readonly TaskCompletionSource<DependencyStatus> _dependencies = new();

    public List<string> Calls { get; } = new();

    /// <summary>
    /// The object is its own notifier, so RaiseAppState reaches handlers subscribed through this
    /// property.
    /// </summary>
    public IAppStateNotifier AppStateNotifier => this;

    public IRemoteConfig RemoteConfig => throw new InvalidOperationException("Remote configuration is not part of this test.");

    public bool IsEnabled => false;

    public event Action<AppState>? AppStateChanged;

    public void RaiseAppState(AppState state) => AppStateChanged?.Invoke(state);

    /// <summary>
    /// Recorded under a different text from the parameterless Initialize, which belongs to game
    /// analytics; the callback is not kept.
    /// </summary>
    public void Initialize(Action completed) => Calls.Add("mobile ads initialize");

    public void LoadAppOpenAd(string adUnitIdentifier, Action<IAppOpenAd?, AdError?> completed) => Calls.Add("load app open " + adUnitIdentifier);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        Calls.Add("analytics dependencies");
        return _dependencies.Task;
    }

    public void CreateDefaultApp() => Calls.Add("analytics default app");

    public void LogEvent(string name) => Calls.Add("event " + name);

    /// <summary>
    /// Writes the same text as the overload without parameters, so Calls shows the event's name but
    /// not its parameters.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Calls.Add("event " + name);

    public void Start(AttributionConfig config) => Calls.Add("attribution start");

    public void TrackAdRevenue(AdRevenueRecord record) => Calls.Add("attribution revenue");

    public PlayAnalyticsLogging Logging { get; set; }

    public void Initialize() => Calls.Add("game analytics initialize");

    public void SubscribeToMediationImpressions(IAdMediation mediation) => Calls.Add("game analytics impressions");

    public void ProgressionEvent(ProgressionStatus status, string progression1, string progression2) => Calls.Add($"progression {status} {progression1} {progression2}");

    public void DesignEvent(string eventId) => Calls.Add("design " + eventId);

    public void AdEvent(AdEventAction action, AdEventType adType, string? network, string? placement) => Calls.Add($"ad {action} {adType}");

    public void PlayRigidImpact() => Calls.Add("haptic");

    public IReviewManager CreateReviewManager() => throw new InvalidOperationException("The review flow is not part of this test.");
}
