/*
 * Leaves loading, readiness and showing to the derived class, which reports outcomes through the
 * protected Raise methods, because C# lets only the declaring class invoke these events. Handlers
 * run synchronously on the raising thread, so the derived class must raise on the main thread to
 * keep the interface's promise. No order is enforced here either: Displayed before Hidden is the
 * derived class's duty.
 */
namespace Vintor.Platform;

/// <summary>
/// The events of a full-screen format (interstitial or rewarded) and their raising, for a format implemented on
/// this side: the local advert network's and the tests' scripted ones.
/// </summary>
public abstract class FullscreenAdEvents : IMediationRewardedAds
{
    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    /// <summary>
    /// Absent from IMediationFullscreenAds, so code holding an interstitial by that type cannot
    /// subscribe to it.
    /// </summary>
    public event Action<string, AdReward, AdInfo>? ReceivedReward;

    public abstract void Load(string adUnitIdentifier);

    public abstract bool IsReady(string adUnitIdentifier);

    public abstract void Show(string adUnitIdentifier, string placement, string? customData = null);

    /// <summary>
    /// Does nothing without subscribers; an exception from one handler skips the later ones and
    /// reaches the derived class.
    /// </summary>
    protected void RaiseLoaded(string unit, AdInfo advert) => Loaded?.Invoke(unit, advert);

    protected void RaiseLoadFailed(string unit, AdError error) => LoadFailed?.Invoke(unit, error);

    protected void RaiseDisplayed(string unit, AdInfo advert) => Displayed?.Invoke(unit, advert);

    protected void RaiseDisplayFailed(string unit, AdError error, AdInfo advert) => DisplayFailed?.Invoke(unit, error, advert);

    protected void RaiseHidden(string unit, AdInfo advert) => Hidden?.Invoke(unit, advert);

    protected void RaiseClicked(string unit, AdInfo advert) => Clicked?.Invoke(unit, advert);

    protected void RaiseRevenuePaid(string unit, AdInfo advert) => RevenuePaid?.Invoke(unit, advert);

    protected void RaiseReceivedReward(string unit, AdReward reward, AdInfo advert) => ReceivedReward?.Invoke(unit, reward, advert);
}
