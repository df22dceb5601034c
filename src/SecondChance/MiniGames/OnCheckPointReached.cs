using Vesta;
using Vesta.Physics;

namespace Vintor.MiniGames;

/// <summary>A trigger zone that fires its list each time the player's object enters it, until its collider is disabled.</summary>
public sealed class OnCheckPointReached : Behaviour, ITriggerHandler
{
    public const string PlayerTag = "Player";

    public Collider? _colliderComponent;
    public VestaEvent onCheckPointReachedEvent = new();

    protected override void Start() => _colliderComponent = GetComponent<Collider>();

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerTag)) onCheckPointReachedEvent.Invoke();
    }

    public void DisableCollider()
    {
        var collider = _colliderComponent ?? GetComponent<Collider>();
        if (collider.IsAlive()) collider.Enabled = false;
    }
}
