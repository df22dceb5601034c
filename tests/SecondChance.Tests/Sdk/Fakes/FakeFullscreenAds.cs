/*
 * Plays an advert format in which loading is recorded but never answered, so code under test stays
 * in its waiting state. IsReady is constantly false, and Show throws to fail a test whose code
 * skips that check. None of the events is raised here; they exist to be subscribed to and counted.
 */
using Vintor.Platform;

namespace SecondChance.Tests.Sdk.Fakes;

/// <summary>A full-screen format that records load requests and never fills.</summary>
public sealed class FakeFullscreenAds : IMediationRewardedAds
{
    public List<string> LoadRequests { get; } = new();

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    public event Action<string, AdReward, AdInfo>? ReceivedReward;

    /// <summary>
    /// Sums the handlers over the eight events; an event without handlers is null and adds 0. One
    /// handler on each gives 8, and a second round of subscribing gives 16, which exposes doubled
    /// subscriptions.
    /// </summary>
    public int SubscriberCount =>
        (Loaded?.GetInvocationList().Length ?? 0) + (LoadFailed?.GetInvocationList().Length ?? 0) + (Displayed?.GetInvocationList().Length ?? 0)
        + (DisplayFailed?.GetInvocationList().Length ?? 0) + (Hidden?.GetInvocationList().Length ?? 0) + (Clicked?.GetInvocationList().Length ?? 0)
        + (RevenuePaid?.GetInvocationList().Length ?? 0) + (ReceivedReward?.GetInvocationList().Length ?? 0);

    public void Load(string adUnitIdentifier) => LoadRequests.Add(adUnitIdentifier);

    public bool IsReady(string adUnitIdentifier) => false;

    public void Show(string adUnitIdentifier, string placement, string? customData = null) =>
        throw new InvalidOperationException("An advert that never loaded was shown.");
}
