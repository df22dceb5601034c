namespace Vesta;

/// <summary>
/// An editor-bound event list: bound entries (a target and an operation, optionally with a constant argument)
/// fired in order, then listeners added at run time. Entries whose target object is no longer alive are skipped.
/// </summary>
public class VestaEvent
{
    private readonly List<Entry> _bound = new();
    private readonly List<Action> _listeners = new();

    public int BoundCount => _bound.Count;

    /// <summary>Whether an entry is bound to an operation of <paramref name="target"/>, for checks of authored wiring.</summary>
    public bool Binds(VestaObject target) => _bound.Exists(e => ReferenceEquals(e.Target, target));

    /// <summary>Binds an operation; its target is the delegate's object (checked for liveness when fired).</summary>
    public VestaEvent Add(Action operation)
    {
        _bound.Add(new Entry(operation.Target as VestaObject, operation));
        return this;
    }

    /// <summary>Binds an operation with a constant argument, as an authored entry with an argument field.</summary>
    public VestaEvent Add<TArg>(Action<TArg> operation, TArg argument)
    {
        _bound.Add(new Entry(operation.Target as VestaObject, () => operation(argument)));
        return this;
    }

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes the run-time listeners; the bound entries stay, as authored.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        var count = _bound.Count;
        for (var i = 0; i < count && i < _bound.Count; i++)
        {
            var entry = _bound[i];
            if (entry.Target is not null && !entry.Target.IsAlive()) continue;
            entry.Operation();
        }
        count = _listeners.Count;
        for (var i = 0; i < count && i < _listeners.Count; i++) _listeners[i]();
    }

    private readonly record struct Entry(VestaObject? Target, Action Operation);
}

/// <summary>An editor-bound event list whose entries receive the fired value (or a constant bound with the entry).</summary>
public class VestaEvent<T>
{
    private readonly List<Entry> _bound = new();
    private readonly List<Action<T>> _listeners = new();

    public int BoundCount => _bound.Count;

    /// <summary>Whether an entry is bound to an operation of <paramref name="target"/>, for checks of authored wiring.</summary>
    public bool Binds(VestaObject target) => _bound.Exists(e => ReferenceEquals(e.Target, target));

    public VestaEvent<T> Add(Action<T> operation)
    {
        _bound.Add(new Entry(operation.Target as VestaObject, operation));
        return this;
    }

    public VestaEvent<T> Add(Action operation)
    {
        _bound.Add(new Entry(operation.Target as VestaObject, _ => operation()));
        return this;
    }

    public VestaEvent<T> Add<TArg>(Action<TArg> operation, TArg argument)
    {
        _bound.Add(new Entry(operation.Target as VestaObject, _ => operation(argument)));
        return this;
    }

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        var count = _bound.Count;
        for (var i = 0; i < count && i < _bound.Count; i++)
        {
            var entry = _bound[i];
            if (entry.Target is not null && !entry.Target.IsAlive()) continue;
            entry.Operation(value);
        }
        count = _listeners.Count;
        for (var i = 0; i < count && i < _listeners.Count; i++) _listeners[i](value);
    }

    private readonly record struct Entry(VestaObject? Target, Action<T> Operation);
}
