using Vesta;

namespace Vintor.Fight;

/// <summary>The player in a fight: each right-punch press throws one punch, alternating the two punch animations.</summary>
public sealed class PlayerAttackState(PlayerStateManager playerStateManager) : ICharacterState
{
    public PlayerStateManager playerStateManager = playerStateManager;
    public int punchID = 1;

    public void EnterState() { }

    public void UpdateState()
    {
        if (!InputManager.onRightPunch) return;
        Punch();
        InputManager.onRightPunch = false;
    }

    public void ExitState() { }

    /// <summary>A punch refused during a hit reaction does not advance the alternation.</summary>
    public void Punch()
    {
        var name = PunchName.Of(punchID);
        var animations = playerStateManager.playerAnimations;
        var health = playerStateManager._characterHealth;
        if (animations.IsAlive() && animations.HasAnimation(name) && health.IsAlive() && !health.isHit)
        {
            animations.TriggerAnimation(name);
            punchID++;
        }
        if (punchID > 2) punchID = 1;
    }
}
