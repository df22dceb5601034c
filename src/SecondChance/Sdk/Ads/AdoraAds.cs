/*
 * Loads, shows and replaces one app-open advert at a time. Init starts the service, requests the
 * first advert and subscribes to app-state changes; after the first of these, a change to the
 * background stores the time and any other runs the return check, which may show the advert. The
 * loaded advert's handlers run the caller's close callback and load the next one, while failed
 * loads retry with a growing delay. Init has to supply the advert id first, or ShowAppOpenAd only
 * warns and runs its callback.
 */
using System.Collections;
using System.Globalization;
using KestovaSDK.Base;
using KestovaSDK.Modules.Analytics;
using KestovaSDK.Utilites;
using Vesta;
using Vesta.Routines;
using Vintor.Platform;

namespace KestovaSDK.Modules.Ads;

/// <summary>
/// The app-open advert of the mobile-ads service: shown at boot ("On Start") and when the player returns to the
/// application ("On Returning"), unless they left through an advert and came back within 180 seconds. A loaded
/// advert may be shown for 4 hours.
/// </summary>
public sealed class AdoraAds : Behaviour
{
    internal const string ReturningPlacement = "On Returning";
    internal const string AdFormat = "AppOpen";
    internal static readonly TimeSpan AdValidity = TimeSpan.FromHours(4);
    internal static readonly TimeSpan ReturnAfterClickGrace = TimeSpan.FromSeconds(180);

    private const string NotInitialized = "SDK~Adora AppOpen Ad not Initialized!";
    private const string AdSource = "Adora";
    private const float ForegroundSettle = 0.25f;

    private string? _appOpenAdID;
    /// <summary>
    /// Failed loads in a row; a successful load sets it back to 0.
    /// </summary>
    private int _appOpenRetryAttempt;
    private bool _firstRun = true;
    private IAppOpenAd? _appOpenAd;
    private DateTime _expireTime;
    private CallBack? _appOpenCloseCallback;
    private IAppStateNotifier? _notifier;

    private IMobileAds MobileAds => World.Platform.MobileAds;

    private IPlayAnalytics PlayAnalyticsService => World.Platform.PlayAnalyticsService;

    /// <summary>
    /// The expiry starts at the present moment, so the strict comparison in IsAppOpenAvailable
    /// fails until a load moves it forward.
    /// </summary>
    protected override void Awake() => _expireTime = World.Clock.UtcNow;

    protected override void OnDestroy()
    {
        // The notifier would otherwise keep a reference to this behaviour and go on calling it
        // after its destruction.
        if (_notifier is not null) _notifier.AppStateChanged -= OnAppStateChanged;
        _notifier = null;
    }

    internal void Init(string appOpenId, CallBack? callBack)
    {
        _appOpenAdID = appOpenId;
        MobileAds.Initialize(() =>
        {
            if (!this.IsAlive()) return;
            SDKLogs.ShowMessage("SDK~Orbis Mobile Ads initialized!");
            // Without an id callBack runs at once; with one it waits until the first load has
            // succeeded or failed. State changes are followed in both cases.
            if (string.IsNullOrEmpty(_appOpenAdID)) callBack?.Invoke();
            else LoadAppOpenAd(callBack);
            _notifier = MobileAds.AppStateNotifier;
            _notifier.AppStateChanged += OnAppStateChanged;
        });
    }

    /// <summary>Shows the loaded advert with <paramref name="placement"/>; <paramref name="callBack"/> runs when it closes, fails or is not available.</summary>
    internal void ShowAppOpenAd(CallBack? callBack, string placement)
    {
        if (World.Application.IsEditor)
        {
            callBack?.Invoke();
            return;
        }
        // Stored before Show because the closed and failed handlers take it from the field. The
        // branches that show nothing fall through to InvokeCloseCallback below.
        _appOpenCloseCallback = callBack;
        if (string.IsNullOrEmpty(_appOpenAdID))
        {
            SDKLogs.ShowWarning(NotInitialized);
        }
        else if (IsAppOpenAvailable)
        {
            _appOpenAd!.Show();
            SDKLogs.ShowMessage("SDK~Showing Adora App Open Ad.");
            return;
        }
        else
        {
            // No load is requested here: an expired advert stays unavailable until a close, a failure or a retry loads.
            PlayAnalyticsService.AdEvent(AdEventAction.FailedShow, AdEventType.AppOpen, AdSource, placement);
            SDKLogs.ShowError("SDK~Adora App Open Ad is not ready yet.");
        }
        InvokeCloseCallback();
    }

    /// <summary>
    /// An advert loaded at 10:00 can be shown until just before 14:00, provided the service still
    /// agrees.
    /// </summary>
    private bool IsAppOpenAvailable => _appOpenAd is not null && _appOpenAd.CanShowAd() && World.Clock.UtcNow < _expireTime;

