using Vesta;

namespace Vintor.Fight;

/// <summary>The player's state machine: in a fight it stays in its attack state; once the player is down it does nothing.</summary>
public sealed class PlayerStateManager : StateManager
{
    public PlayerAnimations? playerAnimations;
    public CharacterHealth? _characterHealth;
    public PlayerIdleState? playerIdleState;
    public PlayerAttackState? playerAttackState;
    public int punchID = 1;
    public bool startWithAttackState;

    protected override void Start()
    {
        playerAnimations = GetComponent<PlayerAnimations>();
        _characterHealth = GetComponent<CharacterHealth>();
        InitStates();
    }

    protected override void InitStates()
    {
        playerIdleState = new PlayerIdleState(this);
        playerAttackState = new PlayerAttackState(this);
        currentState = startWithAttackState ? playerAttackState : playerIdleState;
    }

    protected override void Update()
    {
        if (_characterHealth.IsAlive() && _characterHealth.isDead) return;
        currentState?.UpdateState();
    }

    /// <summary>Loads the active scene again, replacing it.</summary>
    public void RestartScene() => World.Scenes.LoadScene(World.Scenes.ActiveScene.BuildIndex);

    public void UpdatePunchID()
    {
        punchID++;
        if (punchID > 2) punchID = 1;
    }
}
