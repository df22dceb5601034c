using Vesta;
using Vesta.Animation;

namespace Vintor.Fight;

/// <summary>
/// On a punch state: opens its fist from half-way through the state until the state is left, once per entry, so a
/// punch cut short before it lands never hurts.
/// </summary>
public sealed class OnPunchEndedStateBehaviour : StateBehaviour
{
    public const float WindowOpensAt = 0.5f;

    public WeaponsSystem? _weaponsSystem;
    public bool colliderEnabled;
    public WeaponName weaponName;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _weaponsSystem ??= animator.GetComponent<WeaponsSystem>();
        if (stateInfo.NormalizedTime < WindowOpensAt || colliderEnabled) return;
        if (_weaponsSystem.IsAlive()) _weaponsSystem.Attack(weaponName);
        colliderEnabled = true;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _weaponsSystem ??= animator.GetComponent<WeaponsSystem>();
        if (_weaponsSystem.IsAlive()) _weaponsSystem.CancelAttack(weaponName);
        colliderEnabled = false;
    }
}
