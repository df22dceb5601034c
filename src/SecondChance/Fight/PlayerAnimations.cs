/*
 * Stores the hash of "Punch" during the base class's Awake, after the animator is fetched.
 */
using Vesta.Animation;

namespace Vintor.Fight;

/// <summary>The player's animator wrapper.</summary>
public sealed class PlayerAnimations : BaseAnimatorController
{
    public int _punchID;

    protected override void SetHashParameters() => _punchID = Animator.StringToHash("Punch");
}
