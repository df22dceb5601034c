/*
 * Checks what the SDK manager reports to analytics and attribution. Each test builds its own
 * ModulesFixture, triggers something through the manager or a scripted advert, and then reads the
 * lists that RecordingMeasurement has filled. Ad impressions depend on the dependency check, which
 * stays pending until a test calls CompleteDependencies, so whether that call comes before or
 * after the payment matters. The host has to be run for waiting work to go out.
 */
using KestovaSDK;
using KestovaSDK.Base;
using SecondChance.Tests.Sdk;
using SecondChance.Tests.SdkModules.Fakes;
using Vintor.Platform;

namespace SecondChance.Tests.SdkModules;

[Collection(SdkCollection.Name)]
public sealed class AnalyticsTests
{
    [Fact]
    public void LevelEventsReportProgressionAndStartAndCompleteKeepTheLevel()
    {
        using var sdk = new ModulesFixture();

        sdk.Manager.GameStartAnalytics(3, null);
        Assert.Equal(3, SDKPrefsHandler.SDKLevel);
        // A failed level is reported but not stored: the stored level stays 3 after failing level
        // 4, and moves to 7 once level 7 is completed.
        sdk.Manager.GameFailAnalytics(4, "Bonus");
        Assert.Equal(3, SDKPrefsHandler.SDKLevel);
        sdk.Manager.GameCompleteAnalytics(7, "");
        Assert.Equal(7, SDKPrefsHandler.SDKLevel);

        // The recorder joins the status and both progression names with spaces, so the null name
        // of the first call is seen to become "Levels" and level 3 becomes "Level_3".
        Assert.Equal(["Start Levels Level_3", "Fail Bonus Level_4", "Complete  Level_7"], sdk.Measurement.Progressions);
        Assert.Equal(1, sdk.LogLines("SDK~Level 3"));
    }

    [Fact]
    public void AnImpressionBeforeAnalyticsIsReadyIsSentOnceAfterIt()
    {
        using var sdk = new ModulesFixture();
        // The payment comes while the dependency check is still pending, so even five seconds
        // later nothing may have been sent.
        sdk.Mediation.BannerAds.PayRevenue(ModulesFixture.BannerUnit, 0.004);
        sdk.Host.RunFor(5);
        Assert.DoesNotContain(sdk.Measurement.Events, e => e.Name == "ad_impression");

        sdk.Measurement.CompleteDependencies(DependencyStatus.Available);
        // The waiting impression must go out within 1.1 s of the check succeeding; the five
        // seconds after that show that it is not sent again.
        sdk.Host.RunFor(1.1);
        var impression = Assert.Single(sdk.Measurement.Events, e => e.Name == "ad_impression");
        sdk.Host.RunFor(5);
        Assert.Single(sdk.Measurement.Events, e => e.Name == "ad_impression");

        Assert.Equal(
            ["ad_platform=Medixa", "ad_source=TestNetwork", $"ad_unit_name={ModulesFixture.BannerUnit}", "ad_format=BANNER", "value=0.004", "currency=USD"],
            impression.Parameters.Select(Text));
        Assert.True(sdk.Manager.IsAnalyticsReady);
    }

    [Fact]
    public void UnresolvedDependenciesKeepImpressionsWaitingAndRemoteConfigurationUnstarted()
    {
        // Remote configuration is switched on here so that zero fetches can be put down to the
        // failed check and not to the settings.
        using var sdk = new ModulesFixture(ModulesFixture.AllFormats(remoteConfig: true));
        sdk.Mediation.InterstitialAds.PayRevenue(ModulesFixture.InterstitialUnit, "p", 0.01);

        sdk.Measurement.CompleteDependencies(DependencyStatus.UnavailableMissing);
        sdk.Host.RunFor(5);

        Assert.Equal(1, sdk.LogLines("Could not resolve all Blazer dependencies: UnavailableMissing"));
        Assert.DoesNotContain(sdk.Measurement.Events, e => e.Name == "ad_impression");
        Assert.Equal(0, sdk.Measurement.Remote.Fetches);
        Assert.False(sdk.Manager.IsAnalyticsReady);
    }

