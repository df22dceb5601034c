using Vesta;
using Vesta.Animation;

namespace Vintor.Fight;

/// <summary>A thin wrapper over a fighter's animator: which punches its second layer has, and triggers by name.</summary>
public abstract class BaseAnimatorController : Behaviour
{
    /// <summary>The layer that holds the punch and hit-reaction states.</summary>
    public const int ActionLayer = 1;

    public Animator? animatorComponent;

    protected override void Awake()
    {
        animatorComponent = GetComponent<Animator>();
        SetHashParameters();
    }

    protected abstract void SetHashParameters();

    public bool HasAnimation(string name) =>
        animatorComponent.IsAlive() && animatorComponent.HasState(ActionLayer, Animator.StringToHash(name));

    /// <summary>Public and by name, so a damage list can start a hit reaction with it.</summary>
    public void TriggerAnimation(string name)
    {
        if (animatorComponent.IsAlive()) animatorComponent.SetTrigger(name);
    }
}
