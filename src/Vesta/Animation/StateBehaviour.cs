namespace Vesta.Animation;

/// <summary>
/// Code attached to an animator state. Each animator gets its own instance per state, so fields can cache what
/// they find on that animator's object.
/// </summary>
public abstract class StateBehaviour
{
    /// <summary>The layer entered the state (called before its first update).</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>Every animator update while the layer is in the state, the entering frame included.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
