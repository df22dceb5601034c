using Vesta;
using Vesta.Animation;
using Vintor.Fight;

namespace SecondChance.Content.Fight;

/// <summary>
/// On the enemy's punch states: shows the warning above its head through the wind-up, until the fist can hurt,
/// so the player sees each punch coming.
/// </summary>
public sealed class WindUpTell : StateBehaviour
{
    public const string TellName = "Wind-up tell";

    private GameObject? _tell;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Show(animator, true);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.NormalizedTime >= OnPunchEndedStateBehaviour.WindowOpensAt) Show(animator, false);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Show(animator, false);

    private void Show(Animator animator, bool state)
    {
        _tell ??= animator.GameObject.Find(TellName);
        if (_tell.IsAlive() && _tell.ActiveSelf != state) _tell.SetActive(state);
    }
}
