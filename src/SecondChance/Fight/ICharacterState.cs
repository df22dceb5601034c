namespace Vintor.Fight;

/// <summary>One state of a fighter's state machine.</summary>
public interface ICharacterState
{
    void EnterState();

    void UpdateState();

    void ExitState();
}
