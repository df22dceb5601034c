/*
 * Boots the SDK manager in a headless world on scripted services, so module tests can trigger
 * advert callbacks themselves and inspect what was measured and logged. The constructor clears the
 * SDK's static state, registers settings and services, loads the boot scene and runs one frame;
 * Dispose clears the statics again and restores the synchronization context. As the manager is
 * reached through a static instance, only one fixture can be in use at a time. Completions counts
 * the callbacks a test passes to the SDK.
 */
using KestovaSDK;
using KestovaSDK.Base;
using KestovaSDK.Data;
using KestovaSDK.Modules.Settings;
using SecondChance.Tests.Sdk;
using SecondChance.Tests.Sdk.Fakes;
using SecondChance.Tests.SdkModules.Fakes;
using Vesta;
using Vesta.Hosting;
using Vintor.Platform;

namespace SecondChance.Tests.SdkModules;

/// <summary>A booted SDK manager on scripted advert and measurement services.</summary>
public sealed class ModulesFixture : IDisposable
{
    public const string InterstitialUnit = "inter-unit";
    public const string RewardedUnit = "rewarded-unit";
    public const string BannerUnit = "banner-unit";
    public const string MrecUnit = "mrec-unit";
    public const string AppOpenUnit = "app-open-unit";

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the test's own context
    /// before the constructor replaces it.
    /// </summary>
    private readonly SynchronizationContext? _testContext = SynchronizationContext.Current;

    public ModulesFixture(SDKSettings? settings = null, bool bootMediation = true)
    {
        // Static state outlives a fixture within the test process, so it is cleared before booting
        // as well as in Dispose, in case earlier code left some behind.
        ResetStatics();
        Host = new HeadlessHost(new WorldOptions());
        // The test body stands for service callbacks and game code on the frame loop, so what they await resumes there.
        SynchronizationContext.SetSynchronizationContext(World.MainThread);
        // Settings and services have to be in the world before the boot scene creates the manager
        // that uses them.
        World.Resources.Register(SDKSettings.ResourceName, settings ?? AllFormats());
        TestServices.Build(Quiet, adMediation: Mediation, mobileAds: MobileAds, analytics: Measurement, attribution: Measurement, playAnalytics: Measurement).Install(World);
        World.Scenes.Add("Boot", scene => scene.CreateObject("SDK Manager").AddComponent<ProbeManager>());
        World.Scenes.Add("Title", scene => scene.CreateObject("Title"));
        World.Scenes.LoadScene(0);
        Host.Step();
        // Passing false leaves mediation uninitialized, so a test can check what happens before
        // that point and complete it at a moment of its choosing.
        if (bootMediation) Mediation.CompleteInitialization();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public ScriptedMediation Mediation { get; } = new();

    public ScriptedMobileAds MobileAds { get; } = new();

    public RecordingMeasurement Measurement { get; } = new();

    public QuietServices Quiet { get; } = new();

    public KestovaSdkManagerBase Manager => KestovaSdkManagerBase.Instance!;

    public static SDKSettings AllFormats(bool tracer = true, bool remoteConfig = false) => new()
    {
        RemoteConfigEnabled = remoteConfig,
        GameIDs = new IDs
        {
            InterstitialAdID = InterstitialUnit,
            RewardedVideoAdID = RewardedUnit,
            BannerAdID = BannerUnit,
            MRECAdID = MrecUnit,
            AdoraAppOpenAdID = AppOpenUnit,
            TracerAppID = tracer ? "tracer-token" : "",
        },
    };

    /// <summary>
    /// Finds a module by its object name under the manager, such as "SDK~" followed by the type's
    /// name. A missing object or component throws with that name instead of returning null.
    /// </summary>
    public T Module<T>() where T : Component =>
        Manager.Transform.Find("SDK~" + typeof(T).Name)?.GameObject.GetComponent<T>()
        ?? throw new InvalidOperationException($"No SDK~{typeof(T).Name} module.");

    /// <summary>
    /// Counts matches only among the entries that Log.Recent holds.
    /// </summary>
    public int LogLines(string text) => World.Log.Recent.Count(e => e.Message.Contains(text, StringComparison.Ordinal));

    public List<AdEventRecord> AdEvents(AdEventAction action, AdEventType type) =>
        Measurement.AdEvents.FindAll(e => e.Action == action && e.Type == type);

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(_testContext);
        ResetStatics();
    }

    private static void ResetStatics()
    {
        SdkRuntime.ResetStatics();
        KestovaSdkManagerBase.ResetStatics();
    }
}

/// <summary>Counts the completions a caller receives.</summary>
public sealed class Completions
{
    public int Successes { get; private set; }

    public int Failures { get; private set; }

    /// <summary>
    /// Each read creates a new delegate, but they all add to the same counter.
    /// </summary>
    public CallBack Success => () => Successes++;

    public CallBack Failure => () => Failures++;

    /// <summary>
    /// A total of 1 shows that a request was answered exactly once, whichever way it ended.
    /// </summary>
    public int Total => Successes + Failures;
}
