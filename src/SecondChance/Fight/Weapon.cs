using Vesta;

namespace Vintor.Fight;

/// <summary>Something a fighter attacks with; a punch state opens and closes the weapons of its fist by name.</summary>
public abstract class Weapon : Behaviour
{
    public int animationID;
    public int damage;
    public WeaponAudio? weaponAudio;
    public WeaponName weaponName;

    protected override void Start() => weaponAudio = GetComponent<WeaponAudio>();

    public virtual void Attack() { }

    public virtual void SetWeaponDefaults() { }

    public virtual void CancelAttack() { }
}
