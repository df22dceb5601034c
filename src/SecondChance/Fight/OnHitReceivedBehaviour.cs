using Vesta;
using Vesta.Animation;

namespace Vintor.Fight;

/// <summary>On a hit-reaction state: the fighter counts as being hit, which blocks its punches, for as long as the state plays.</summary>
public sealed class OnHitReceivedBehaviour : StateBehaviour
{
    public CharacterHealth? characterHealth;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => SetHit(animator, true);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => SetHit(animator, false);

    private void SetHit(Animator animator, bool state)
    {
        characterHealth ??= animator.GetComponent<CharacterHealth>();
        if (characterHealth.IsAlive()) characterHealth.isHit = state;
    }
}
