using Vesta;

namespace Vintor.Fight;

/// <summary>A fighter's state machine: builds its states on its first frame and runs the current one.</summary>
public abstract class StateManager : Behaviour
{
    protected ICharacterState? currentState;

    protected abstract void InitStates();

    public void ChangeState(ICharacterState newState)
    {
        currentState?.ExitState();
        currentState = newState;
        currentState.EnterState();
    }
}
