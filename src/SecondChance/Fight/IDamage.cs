namespace Vintor.Fight;

/// <summary>Something a landed hit can hurt.</summary>
public interface IDamage
{
    void OnDamage(float damage);
}