    [Fact]
    public void AnAppOpenImpressionIsConvertedFromMicroUnitsAndReportedInDollars()
    {
        using var sdk = new ModulesFixture();
        sdk.Measurement.CompleteDependencies(DependencyStatus.Available);
        var advert = sdk.MobileAds.FillLoad();
        sdk.Host.RunUntil(() => advert.Shows == 1, 10, "the On Start advert");

        // The payment is in millionths: 1,234,567 / 1,000,000 = 1.234567. The attribution record
        // keeps EUR, while the analytics event carries the same number labelled USD.
        advert.Pay(1_234_567, "EUR");
        sdk.Host.RunFor(0.1);

        var record = Assert.Single(sdk.Measurement.RevenueRecords);
        Assert.Equal(("adora_sdk", "EUR", null, null, null), (record.Source, record.Currency, record.AdUnit, record.Network, record.Placement));
        Assert.Equal(1.234567, record.Revenue, 1e-6);
        var impression = Assert.Single(sdk.Measurement.Events, e => e.Name == "ad_impression");
        Assert.Equal(1.234567, impression.Parameters.Single(p => p.Name == "value").Number!.Value, 1e-6);
        // The value was compared above with a tolerance, so it is left out of this exact, ordered
        // comparison.
        Assert.Equal(
            ["ad_platform=Adora", "ad_source=Adora", $"ad_unit_name={ModulesFixture.AppOpenUnit}", "ad_format=AppOpen", "currency=USD"],
            impression.Parameters.Where(p => p.Name != "value").Select(Text));
    }

    [Fact]
    public void WithoutATracerTokenNoAttributionRecordIsBuilt()
    {
        using var sdk = new ModulesFixture(ModulesFixture.AllFormats(tracer: false));
        // The payment is raised as usual, so the empty record list shows that the missing token
        // stops the record and not a missing event.
        sdk.Mediation.RewardedAds.PayRevenue(ModulesFixture.RewardedUnit, "Hint", 0.02);

        Assert.Null(sdk.Measurement.AttributionStarted);
        Assert.Empty(sdk.Measurement.RevenueRecords);
        Assert.Equal(1, sdk.LogLines("Tracer Token is Null"));
    }

    [Fact]
    public void TheAttributionServiceStartsInProductionWithItsLoggingSuppressed()
    {
        using var sdk = new ModulesFixture();
        Assert.Equal(new AttributionConfig("tracer-token", AttributionEnvironment.Production, AttributionLogLevel.Suppress, true), sdk.Measurement.AttributionStarted);
    }

    [Fact]
    public void TheInGameActionEventGoesOutAtOnceWithoutParameters()
    {
        using var sdk = new ModulesFixture();
        KestovaSdkManagerBase.InGameActionEvent("OpenedShop");
        Assert.Equal(new LoggedAnalyticsEvent("SDK_In_Game_Action_OpenedShop", []), sdk.Measurement.Events.Single(), new EventComparer());
    }

    /// <summary>
    /// A parameter holds either text or a number; the invariant culture keeps 0.004 written with a
    /// point on any machine.
    /// </summary>
    private static string Text(AnalyticsParameter p) =>
        p.Name + "=" + (p.Text ?? p.Number!.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The record's own equality compares the parameter lists by reference, so two events with
    /// equal contents would differ; this one compares the parameters in order.
    /// </summary>
    private sealed class EventComparer : IEqualityComparer<LoggedAnalyticsEvent>
    {
        public bool Equals(LoggedAnalyticsEvent? x, LoggedAnalyticsEvent? y) =>
            x?.Name == y?.Name && x!.Parameters.SequenceEqual(y!.Parameters);

        /// <summary>
        /// Hashing the name alone agrees with Equals, because equal events have equal names.
        /// </summary>
        public int GetHashCode(LoggedAnalyticsEvent obj) => obj.Name.GetHashCode(StringComparison.Ordinal);
    }
}
