/*
 * Tests LocalRemoteConfig, which reads its values from a JSON file that each test writes into a
 * temporary folder. A test starts a fetch through the Fetch helper, steps the headless host until
 * the simulated latency has passed, and then activates the result. Only after activation does
 * GetValue return what was fetched.
 */
using SecondChance.LocalServices.RemoteConfig;
using Vesta;
using Vesta.Hosting;
using Vintor.Platform;

namespace SecondChance.Tests.SdkModules.Local;

public sealed class LocalRemoteConfigTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("remote-").FullName;
    private readonly HeadlessHost _host = new(new WorldOptions());

    [Fact]
    public void FetchedValuesAreReadAsBooleansIntegersAndTextsOnceActivated()
    {
        File.WriteAllText(Path.Combine(_folder, LocalRemoteConfig.FileName), """{ "hints": true, "speed": 3, "ratio": 2.9, "title": "Dock 9", "nested": { "a": 1 } }""");
        var remote = new LocalRemoteConfig(_host.World, _folder, new LocalRemoteConfigSettings { FetchLatencySeconds = 0.5 });

        var fetch = Fetch(remote);
        // 0.4 s falls short of the 0.5 s latency; the further 0.2 s below passes it.
        _host.RunFor(0.4);
        Assert.False(fetch.IsCompleted);
        _host.RunFor(0.2);
        Assert.True(fetch.IsCompletedSuccessfully);
        // The file says true, but fetched values stay out of sight until they are activated.
        Assert.False(remote.GetValue("hints").BooleanValue);
        Assert.True(Activate(remote));

        Assert.Equal(LastFetchStatus.Success, remote.Info.LastFetchStatus);
        Assert.Equal((true, 1L, "true"), Readings(remote, "hints"));
        Assert.Equal((true, 3L, "3"), Readings(remote, "speed"));
        // The fraction is cut off, not rounded: 2.9 reads as 2.
        Assert.Equal(2L, remote.GetValue("ratio").LongValue);
        Assert.Equal((false, 0L, "Dock 9"), Readings(remote, "title"));
        // An object has no reading as a setting, so the key is skipped with a log entry and reads
        // like an absent one.
        Assert.Equal((false, 0L, ""), Readings(remote, "nested"));
        Assert.True(_host.World.Log.Contains("\"nested\" is not a boolean, number or text"));
    }

    [Fact]
    public void A_text_read_as_an_integer_reads_zero_and_names_its_key()
    {
        File.WriteAllText(Path.Combine(_folder, LocalRemoteConfig.FileName), """{ "reward": "lots", "bonus": "7" }""");
        var remote = new LocalRemoteConfig(_host.World, _folder, new LocalRemoteConfigSettings { FetchLatencySeconds = 0 });
        var fetch = Fetch(remote);
        _host.RunFor(0.1);
        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.True(Activate(remote));

        Assert.Equal(7L, remote.GetValue("bonus").LongValue);
        // Checked before "reward" is read as an integer, because the warning comes from that
        // reading. The text "7" converts without one.
        Assert.False(_host.World.Log.Contains("Remote config:"));
        Assert.Equal(0L, remote.GetValue("reward").LongValue);
        Assert.True(_host.World.Log.Contains("Remote config: \"reward\" is \"lots\", not an integer; it reads as 0."));
    }

    /// <summary>
    /// The cases are a failure set on demand despite a valid file, text that does not parse, and
    /// valid JSON whose root is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData(true, "{}")]
    [InlineData(false, "{ not json")]
    [InlineData(false, "[1, 2]")]
    public void AFailedFetchFaultsAndReportsFailure(bool failOnDemand, string file)
    {
        File.WriteAllText(Path.Combine(_folder, LocalRemoteConfig.FileName), file);
        var remote = new LocalRemoteConfig(_host.World, _folder, new LocalRemoteConfigSettings { FailFetch = failOnDemand, FetchLatencySeconds = 0 });

        var fetch = Fetch(remote);
        _host.Step();

        Assert.True(fetch.IsFaulted);
        Assert.Equal(LastFetchStatus.Failure, remote.Info.LastFetchStatus);
        Assert.False(Activate(remote));
    }

    /// <summary>Starts the fetch as the SDK does, from the frame loop, so its continuation stays there.</summary>
    private Task Fetch(LocalRemoteConfig remote)
    {
        // An await captures the context current when it suspends, so the world's context is needed
        // only while FetchAsync is being called. The finally block then puts the test's own
        // context back, even if the call throws.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_host.World.MainThread);
        try
        {
            return remote.FetchAsync(TimeSpan.Zero);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>
    /// Blocks the test thread, on which the host's frames also run, so activation has to finish
    /// without needing another frame.
    /// </summary>
    private static bool Activate(LocalRemoteConfig remote) => remote.ActivateAsync().GetAwaiter().GetResult();

    private static (bool, long, string) Readings(LocalRemoteConfig remote, string key)
    {
        var value = remote.GetValue(key);
        return (value.BooleanValue, value.LongValue, value.StringValue);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
