namespace Vesta.Animation;

/// <summary>
/// A move to <see cref="Destination"/>, taken when all its conditions hold and, with an exit time, once the state's
/// normalized time has reached it. A transition with neither conditions nor an exit time is never taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    public AnimatorTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Normalized time of the source state from which the transition may be taken; null for none.</summary>
    public float? ExitTime { get; set; }

    /// <summary>For any-state transitions: whether the transition may restart the state the layer is already in.</summary>
    public bool CanTransitionToSelf { get; set; } = true;

    public AnimatorTransition OnTrigger(string trigger) => With(new AnimatorCondition(AnimatorConditionKind.Trigger, trigger));

    public AnimatorTransition WhenBool(string parameter, bool value) =>
        With(new AnimatorCondition(AnimatorConditionKind.BoolIs, parameter, Value: value));

    public AnimatorTransition WhenFloatGreater(string parameter, float threshold) =>
        With(new AnimatorCondition(AnimatorConditionKind.FloatGreater, parameter, threshold));

    public AnimatorTransition WhenFloatLess(string parameter, float threshold) =>
        With(new AnimatorCondition(AnimatorConditionKind.FloatLess, parameter, threshold));

    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }

    private AnimatorTransition With(AnimatorCondition condition)
    {
        _conditions.Add(condition);
        return this;
    }
}
