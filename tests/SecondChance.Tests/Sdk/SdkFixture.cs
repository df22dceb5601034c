using KestovaSDK;
using KestovaSDK.Modules.Settings;
using SecondChance.Tests.Sdk.Fakes;
using Vesta;
using Vesta.Hosting;
using Vintor.Core;

namespace SecondChance.Tests.Sdk;

/// <summary>A world with scripted services, a boot scene carrying a probe manager and an empty scene at index 1.</summary>
public sealed class SdkFixture : IDisposable
{
    public SdkFixture(SDKSettings? settings = null, bool isEditor = false, string? dataFolder = null, Action<World>? buildOrder = null)
    {
        SystemState.ResetAll();
        Host = new HeadlessHost(new WorldOptions { IsEditor = isEditor, DataFolder = dataFolder, DeviceIdentifier = "device-1" });
        GameWorld.Current = World;
        if (settings is not null) World.Resources.Register(SDKSettings.ResourceName, settings);
        TestServices.Build(Quiet, adMediation: Mediation, review: Review, debugConsole: Console, reachability: Reachability).Install(World);
        if (buildOrder is not null)
        {
            buildOrder(World);
            return;
        }
        World.Scenes.Add("Boot", scene => scene.CreateObject("SDK Manager").AddComponent<ProbeManager>());
        World.Scenes.Add("Title", scene => scene.CreateObject("Title"));
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public FakeAdMediation Mediation { get; } = new();

    public QuietServices Quiet { get; } = new();

    public FakeDebugConsole Console { get; } = new();

    public FakeReview Review { get; } = new();

    public FakeReachability Reachability { get; } = new();

    public ProbeManager Manager => (ProbeManager)KestovaSdkManagerBase.Instance!;

    /// <summary>Loads the boot scene and runs its first frame.</summary>
    public ProbeManager Boot()
    {
        World.Scenes.LoadScene(0);
        Host.Step();
        return Manager;
    }

    /// <summary>Text of the label named <paramref name="name"/> in the active scene.</summary>
    public string TextOf(string name) => World.Scenes.ActiveScene.Find(name)?.GetComponent<Vesta.Ui.Text>()?.Value
        ?? throw new InvalidOperationException($"No text named {name} in {World.Scenes.ActiveScene}.");

    /// <summary>Calls <paramref name="call"/> as game code would, so its awaits resume on the frame loop.</summary>
    public T InGame<T>(Func<T> call)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(World.MainThread);
        try
        {
            return call();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public int LogLines(string text) => World.Log.Recent.Count(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose() => SystemState.ResetAll();
}

/// <summary>A manager that shows its progress to the test and counts its load callbacks.</summary>
public sealed class ProbeManager : KestovaSdkManagerBase
{
    public float Progress => LoadProgress;

    public string VersionText => Version;

    public bool Activation => SceneActivation;

    public int LoadCallbacks { get; private set; }

    public float ProgressAtCallback { get; private set; } = -1f;

    protected override void LoadCallback()
    {
        LoadCallbacks++;
        ProgressAtCallback = LoadProgress;
    }
}

/// <summary>The SDK's tests touch the same statics as the game's, so they run in the game's serial collection.</summary>
public static class SdkCollection
{
    public const string Name = SystemStateCollection.Name;
}
