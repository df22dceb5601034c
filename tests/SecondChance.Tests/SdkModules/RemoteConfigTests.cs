/*
 * Checks what a remote value request answers in three situations: remote configuration switched
 * off, a fetch that succeeds or fails, and analytics that never becomes ready. A test builds a
 * `ModulesFixture`, asks `sdk.Manager` for values, then plays the service by completing the
 * dependencies and ending the fetch by hand. Nothing moves until the host is run, so the order of
 * those calls is what is being tested. `Result` runs the host until a request has its answer.
 */
using SecondChance.Tests.Sdk;
using Vintor.Platform;

namespace SecondChance.Tests.SdkModules;

[Collection(SdkCollection.Name)]
public sealed class RemoteConfigTests
{
    [Fact]
    public void WithRemoteConfigurationOffARequestYieldsTheZeroValueNotTheDefault()
    {
        using var sdk = new ModulesFixture(ModulesFixture.AllFormats(remoteConfig: false));
        var flag = sdk.Manager.GetRemoteConfigValue("flag", true);
        var text = sdk.Manager.GetRemoteConfigValue("text", "x");

        // The defaults passed were true and "x", so false and null can only be the zero values of
        // the two types.
        Assert.False(Result(sdk, flag));
        Assert.Null(Result(sdk, text));
        Assert.Equal(2, sdk.LogLines("You are trying to fetch a Remote Config value but it is not enabled in SDK Settings!"));
    }

    [Fact]
    public void RequestsWaitForAnalyticsAndTheFetchThenReadTheServicesValues()
    {
        using var sdk = new ModulesFixture(ModulesFixture.AllFormats(remoteConfig: true));
        sdk.Measurement.Remote.Values["speed"] = (false, 3, "3");
        sdk.Measurement.Remote.Values["on"] = (true, 1, "true");
        sdk.Measurement.Remote.Values["name"] = (false, 0, "harbour");
        var speed = sdk.Manager.GetRemoteConfigValue("speed", 9f);
        var on = sdk.Manager.GetRemoteConfigValue("on", false);
        var missing = sdk.Manager.GetRemoteConfigValue("missing", "fallback");

        sdk.Host.RunFor(2);
        // Two seconds pass without a fetch because the dependencies have not been reported
        // available yet.
        Assert.Equal(0, sdk.Measurement.Remote.Fetches);
        sdk.Measurement.CompleteDependencies(DependencyStatus.Available);
        sdk.Host.RunFor(1);
        Assert.Equal(1, sdk.Measurement.Remote.Fetches);
        Assert.False(speed.IsCompleted);
        sdk.Measurement.Remote.Succeed(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));

        Assert.Equal(3f, Result(sdk, speed));
        Assert.True(Result(sdk, on));
        // After a successful fetch an unknown key reads as the empty string; "fallback" is not
        // used.
        Assert.Equal("", Result(sdk, missing));
        Assert.Equal(1, sdk.LogLines("Remote Config data loaded and ready for use. Last fetch time "));
        // The int request fails through its task, not at the call, so the exception appears when
        // the result is read.
        var unsupported = sdk.Manager.GetRemoteConfigValue("speed", 1);
        sdk.Host.RunUntil(() => unsupported.IsCompleted, 1, "the int request");
        Assert.Equal("T must be bool, float, or string", Assert.Throws<ArgumentException>(() => unsupported.GetAwaiter().GetResult()).Message);
        Assert.Equal(1, sdk.Measurement.Remote.Fetches);
    }

    [Fact]
    public void AFailedFetchAnswersEveryRequestWithItsDefaultEvenForAnUnsupportedType()
    {
        using var sdk = new ModulesFixture(ModulesFixture.AllFormats(remoteConfig: true));
        sdk.Measurement.CompleteDependencies(DependencyStatus.Available);
        sdk.Host.RunFor(0.5);
        sdk.Measurement.Remote.Fail();

        // Both requests are made after the failure, hence two "not ready" lines below. The int
        // default comes back because the type check that throws after a success is not reached.
        Assert.Equal("x", Result(sdk, sdk.Manager.GetRemoteConfigValue("text", "x")));
        Assert.Equal(5, Result(sdk, sdk.Manager.GetRemoteConfigValue("count", 5)));
        Assert.Equal(1, sdk.LogLines("FetchComplete was unsuccessful\nLastFetchStatus: Failure"));
        Assert.Equal(2, sdk.LogLines("Remote Config not ready yet!"));
    }

    [Fact]
    public void WhenAnalyticsIsNeverReadyARequestAnswersItsDefaultAfterTheBound()
    {
        using var sdk = new ModulesFixture(ModulesFixture.AllFormats(remoteConfig: true));
        var speed = sdk.Manager.GetRemoteConfigValue("speed", 9f);

        sdk.Host.RunFor(9.5);
        Assert.False(speed.IsCompleted);
        // 9.5 s have passed, and `Result` allows 2 s more, enough to cross the 10 s bound.
        Assert.Equal(9f, Result(sdk, speed));
        Assert.Equal(1, sdk.LogLines("Analytics was not ready within 10 s; the remote value \"speed\" answers its default."));
    }

    /// <summary>
    /// Blocking on the task would hang, since requests progress as the host runs. `GetResult` also
    /// rethrows a failure as itself, not wrapped in an `AggregateException`.
    /// </summary>
    private static T Result<T>(ModulesFixture sdk, Task<T> request)
    {
        sdk.Host.RunUntil(() => request.IsCompleted, 2, "the remote value");
        return request.GetAwaiter().GetResult();
    }
}
