using Vesta;

namespace Vintor.Fight;

/// <summary>The enemy's state machine: always in its attack state; its own death does not stop it, the fight's end does.</summary>
public sealed class EnemyStateManager : StateManager
{
    public EnemyAnimations? _enemyAnimations;
    public CharacterHealth? _characterHealth;
    public FightSequenceManager? fightSequenceManager;
    public CharacterHealth? playerHealth;
    public float timeBetweenPunches = 1f;
    public EnemyAttackState? enemyAttackState;
    public int punchCount;
    public bool startWithAttackState;

    protected override void Start()
    {
        _enemyAnimations = GetComponent<EnemyAnimations>();
        _characterHealth = GetComponent<CharacterHealth>();
        InitStates();
    }

    protected override void InitStates()
    {
        enemyAttackState = new EnemyAttackState(this);
        currentState = enemyAttackState;
    }

    protected override void Update() => currentState?.UpdateState();
}
