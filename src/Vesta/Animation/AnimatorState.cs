namespace Vesta.Animation;

/// <summary>A named state of a layer: an optional clip, its speed, its outgoing transitions and its behaviours.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly List<Func<StateBehaviour>> _behaviours = new();
    private double _length = 1;

    public AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Clip = clip;
    }

    public string Name { get; }

    public int NameHash { get; }

    public AnimationClip? Clip { get; }

    public float Speed { get; set; } = 1f;

    /// <summary>Seconds that make one normalized unit: the clip's length, or a set length (1 s by default) for a state without a clip.</summary>
    public double Length
    {
        get => Clip is { Length: > 0 } clip ? clip.Length : _length;
        set => _length = value;
    }

    public bool Loop => Clip?.Loop ?? false;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public int BehaviourCount => _behaviours.Count;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>Attaches a behaviour; every animator that uses this state makes its own instance.</summary>
    public AnimatorState AddBehaviour<T>(Action<T>? configure = null) where T : StateBehaviour, new()
    {
        _behaviours.Add(() =>
        {
            var behaviour = new T();
            configure?.Invoke(behaviour);
            return behaviour;
        });
        return this;
    }

    internal StateBehaviour[] CreateBehaviours()
    {
        var instances = new StateBehaviour[_behaviours.Count];
        for (var i = 0; i < instances.Length; i++) instances[i] = _behaviours[i]();
        return instances;
    }
}
