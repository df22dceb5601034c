namespace Vesta;

/// <summary>
/// Base of everything the engine owns (game objects and components). A destroyed object stays a valid
/// C# reference; <see cref="Liveness.IsAlive"/> is the one way to ask whether it still exists.
/// </summary>
public abstract class VestaObject
{
    private string _name = "";

    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object has been destroyed (at the end of the frame that asked for it).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to <c>Destroy</c> until the end of that frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    internal abstract bool IsAliveCore { get; }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