    private void LoadAppOpenAd(CallBack? callBack)
    {
        if (string.IsNullOrEmpty(_appOpenAdID))
        {
            SDKLogs.ShowWarning(NotInitialized);
            callBack?.Invoke();
            return;
        }
        // The old advert is released and the field cleared before the request, so nothing counts
        // as available while a load is running.
        _appOpenAd?.Destroy();
        _appOpenAd = null;
        SDKLogs.ShowMessage("SDK~Loading the Adora App Open Ad.");
        MobileAds.LoadAppOpenAd(_appOpenAdID, (advert, error) =>
        {
            if (!this.IsAlive()) return;
            if (advert is null || error is not null)
            {
                SDKLogs.ShowError("SDK~Adora App Open Ad failed to load an ad with error : " + error);
                _appOpenRetryAttempt++;
                // The counter is raised first, so the first failure waits 2 s and the third 8 s.
                // The retry passes no callback, since this one is run right away and must not run
                // twice.
                Invoke(nameof(RetryLoadAppOpenAd), AdRetry.DelaySeconds(_appOpenRetryAttempt));
                callBack?.Invoke();
                return;
            }
            SDKLogs.ShowMessage("SDK~Adora App Open Ad Loaded with response : " + advert.ResponseInfo);
            _expireTime = World.Clock.UtcNow + AdValidity;
            _appOpenAd = advert;
            _appOpenRetryAttempt = 0;
            RegisterAppOpenEventHandlers(advert);
            callBack?.Invoke();
        });
    }

    private void RetryLoadAppOpenAd() => LoadAppOpenAd(null);

    private void RegisterAppOpenEventHandlers(IAppOpenAd advert)
    {
        advert.Paid += value =>
        {
            SDKLogs.ShowMessage(string.Format(CultureInfo.InvariantCulture, "SDK~App open ad paid {0} {1}.", value.ValueMicros, value.CurrencyCode));
            // The show is reported when the advert's revenue arrives, not when Show is called, and
            // carries no placement.
            PlayAnalyticsService.AdEvent(AdEventAction.Show, AdEventType.AppOpen, AdSource, null);
            PlayAnalyticsService.AdEvent(AdEventAction.RewardReceived, AdEventType.AppOpen, AdSource, null);
            AnalyticsHandler.RevenuePaidEvent(value, _appOpenAdID ?? "", AdFormat);
        };
        advert.FullScreenContentClosed += () =>
        {
            SDKLogs.ShowMessage("SDK~App open ad full screen content closed.");
            InvokeCloseCallback();
            LoadAppOpenAd(null);
            KestovaSdkManagerBase.AdClicked = false;
        };
        advert.FullScreenContentFailed += error =>
        {
            SDKLogs.ShowError("SDK~App open ad failed to open full screen content with error : " + error);
            InvokeCloseCallback();
            LoadAppOpenAd(null);
        };
        advert.Clicked += () => KestovaSdkManagerBase.AdClicked = true;
    }

    /// <summary>
    /// The field is emptied before the call, so a callback runs once at most and may start another
    /// show without its new callback being wiped.
    /// </summary>
    private void InvokeCloseCallback()
    {
        var callBack = _appOpenCloseCallback;
        _appOpenCloseCallback = null;
        callBack?.Invoke();
    }

    private void OnAppStateChanged(AppState state)
    {
        if (!this.IsAlive()) return;
        SDKLogs.ShowMessage("App State changed to : " + state);
        // The first state change, whichever it is, only records the time and never shows an
        // advert.
        if (_firstRun)
        {
            StoreBackgroundTime();
            _firstRun = false;
            return;
        }
        StartRoutine(AppStateChangeRoutine(state));
    }

    private IEnumerator AppStateChangeRoutine(AppState state)
    {
        if (state == AppState.Background)
        {
            StoreBackgroundTime();
            yield return null;
            yield break;
        }
        yield return new WaitForSeconds(ForegroundSettle);
        if (ReadBackgroundTime() is { } leftAt)
        {
            var away = World.Clock.UtcNow - leftAt;
            // Without a click any absence will do. After a click, exactly 180 s away shows nothing
            // and 181 s does.
            if (IsAppOpenAvailable && (!KestovaSdkManagerBase.AdClicked || away > ReturnAfterClickGrace)) ShowAppOpenAd(null, ReturningPlacement);
        }
        // Cleared whether or not an advert was shown, so one click holds back one return only.
        KestovaSdkManagerBase.AdClicked = false;
    }

    /// <summary>
    /// The text is UTC in whole seconds without a zone mark, which ReadBackgroundTime relies on;
    /// 12:00:00.9 is stored as 12:00:00, so an absence can measure up to a second too long.
    /// </summary>
    private void StoreBackgroundTime() =>
        SDKPrefsHandler.SDKBackgroundTime = World.Clock.UtcNow.ToString("G", CultureInfo.InvariantCulture);

    private static DateTime? ReadBackgroundTime()
    {
        var stored = SDKPrefsHandler.SDKBackgroundTime;
        if (string.IsNullOrEmpty(stored)) return null;
        // The flags read the unmarked text as UTC and keep it so; a conversion to local time would
        // shift the absence by the zone's offset.
        if (DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var utc)) return utc;
        // An unreadable stored time counts as no absence at all: the return check is skipped, nothing breaks.
        SDKLogs.ShowWarning("SDK~BackgroundTime \"" + stored + "\" is not a date and time; the return check is skipped.");
        return null;
    }
}
