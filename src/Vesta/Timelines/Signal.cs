namespace Vesta.Timelines;

/// <summary>A named signal asset. Markers refer to one; receivers match it by identity, never by name.</summary>
public sealed class Signal
{
    public Signal(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => $"Signal {Name}";
}
