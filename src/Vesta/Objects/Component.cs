namespace Vesta;

/// <summary>A part of a game object. Components are created with <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : VestaObject
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public string Tag => GameObject.Tag;

    internal override bool IsAliveCore => !IsDestroyed && _gameObject is not null && _gameObject.IsAliveCore;

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        Name = owner.Name;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>Called by the engine when the component is created on an active object (or when its object first becomes active).</summary>
    internal virtual void EngineAwake() { }

    internal virtual void EngineDestroy() { }

    internal virtual void EngineSetActiveInHierarchy(bool active) { }
}
