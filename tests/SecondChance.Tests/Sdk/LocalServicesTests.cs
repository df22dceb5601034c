using Vesta.Ui;
using SecondChance.LocalServices;
using SecondChance.LocalServices.Console;
using Vesta;
using Vesta.Hosting;
using Vesta.Input;
using Vintor.Core;
using Vintor.Platform;

namespace SecondChance.Tests.Sdk;

[Collection(SdkCollection.Name)]
public sealed class LocalServicesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with an empty folder of
    /// its own.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("local-services").FullName;

    public void Dispose()
    {
        SystemState.ResetAll();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Settings problems become warnings in the world's log and do not fail the test. A second call
    /// replaces services.json but keeps the other files in the folder, which is how a test plays a
    /// restart.
    /// </summary>
    private (HeadlessHost Host, LocalServiceSet Services) Install(string servicesJson = "{}")
    {
        var host = new HeadlessHost(new WorldOptions { DataFolder = _folder });
        var problems = new List<string>();
        File.WriteAllText(Path.Combine(_folder, "services.json"), servicesJson);
        var settings = LocalServicesSettings.Load(Path.Combine(_folder, "services.json"), problems);
        foreach (var problem in problems) host.World.Log.Warning(problem);
        return (host, LocalServiceSet.Install(host.World, settings, _folder, seed: 1, offline: false));
    }

    [Fact]
    public void MediationReportsItsInitialisationAfterTheSetLatencyOnTheFrameLoop()
    {
        var (host, services) = Install("""{ "mediation": { "initLatency": 0.5 } }""");
        var reported = 0;
        services.Mediation.Initialized += () => reported++;

        // Asking twice must still give one report. The checks fall at 0.45 s and about 0.55 s, on
        // either side of the 0.5 s latency.
        services.Mediation.Initialize();
        services.Mediation.Initialize();
        host.RunFor(0.45);
        Assert.False(services.Mediation.IsInitialized);
        host.RunFor(0.1);

        Assert.True(services.Mediation.IsInitialized);
        Assert.Equal(1, reported);
    }

    [Fact]
    public void TheConsoleOpensWithBackquoteAndItsOfflineKeyFlipsTheNetworkOnlyWhileOpen()
    {
        var (host, services) = Install();
        var world = host.World;
        var console = world.Instantiate(world.Resources.Load<Prefab>(IDebugConsole.ConsoleResourceName)!).GetComponent<DebugConsoleOverlay>()!;
        world.Log.Warning("careful");
        var online = services.Reachability.Current;

        // Pressed while the console is closed, so the key must leave the network as it was.
        world.Input.PressKey(Key.O);
        host.Step(2);
        Assert.Equal(online, services.Reachability.Current);

        world.Input.PressKey(Key.BackQuote);
        host.Step(2);
        world.Input.PressKey(Key.O);
        host.Step(2);

        Assert.True(console.IsOpen);
        Assert.True(console.Panel!.ActiveSelf);
        // The offline switch has to show both in the service and in the application's own
        // reachability, since code may read either.
        Assert.Equal(NetworkReachability.NotReachable, services.Reachability.Current);
        Assert.Equal(NetworkReachability.NotReachable, world.Application.InternetReachability);
        Assert.Contains("<color=#ffd166>careful</color>", console.Output!.Value);
    }

    [Fact]
    public void TheWindowLeavingThePlayerIsOneBackgroundChangeAndItsReturnOneForegroundChange()
    {
        var (host, services) = Install();
        var states = new List<AppState>();
        services.MobileAds.AppStateNotifier.AppStateChanged += states.Add;

        // Leaving sends two reports, lost focus and background, and returning sends two more in
        // reverse order. Four reports must come out as two states, so handling focus and
        // background separately would give duplicates.
        host.World.Application.ReportFocus(false);
        host.World.Application.ReportBackground(true);
        host.Step();
        host.World.Application.ReportBackground(false);
        host.World.Application.ReportFocus(true);
        host.Step();

        Assert.Equal([AppState.Background, AppState.Foreground], states);
    }

    [Fact]
    public void ABadServicesFileKeepsTheDefaultsAndNamesEachProblemWithoutItsSecrets()
    {
        var problems = new List<string>();
        var path = Path.Combine(_folder, "bad.json");
        // Holds four problems: a word for a number, an unknown geography, a number for a text key
        // and an unknown section. The keyStorePass is valid, so it must load, yet never appear in
        // a message.
        File.WriteAllText(path, """{ "mediation": { "initLatency": "soon", "consentGeography": "moon" }, "sdk": { "medixaSdkKey": 42, "keyStorePass": "hunter2" }, "extra": 1 }""");

        var settings = LocalServicesSettings.Load(path, problems);

        // Compares with a fresh instance, so the check relies on settings being equal by value.
        Assert.Equal(new LocalServicesSettings().Mediation, settings.Mediation);
        Assert.Equal("hunter2", settings.SdkOverrides!.KeyStorePass);
        Assert.Equal(4, problems.Count);
        Assert.DoesNotContain(problems, p => p.Contains("hunter2", StringComparison.Ordinal));
        File.WriteAllText(path, "{ not json");
        // The list still holds the first load's four problems, so the new one is read from its
        // end.
        Assert.Equal(new LocalServicesSettings(), LocalServicesSettings.Load(path, problems));
        Assert.Contains("not valid JSON", problems[^1]);
    }

    /// <summary>
    /// An empty problem means the content must load without complaint, as the repeated mediation
    /// section does. In the raw string the backslash reaches the file, so the parser meets the
    /// escape of a lone surrogate.
    /// </summary>
    [Theory]
    [InlineData("""{ "ads": { "all": { "fillRate": 7 } } }""", "ads.all.fillRate must be a number from 0 to 1")]
    [InlineData("""{ "\uD800": {} }""", "could not be read as settings")]
    [InlineData("""{ "mediation": {}, "mediation": {} }""", "")]
    [InlineData("folder", "is a folder, not a regular file")]
    [InlineData("fifo", "is a FIFO, not a regular file")]
    public void EachProblemOfTheServicesFileIsToldOnceWhateverHoldsItsName(string content, string problem)
    {
        // The fifo case needs the mkfifo program, so the theory does its checks on Linux only.
        if (!OperatingSystem.IsLinux()) return;
        var path = Path.Combine(_folder, "services.json");
        // Opening a FIFO for reading blocks while it has no writer, so the loader must look at the
        // kind of file before it reads.
        if (content == "folder") Directory.CreateDirectory(path);
        else if (content == "fifo") System.Diagnostics.Process.Start("mkfifo", [path]).WaitForExit();
        else File.WriteAllText(path, content);
        var problems = new List<string>();

        LocalServicesSettings.Load(path, problems);

        // Assert.Single demands exactly one problem and returns it for the text check.
        if (problem.Length == 0) Assert.Empty(problems);
        else Assert.Contains(problem, Assert.Single(problems), StringComparison.Ordinal);
    }

    [Fact]
    public void TheConsentFormRecordsTheChoiceCompletesOnceAndTheAnswerOutranksTheAppFlagAfterARestart()
    {
        var (host, services) = Install();
        // Sets the app's flag to true first, so the false read after the refusal can only come
        // from the form.
        services.Mediation.SetHasUserConsent(true);
        var results = new List<AdError?>();
        services.Mediation.ShowConsentFormForExistingUser(results.Add);
        host.Step();
        var form = host.World.Scenes.Persistent.Find(SecondChance.LocalServices.Consent.ConsentForm.ObjectName)!;

        host.World.Input.TapCentreOf(form.Find("Card/Refuse Button")!);
        host.Step(3);

        // One null entry means the callback ran once and without an error.
        Assert.Equal([null], results);
        Assert.False(services.Mediation.HasUserConsent);
        Assert.False(form.IsAlive());

        // The same folder stands for a restart: the refusal is read back before the app sets
        // anything, and setting the flag to true afterwards does not override it.
        var (_, restarted) = Install();
        Assert.False(restarted.Mediation.HasUserConsent);
        restarted.Mediation.SetHasUserConsent(true);
        Assert.False(restarted.Mediation.ConsentFormAnswer);
        Assert.False(restarted.Mediation.HasUserConsent);
    }

    [Fact]
    public void AHapticTapIsLoggedAndDrawsNothingAndAReviewLaunchOpensThePrompt()
    {
        var (host, services) = Install();
        host.Step();
        // Counted after a first frame, so canvases made at start-up are not blamed on the haptic
        // tap.
        var canvases = host.World.Ui.Canvases.Count;
        services.Haptics.PlayRigidImpact();
        host.Step();
        Assert.Equal(1, services.Haptics.Taps);
        Assert.True(host.World.Log.Contains("[Haptics] rigid impact"));
        Assert.Equal(canvases, host.World.Ui.Canvases.Count);

        var manager = services.Review.CreateReviewManager();
        manager.RequestReviewFlow((error, info) => manager.LaunchReviewFlow(info!, _ => { }));
        // Found without stepping a frame, so both the request and the launch must finish inside
        // the call above.
        var prompt = host.World.Scenes.Persistent.Find(SecondChance.LocalServices.Review.ReviewPrompt.ObjectName)!;
        host.Step();
        host.World.Input.TapCentreOf(prompt.Find("Card/Star 4")!);
        host.Step(3);

        Assert.False(prompt.IsAlive());
        Assert.True(host.World.Log.Contains("[Review] rated 4 of 5"));
    }
}
