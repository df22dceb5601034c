namespace Vesta.Scenes;

/// <summary>A loaded scene: its root objects in order, its name and build index.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(World world, string name, int buildIndex, bool persistent = false)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
        IsPersistent = persistent;
        IsLoaded = true;
    }

    public World World { get; }

    public string Name { get; }

    /// <summary>Index in the build list, or -1 for the start-up scene and the scene of objects that survive loads.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>True for the scene that holds objects marked to survive scene changes.</summary>
    public bool IsPersistent { get; }

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Creates a root object in this scene.</summary>
    public GameObject CreateObject(string name) => World.CreateObject(name, null, this);

    /// <summary>Finds a root object by name, or an object anywhere by a slash path starting at a root.</summary>
    public GameObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? nameOrPath : nameOrPath[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName || root.IsDestroyed) continue;
            if (slash < 0) return root;
            var found = root.Transform.Find(nameOrPath[(slash + 1)..]);
            if (found is not null) return found.GameObject;
        }
        return null;
    }

    internal void AddRoot(GameObject obj)
    {
        obj.Scene = this;
        _roots.Add(obj);
    }

    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);

    internal int RootIndexOf(GameObject obj) => _roots.IndexOf(obj);

    internal void MoveRootToEnd(GameObject obj)
    {
        if (_roots.Remove(obj)) _roots.Add(obj);
    }

    public override string ToString() => $"{Name} [{BuildIndex}]";
}
