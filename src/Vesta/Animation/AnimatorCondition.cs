namespace Vesta.Animation;

public enum AnimatorConditionKind
{
    /// <summary>The trigger is set (and is consumed when the transition is taken).</summary>
    Trigger,
    BoolIs,
    FloatGreater,
    FloatLess,
}

/// <summary>One condition of a transition, on a parameter identified by the hash of its name.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionKind Kind, string Parameter, float Threshold = 0f, bool Value = false)
{
    public int ParameterHash { get; } = Animator.StringToHash(Parameter);
}
