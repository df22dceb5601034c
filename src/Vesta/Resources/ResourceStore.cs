namespace Vesta;

/// <summary>Named resources registered by the content: settings assets, prefabs, clips and the like.</summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, object> _items = new(StringComparer.Ordinal);

    public void Register(string name, object resource) => _items[name] = resource;

    /// <summary>Registers a lazily created resource; the factory runs on the first load.</summary>
    public void RegisterFactory<T>(string name, Func<T> factory) where T : class => _items[name] = new Lazy<T>(factory);

    public bool Contains(string name) => _items.ContainsKey(name);

    /// <summary>The resource of that name and type, or null when there is none.</summary>
    public T? Load<T>(string name) where T : class
    {
        if (!_items.TryGetValue(name, out var item)) return null;
        if (item is Lazy<T> lazy) return lazy.Value;
        return item as T;
    }

    public void Clear() => _items.Clear();
}
