using Vesta;

namespace Vintor.MiniGames;

/// <summary>An event list that fires at most once; authoring <see cref="executeEventOnce"/> as true switches it off.</summary>
public sealed class ExecuteVestaEventOnMovement : Behaviour
{
    public VestaEvent onPointerDownExecutable = new();
    public bool executeEventOnce;

    public void ExecuteEvent()
    {
        if (executeEventOnce) return;
        executeEventOnce = true;
        onPointerDownExecutable.Invoke();
    }
}
