using Vesta;

namespace Vintor.Core.Singletons;

/// <summary>Initialises a scene's singletons in the authored order, whatever order the engine creates them in.</summary>
public sealed class Initializer : Behaviour
{
    public List<Singleton?> _singletons = new();

    protected override void Awake()
    {
        foreach (var row in _singletons) row?.Init();
    }
}
