namespace Vintor.Fight;

/// <summary>The enemy's animator wrapper.</summary>
public sealed class EnemyAnimations : BaseAnimatorController
{
    protected override void SetHashParameters() { }
}
