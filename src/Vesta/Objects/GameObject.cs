/*
 * Ties a transform, a component list and an active flag together, and reports changes to the
 * world's lifecycle. The constructor places the object in the hierarchy, under a parent or among
 * its scene's roots. Component lookups scan the list in the order of adding and skip destroyed
 * entries, while the child and parent searches repeat that scan along the transform links.
 * Activity is worked out from the flags up the parent chain on each read, not stored.
 */
using Vesta.Scenes;

namespace Vesta;

/// <summary>A named object in a scene: one transform, a list of components, an active flag and a tag.</summary>
public sealed class GameObject : VestaObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    internal GameObject(World world, string name, Transform? parent, bool isUi)
    {
        World = world;
        Name = name;
        Transform = isUi ? new RectTransform() : new Transform();
        // Name has to be set by now, because Attach copies it to the component.
        Transform.Attach(this);
        _components.Add(Transform);
        // A child joins its parent's scene but not the root list, which holds the parentless
        // object.
        Scene = parent?.GameObject.Scene ?? world.Scenes.SceneForNewObjects;
        if (parent is not null) Transform.SetParentCore(parent);
        else Scene.AddRoot(this);
    }

    public World World { get; }

    public Transform Transform { get; }

    public RectTransform? RectTransform => Transform as RectTransform;

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Scene Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // One cleared flag on the object or an ancestor makes it inactive.
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject._activeSelf) return false;
            }
            return !IsDestroyed;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    internal override bool IsAliveCore => !IsDestroyed && Scene.IsLoaded;

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component; <paramref name="configure"/> runs before the component's Awake, like authored values.</summary>
    public T AddComponent<T>(Action<T>? configure) where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        // The component is attached and listed before configure runs, so the callback can use its
        // GameObject and siblings; the lifecycle hears of it last, with the values in place.
        configure?.Invoke(component);
        World.Lifecycle.Added(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Appends without clearing, which lets GetComponentsInChildren gather a whole subtree in
        // one list.
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) results.Add(match);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole subtree, unless inactive ones are
        // included.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and, unlike the child search, ignores the active flags.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        var isActive = ActiveInHierarchy;
        // Under an inactive parent the flag changes but the effective state stays false, so
        // nothing is reported; the new flag counts once the parent becomes active.
        if (wasActive != isActive) World.Lifecycle.HierarchyActivityChanged(this, isActive);
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Finds a descendant by name (depth first), or by a slash path such as "Panel/Button".</summary>
    public GameObject? Find(string nameOrPath) => Transform.Find(nameOrPath)?.GameObject;

    internal void RemoveComponent(Component component) => _components.Remove(component);
}
