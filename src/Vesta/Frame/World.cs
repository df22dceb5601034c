using Vesta.Routines;
using Vesta.Scenes;
using Vesta.Storage;
using Vesta.Threading;

namespace Vesta;

/// <summary>
/// One running game: time, scenes, objects, routines, resources, preferences, the log and the engine systems.
/// The engine keeps no process-wide state; everything hangs off a world.
/// </summary>
public sealed class World
{
    public const string PreferencesFileName = "preferences.json";

    private readonly List<IFrameSystem> _systems = new();
    private IFrameSystem[] _systemOrder = [];
    private readonly Dictionary<Type, IFrameSystem> _systemsByType = new();
    private Exception? _firstUnhandled;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Options = options;
        Time = new Time();
        Log = new Log(() => Time.RealtimeSinceStartup);
        Clock = options.Clock ?? new SimulatedClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        Random = new Random(options.Seed);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceStore();
        Application = new ApplicationInfo(this, options);
        MainThread = new MainThreadContext(this);
        Delays = new RealtimeDelays(this);
        DataFolder = options.DataFolder;
        if (DataFolder is not null) Directory.CreateDirectory(DataFolder);
        Preferences = DataFolder is null ? new PreferenceStore(Log) : new PreferenceStore(Path.Combine(DataFolder, PreferencesFileName), Log);
    }

    public WorldOptions Options { get; }

    public Time Time { get; }

    public Log Log { get; }

    public IWallClock Clock { get; set; }

    /// <summary>The world's seeded random source.</summary>
    public Random Random { get; }

    public SceneManager Scenes { get; }

    public ResourceStore Resources { get; }

    public ApplicationInfo Application { get; }

    public PreferenceStore Preferences { get; }

    public RoutineScheduler Routines { get; }

    public MainThreadContext MainThread { get; }

    public RealtimeDelays Delays { get; }

    /// <summary>The persistent data folder, or null when the world keeps nothing on disk.</summary>
    public string? DataFolder { get; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Exceptions thrown by hooks, routines and callbacks are logged and counted here; the frame goes on.</summary>
    public int UnhandledExceptionCount { get; private set; }

    public GameObject CreateObject(string name, Transform? parent = null) => CreateObject(name, parent, null);

    /// <summary>Creates a UI object (with a rect transform).</summary>
    public GameObject CreateUiObject(string name, Transform? parent = null) => new(this, name, parent, isUi: true);

    internal GameObject CreateObject(string name, Transform? parent, Scene? scene)
    {
        var obj = new GameObject(this, name, parent, isUi: parent is RectTransform);
        if (scene is not null && parent is null && obj.Scene != scene)
        {
            obj.Scene.RemoveRoot(obj);
            scene.AddRoot(obj);
        }
        return obj;
    }

    /// <summary>Builds a prefab under <paramref name="parent"/>; the new objects wake once the whole prefab is built.</summary>
    public GameObject Instantiate(Prefab prefab, Transform? parent = null)
    {
        Lifecycle.BeginDeferAwake();
        try
        {
            return prefab.Build(this, parent);
        }
        finally
        {
            Lifecycle.EndDeferAwake();
        }
    }

    /// <summary>Runs <paramref name="build"/> with Awake deferred until it returns, like an authored group of objects.</summary>
    public T Build<T>(Func<T> build)
    {
        Lifecycle.BeginDeferAwake();
        try
        {
            return build();
        }
        finally
        {
            Lifecycle.EndDeferAwake();
        }
    }

    /// <summary>Destroys an object or component at the end of this frame (or after <paramref name="delay"/> scaled seconds).</summary>
    public void Destroy(VestaObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (delay > 0f)
        {
            var host = obj as Behaviour ?? (obj as Component)?.GameObject.GetComponent<Behaviour>() ?? (obj as GameObject)?.GetComponent<Behaviour>();
            if (host is not null)
            {
                Routines.Start(host, DestroyLater(obj, delay), null, survivesDeactivation: true, isInvocation: true);
                return;
            }
        }
        Lifecycle.RequestDestroy(obj);
    }

    /// <summary>Destroys at once, hooks included; for tests and teardown.</summary>
    public void DestroyImmediate(VestaObject obj) => Lifecycle.DestroyNow(obj);

    /// <summary>Marks a root object (or the root of the given object) to survive scene changes.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root.Scene == Scenes.Persistent) return;
        root.Scene.RemoveRoot(root);
        Scenes.Persistent.AddRoot(root);
        Lifecycle.MoveToScene(root, Scenes.Persistent);
    }

    /// <summary>A real-time delay that completes on the frame loop; false once the application is stopping.</summary>
    public Task<bool> DelayRealtime(double seconds) => Delays.Delay(seconds);

    /// <summary>The system of type <typeparamref name="T"/>, created and scheduled on first use.</summary>
    public T GetSystem<T>() where T : class, IFrameSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var system = new T();
        AddSystem(system);
        return system;
    }

    public T? FindSystem<T>() where T : class, IFrameSystem =>
        _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void AddSystem(IFrameSystem system)
    {
        _systemsByType[system.GetType()] = system;
        var index = _systems.FindIndex(s => s.Phase > system.Phase || (s.Phase == system.Phase && s.Order > system.Order));
        if (index < 0) _systems.Add(system);
        else _systems.Insert(index, system);
        // A system added while the frame runs (a canvas enabled by a timeline) joins from the next phase walk on,
        // and never makes the running walk skip or repeat a system.
        _systemOrder = _systems.ToArray();
    }

    /// <summary>
    /// Runs one frame of <paramref name="realDeltaSeconds"/> real seconds. The order, fixed here and nowhere else:
    /// <list type="number">
    /// <item>time advances; focus and background events are delivered (OnApplicationFocus / OnApplicationPause);</item>
    /// <item>requested scene changes are applied (a plain load, or a background load's preparation step and its activation);</item>
    /// <item>Start for every behaviour that has not started (also those created by another Start);</item>
    /// <item>physics step and contact hooks (<see cref="FramePhase.Physics"/>);</item>
    /// <item>UI pointer events to the topmost tap target (<see cref="FramePhase.Pointer"/>);</item>
    /// <item>Update;</item>
    /// <item>routines and delayed invocations that are due, real-time delays, continuations posted to the main thread;</item>
    /// <item>tweens, timeline players, animators (<see cref="FramePhase.Animation"/>);</item>
    /// <item>LateUpdate, then the camera brain (<see cref="FramePhase.Camera"/>);</item>
    /// <item>drawing (<see cref="FramePhase.Draw"/>; no draw system headless);</item>
    /// <item>routines waiting for the end of the frame;</item>
    /// <item>deferred destruction (OnDisable, OnDestroy).</item>
    /// </list>
    /// </summary>
    public void Tick(double realDeltaSeconds)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            Time.Advance(realDeltaSeconds);
            Application.DeliverEvents();
            Scenes.ApplyPending();
            Lifecycle.RunStarts();
            RunSystems(FramePhase.Physics);
            RunSystems(FramePhase.Pointer);
            Lifecycle.RunUpdates();
            Routines.Tick();
            Delays.Tick();
            MainThread.Drain();
            RunSystems(FramePhase.Animation);
            Lifecycle.RunLateUpdates();
            RunSystems(FramePhase.Camera);
            RunSystems(FramePhase.Draw);
            Routines.TickEndOfFrame();
            Lifecycle.RunDestruction();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Logs an exception thrown by game code; the frame goes on.</summary>
    public void ReportException(Exception e, VestaObject? source)
    {
        UnhandledExceptionCount++;
        _firstUnhandled ??= e;
        Log.Error($"{(source is null ? "" : source.GetType().Name + " on " + source.Name + ": ")}{e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    /// <summary>The first exception since the last call (hosts that must not hide faults, such as tests, rethrow it).</summary>
    public Exception? TakeFirstUnhandledException()
    {
        var e = _firstUnhandled;
        _firstUnhandled = null;
        return e;
    }

    private void RunSystems(FramePhase phase)
    {
        var systems = _systemOrder;
        for (var i = 0; i < systems.Length; i++)
        {
            var system = systems[i];
            if (system.Phase != phase) continue;
            try
            {
                system.Run(this);
            }
            catch (Exception e)
            {
                ReportException(e, null);
            }
        }
    }

    private System.Collections.IEnumerator DestroyLater(VestaObject obj, float delay)
    {
        yield return new WaitForSeconds(delay);
        Lifecycle.RequestDestroy(obj);
    }
}
