/*
 * Fills a complete set of platform services for a test world, so a test passes only the ones it
 * wants to inspect or script. Most gaps go to the one quiet object, whose call list then covers
 * them together.
 */
using Vesta;
using Vintor.Platform;

namespace SecondChance.Tests.Sdk.Fakes;

/// <summary>The platform services of a test world: quiet ones, and fresh fakes, wherever the test names none of its own.</summary>
public static class TestServices
{
    /// <summary>
    /// Haptics has no override and goes to the quiet object in each case. A fake created here is
    /// reachable only through the returned set, so pass your own to keep a typed reference.
    /// </summary>
    public static PlatformServices Build(
        QuietServices quiet,
        IAdMediation? adMediation = null,
        IMobileAds? mobileAds = null,
        IAnalytics? analytics = null,
        IAttribution? attribution = null,
        IPlayAnalytics? playAnalytics = null,
        IInAppReview? review = null,
        IDebugConsole? debugConsole = null,
        IUrlOpener? urlOpener = null,
        INetworkReachability? reachability = null) => new()
    {
        AdMediation = adMediation ?? new FakeAdMediation(),
        MobileAds = mobileAds ?? quiet,
        Analytics = analytics ?? quiet,
        Attribution = attribution ?? quiet,
        PlayAnalyticsService = playAnalytics ?? quiet,
        Haptics = quiet,
        Review = review ?? quiet,
        DebugConsole = debugConsole ?? new FakeDebugConsole(),
        UrlOpener = urlOpener ?? new FakeUrlOpener(),
        Reachability = reachability ?? new FakeReachability(),
    };
}
