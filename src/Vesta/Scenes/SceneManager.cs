namespace Vesta.Scenes;

/// <summary>
/// The build list and the active scene. A plain load replaces the active scene at the start of the next frame;
/// a background load prepares across frames and replaces it in the frame after its activation is allowed.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<SceneDefinition> _buildList = new();
    private readonly Queue<AsyncLoad> _asyncLoads = new();
    private SceneDefinition? _pendingLoad;
    private int _pendingIndex;
    private Scene? _building;

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene(world, "DontDestroyOnLoad", -1, persistent: true);
        ActiveScene = new Scene(world, "", -1);
    }

    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    public Scene ActiveScene { get; private set; }

    /// <summary>The scene of objects marked to survive scene changes.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised after a scene has been built and made active (before its objects' Start).</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    public int SceneCountInBuildList => _buildList.Count;

    public void Add(SceneDefinition definition)
    {
        if (IndexOf(definition.Name) >= 0) throw new ArgumentException($"A scene named \"{definition.Name}\" is already in the build list.", nameof(definition));
        _buildList.Add(definition);
    }

    public void Add(string name, Action<Scene> build) => Add(new SceneDefinition(name, build));

    public int IndexOf(string name)
    {
        for (var i = 0; i < _buildList.Count; i++)
        {
            if (_buildList[i].Name == name) return i;
        }
        return -1;
    }

    public bool Contains(string name) => IndexOf(name) >= 0;

    /// <summary>Replaces the active scene at the start of the next frame.</summary>
    public void LoadScene(string name) => LoadScene(Resolve(name));

    public void LoadScene(int buildIndex)
    {
        _pendingLoad = Definition(buildIndex);
        _pendingIndex = buildIndex;
    }

    public AsyncLoad LoadSceneAsync(string name) => LoadSceneAsync(Resolve(name));

    public AsyncLoad LoadSceneAsync(int buildIndex)
    {
        var load = new AsyncLoad(Definition(buildIndex), buildIndex);
        _asyncLoads.Enqueue(load);
        return load;
    }

    /// <summary>Applies requested loads; called by the world at its fixed point in the frame.</summary>
    internal void ApplyPending()
    {
        if (_pendingLoad is not null)
        {
            var definition = _pendingLoad;
            _pendingLoad = null;
            Activate(definition, _pendingIndex);
        }

        while (_asyncLoads.Count > 0 && _asyncLoads.Peek().IsAbandoned) _asyncLoads.Dequeue().Preparation?.Dispose();
        if (_asyncLoads.Count == 0) return;
        var load = _asyncLoads.Peek();
        if (!load.Prepared) StepPreparation(load);
        if (load.Prepared && load.AllowSceneActivation)
        {
            _asyncLoads.Dequeue();
            Activate(load.Definition, load.BuildIndex);
            load.Progress = 1f;
            load.IsDone = true;
            load.RaiseCompleted();
        }
    }

    private void StepPreparation(AsyncLoad load)
    {
        if (!load.Started)
        {
            // The first frame only starts the load, so even an empty scene takes a few frames like a real one.
            load.Started = true;
            load.Preparation = load.Definition.Prepare?.Invoke(_world);
            load.Progress = 0f;
            return;
        }
        if (load.Preparation is not null && load.Preparation.MoveNext())
        {
            load.Progress = Math.Clamp(load.Preparation.Current, 0f, 1f) * 0.9f;
            return;
        }
        load.Preparation?.Dispose();
        load.Prepared = true;
        load.Progress = 0.9f;
    }

    private void Activate(SceneDefinition definition, int buildIndex)
    {
        var old = ActiveScene;
        _world.Lifecycle.DestroyScene(old);
        old.IsLoaded = false;
        _world.Lifecycle.NoteDeaths();
        SceneUnloaded?.Invoke(old);

        var scene = new Scene(_world, definition.Name, buildIndex);
        ActiveScene = scene;
        _building = scene;
        _world.Lifecycle.BeginDeferAwake();
        try
        {
            definition.Build(scene);
        }
        catch (Exception e)
        {
            _world.ReportException(e, null);
        }
        finally
        {
            _building = null;
            _world.Lifecycle.EndDeferAwake();
        }
        _world.Log.Info($"Scene loaded: {scene.Name} [{buildIndex}]");
        SceneLoaded?.Invoke(scene);
    }

    private int Resolve(string name)
    {
        var index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"Scene \"{name}\" is not in the build list.", nameof(name));
        return index;
    }

    private SceneDefinition Definition(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"Build index {buildIndex} is outside the build list of {_buildList.Count} scenes.");
        return _buildList[buildIndex];
    }
}
