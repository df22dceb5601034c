/*
 * Lets a test decide how each app-open load ends and when the application changes state. A load
 * request leaves its callback in PendingLoads; FillLoad or FailLoad takes the oldest and answers
 * it. FillLoad returns the advert, so the test can then pay, close or fail it.
 */
using Vintor.Platform;

namespace SecondChance.Tests.SdkModules.Fakes;

/// <summary>The mobile-ads service: initialisation completes at once, app-open loads wait for the test.</summary>
public sealed class ScriptedMobileAds : IMobileAds, IAppStateNotifier
{
    public List<Action<IAppOpenAd?, AdError?>> PendingLoads { get; } = new();

    public IAppStateNotifier AppStateNotifier => this;

    public event Action<AppState>? AppStateChanged;

    /// <summary>
    /// The callback runs before Initialize returns, so the caller must be ready for it by then.
    /// </summary>
    public void Initialize(Action completed) => completed();

    public void LoadAppOpenAd(string adUnitIdentifier, Action<IAppOpenAd?, AdError?> completed) => PendingLoads.Add(completed);

    /// <summary>Completes the oldest pending load with a fresh advert.</summary>
    public ScriptedAppOpenAd FillLoad()
    {
        var advert = new ScriptedAppOpenAd();
        TakeLoad()(advert, null);
        return advert;
    }

    public void FailLoad() => TakeLoad()(null, new AdError(3, "No fill"));

    public void RaiseAppState(AppState state) => AppStateChanged?.Invoke(state);

    private Action<IAppOpenAd?, AdError?> TakeLoad()
    {
        // With nothing pending this throws, so a test that expected a load stops here.
        var load = PendingLoads[0];
        // Removed before the callback is invoked, so a load requested from inside the callback is
        // not mistaken for this one.
        PendingLoads.RemoveAt(0);
        return load;
    }
}

public sealed class ScriptedAppOpenAd : IAppOpenAd
{
    public int Shows { get; private set; }

    public bool Destroyed { get; private set; }

    public event Action<AdValue>? Paid;

    public event Action? FullScreenContentClosed;

    public event Action<AdError>? FullScreenContentFailed;

    public event Action? Clicked;

    public string ResponseInfo => "[test response]";

    /// <summary>
    /// An advert can be shown once: after Show or Destroy the answer is false.
    /// </summary>
    public bool CanShowAd() => !Destroyed && Shows == 0;

    /// <summary>
    /// Raises no event; the show stays open until the test calls Close or Fail.
    /// </summary>
    public void Show() => Shows++;

    public void Destroy() => Destroyed = true;

    public void Pay(long micros, string currency) => Paid?.Invoke(new AdValue(micros, currency));

    public void Close() => FullScreenContentClosed?.Invoke();

    public void Fail() => FullScreenContentFailed?.Invoke(new AdError(1, "show"));

    public void Click() => Clicked?.Invoke();
}
