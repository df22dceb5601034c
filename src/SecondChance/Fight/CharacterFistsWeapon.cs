using Vesta;
using Vesta.Physics;

namespace Vintor.Fight;

/// <summary>
/// A fist: its trigger collider is open while a punch can land, and each new contact with a body of the enemy's
/// tag deals the fist's damage to that body.
/// </summary>
public sealed class CharacterFistsWeapon : Weapon, ITriggerHandler
{
    public Collider? colliderComponent;
    public string enemyTag = "";
    public VestaEvent onPunchedEvent = new();

    protected override void Start()
    {
        base.Start();
        colliderComponent = GetComponent<Collider>();
    }

    public override void Attack()
    {
        EnableCollider(true);
        onPunchedEvent.Invoke();
    }

    public override void CancelAttack() => EnableCollider(false);

    public void EnableCollider(bool state)
    {
        if (colliderComponent.IsAlive()) colliderComponent.Enabled = state;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<IDamage>() is { } body && other.CompareTag(enemyTag)) body.OnDamage(damage);
    }
}
