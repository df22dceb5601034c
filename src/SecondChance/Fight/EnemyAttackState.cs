using Vesta;

namespace Vintor.Fight;

/// <summary>
/// The enemy in a fight: from one interval after the fight starts it tries a random punch every interval, unless
/// it is in a hit reaction, and stops once the player is down.
/// </summary>
public sealed class EnemyAttackState(EnemyStateManager enemyStateManager) : ICharacterState
{
    public EnemyStateManager enemyStateManager = enemyStateManager;
    public float nextPunch = 1f;

    public void EnterState() { }

    public void UpdateState()
    {
        var manager = enemyStateManager;
        var now = manager.Time.Elapsed;
        var fight = manager.fightSequenceManager;
        // Until the fight starts, the first punch stays a full interval ahead.
        if (!fight.IsAlive() || !fight.startFight)
        {
            nextPunch = now + manager.timeBetweenPunches;
            return;
        }
        if (now <= nextPunch || (manager.playerHealth.IsAlive() && manager.playerHealth.isDead)) return;
        Punch(manager.World.Random.Next(1, 3));
        // A refused punch restarts the interval too.
        nextPunch = now + manager.timeBetweenPunches;
    }

    public void ExitState() { }

    public void Punch(int id)
    {
        var name = PunchName.Of(id);
        var animations = enemyStateManager._enemyAnimations;
        var health = enemyStateManager._characterHealth;
        if (!animations.IsAlive() || !animations.HasAnimation(name) || (health.IsAlive() && health.isHit)) return;
        animations.TriggerAnimation(name);
        enemyStateManager.punchCount++;
    }
}
