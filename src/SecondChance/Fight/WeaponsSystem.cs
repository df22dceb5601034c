using Vesta;

namespace Vintor.Fight;

/// <summary>A fighter's weapons; a punch opens and closes every weapon of its fist, in list order.</summary>
public sealed class WeaponsSystem : Behaviour
{
    public List<Weapon> _weaponsList = new();

    public void Attack(WeaponName weaponName) => ForEachNamed(weaponName, static weapon => weapon.Attack());

    public void CancelAttack(WeaponName weaponName) => ForEachNamed(weaponName, static weapon => weapon.CancelAttack());

    private void ForEachNamed(WeaponName weaponName, Action<Weapon> act)
    {
        foreach (var weapon in _weaponsList)
        {
            if (weapon.IsAlive() && weapon.weaponName == weaponName) act(weapon);
        }
    }
}
