namespace Vintor.Fight;

/// <summary>The player outside a fight: nothing happens, whatever is pressed.</summary>
public sealed class PlayerIdleState(PlayerStateManager playerStateManager) : ICharacterState
{
    public PlayerStateManager playerStateManager = playerStateManager;

    public void EnterState() { }

    public void UpdateState() { }

    public void ExitState() { }
}
