/*
 * Setting Controller builds one LayerRun per layer, which holds that layer's current state and
 * time, while the controller asset itself stays shared between animators. While registered with
 * World.Animators, the animator gets Advance once per frame; for each layer it adds time, takes at
 * most one transition, poses the clip's targets and then calls the state's behaviours. Triggers,
 * bools and floats are stored by name hash and shared by all layers, so a trigger taken by one
 * layer is gone for the layers after it. Behaviour instances and resolved clip targets are cached
 * until a different controller is set.
 */
using System.Text;

namespace Vesta.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: each layer is in one state, moves on along transitions
/// (by trigger, parameter or exit time), poses the object and its children with the state's clip, and calls the
/// state's behaviours. Layers update in order, once per frame, after the timelines.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly HashSet<int> _triggers = new();
    private readonly Dictionary<int, bool> _bools = new();
    private readonly Dictionary<int, float> _floats = new();
    private readonly Dictionary<AnimatorState, StateBehaviour[]> _behaviours = new();
    /// <summary>
    /// Each array runs parallel to the clip's Curves: entry i is the transform that curve i poses.
    /// </summary>
    private readonly Dictionary<AnimationClip, Transform?[]> _clipTargets = new();
    private LayerRun[] _layers = [];
    private AnimatorController? _controller;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            // Assigning the same controller again does not restart its layers, and layers added to
            // it since are not picked up.
            if (ReferenceEquals(value, _controller)) return;
            _controller = value;
            _behaviours.Clear();
            _clipTargets.Clear();
            // Every layer starts over in its default state, but parameters and set triggers carry
            // over to the new controller.
            _layers = value is null ? [] : value.Layers.Select(l => new LayerRun(l)).ToArray();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => _layers.Length;

    /// <summary>A stable 32-bit hash of a state or parameter name (FNV-1a over its UTF-8 bytes); the same on every run.</summary>
    public static int StringToHash(string name)
    {
        const uint offsetBasis = 2166136261;
        const uint prime = 16777619;
        var count = Encoding.UTF8.GetByteCount(name);
        Span<byte> bytes = count <= 256 ? stackalloc byte[count] : new byte[count];
        Encoding.UTF8.GetBytes(name, bytes);
        var hash = offsetBasis;
        // The xor comes before the multiplication, and the product wraps at 32 bits: "a" gives
        // 0xE40C292C, returned as -468965076.
        foreach (var b in bytes) hash = unchecked((hash ^ b) * prime);
        return unchecked((int)hash);
    }

    /// <summary>Sets a trigger; it stays set until a transition takes it or it is reset.</summary>
    public void SetTrigger(string name) => _triggers.Add(StringToHash(name));

    public void ResetTrigger(string name) => _triggers.Remove(StringToHash(name));

    public bool IsTriggerSet(string name) => _triggers.Contains(StringToHash(name));

    public void SetBool(string name, bool value) => _bools[StringToHash(name)] = value;

    /// <summary>
    /// A bool that was never set reads as false, which is also how a transition's condition sees
    /// it.
    /// </summary>
    public bool GetBool(string name) => _bools.GetValueOrDefault(StringToHash(name));

    public void SetFloat(string name, float value) => _floats[StringToHash(name)] = value;

    public float GetFloat(string name) => _floats.GetValueOrDefault(StringToHash(name));

    /// <summary>Whether layer <paramref name="layer"/> has a state whose name hashes to <paramref name="stateHash"/>; false for a missing layer.</summary>
    public bool HasState(int layer, int stateHash) =>
        layer >= 0 && layer < _layers.Length && _layers[layer].Layer.FindState(stateHash) is not null;

    /// <summary>The name hash of the state layer <paramref name="layer"/> is in; 0 for a missing layer or a layer without states.</summary>
    public int GetCurrentStateHash(int layer) =>
        layer >= 0 && layer < _layers.Length ? _layers[layer].Current?.NameHash ?? 0 : 0;

    public bool IsInState(int layer, int stateHash) =>
        layer >= 0 && layer < _layers.Length && _layers[layer].Current is { } state && state.NameHash == stateHash;

    /// <summary>
    /// Throws for a missing layer, unlike the queries above; a layer without states gives the
    /// default info.
    /// </summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (layer < 0 || layer >= _layers.Length) throw new ArgumentOutOfRangeException(nameof(layer), layer, $"The animator has {_layers.Length} layers.");
        return _layers[layer].Info;
    }

    protected override void OnEnable() => World.Animators.Register(this);

    /// <summary>
    /// The layers keep their state and time, so enabling again resumes there without another
    /// OnStateEnter.
    /// </summary>
    protected override void OnDisable() => World.Animators.Unregister(this);

    /// <summary>
    /// An exception from a state behaviour leaves this loop, so later layers are not advanced that
    /// frame; AnimationPhaseSystem.Run catches and reports it.
    /// </summary>
    internal void Advance(float deltaTime)
    {
        for (var index = 0; index < _layers.Length; index++)
        {
            var run = _layers[index];
            if (run.Current is null) continue;
            if (!run.Entered)
            {
                // Marked before the handlers run, so one that throws does not make the default
                // state enter again next frame. This first advance adds no time, and the state is
                // posed from 0.
                run.Entered = true;
                Enter(run, run.Current, index);
            }
            else
            {
                run.Time += deltaTime * Speed * run.Current.Speed;
            }
            if (FindTransition(run) is { } transition)
            {
                // Triggers are removed before the handlers run, so one that OnStateExit or
                // OnStateEnter sets again stays set for a later check.
                TakeTriggers(transition);
                // Must come before Enter, which replaces the state and time that the exit handlers
                // are told about.
                Exit(run, index);
                Enter(run, transition.Destination, index);
            }
            // Posing after the transition shows the new state's first pose in the same frame, and
            // its OnStateUpdate follows its OnStateEnter at once.
            Pose(run);
            var info = run.Info;
            foreach (var behaviour in BehavioursOf(run.Current)) behaviour.OnStateUpdate(this, info, index);
        }
    }

    private void Enter(LayerRun run, AnimatorState state, int index)
    {
        run.Current = state;
        run.Time = 0;
        var info = run.Info;
        foreach (var behaviour in BehavioursOf(state)) behaviour.OnStateEnter(this, info, index);
    }

    private void Exit(LayerRun run, int index)
    {
        var info = run.Info;
        foreach (var behaviour in BehavioursOf(run.Current!)) behaviour.OnStateExit(this, info, index);
    }

    /// <summary>
    /// The first transition that can be taken wins: any-state ones first, then the state's own,
    /// each in the order they were added.
    /// </summary>
    private AnimatorTransition? FindTransition(LayerRun run)
    {
        var current = run.Current!;
        // Index walks: these run every frame and an interface enumerator would allocate.
        var anyState = run.Layer.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if (!transition.CanTransitionToSelf && ReferenceEquals(transition.Destination, current)) continue;
            if (CanTake(transition, run)) return transition;
        }
        var own = current.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (CanTake(own[i], run)) return own[i];
        }
        return null;
    }

    private bool CanTake(AnimatorTransition transition, LayerRun run)
    {
        if (transition.Conditions.Count == 0 && transition.ExitTime is null) return false;
        // Normalized time keeps growing past 1, so an exit time of 0.5 on a 2 s state holds from 1
        // s onwards, in later laps too.
        if (transition.ExitTime is { } exit && run.Info.NormalizedTime < exit) return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            // Both float comparisons are strict, so a value equal to the threshold fails either
            // one; a float never set counts as 0.
            var holds = condition.Kind switch
            {
                AnimatorConditionKind.Trigger => _triggers.Contains(condition.ParameterHash),
                AnimatorConditionKind.BoolIs => _bools.GetValueOrDefault(condition.ParameterHash) == condition.Value,
                AnimatorConditionKind.FloatGreater => _floats.GetValueOrDefault(condition.ParameterHash) > condition.Threshold,
                AnimatorConditionKind.FloatLess => _floats.GetValueOrDefault(condition.ParameterHash) < condition.Threshold,
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }

    /// <summary>
    /// Removes just the triggers this transition names. A trigger whose transition fails on another
    /// condition never gets here and stays set.
    /// </summary>
    private void TakeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (conditions[i].Kind == AnimatorConditionKind.Trigger) _triggers.Remove(conditions[i].ParameterHash);
        }
    }

    private void Pose(LayerRun run)
    {
        if (run.Current!.Clip is not { } clip) return;
        var targets = TargetsOf(clip);
        // At 5 s in the state, a 2 s clip is sampled at 1 s when looping and at 2 s when not.
        var time = clip.ClipTime(run.Time);
        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i].IsAlive()) clip.Curves[i].Value.Apply(targets[i]!, time);
        }
    }

    private Transform?[] TargetsOf(AnimationClip clip)
    {
        // Clips can only gain curves, so a changed count is enough to show that the targets are
        // out of date. Changes in the object's children do not cause a new lookup.
        if (_clipTargets.TryGetValue(clip, out var targets) && targets.Length == clip.Curves.Count) return targets;
        targets = new Transform?[clip.Curves.Count];
        for (var i = 0; i < targets.Length; i++)
        {
            var path = clip.Curves[i].Key;
            targets[i] = path.Length == 0 ? Transform : Transform.Find(path);
        }
        _clipTargets[clip] = targets;
        return targets;
    }

    /// <summary>
    /// Instances are made on first use and then reused, so whatever a behaviour stores lasts from
    /// one visit of the state to the next.
    /// </summary>
    private StateBehaviour[] BehavioursOf(AnimatorState state)
    {
        if (state.BehaviourCount == 0) return [];
        if (!_behaviours.TryGetValue(state, out var instances))
        {
            instances = state.CreateBehaviours();
            _behaviours[state] = instances;
        }
        return instances;
    }

    /// <summary>Where one layer is.</summary>
    private sealed class LayerRun
    {
        public LayerRun(AnimatorLayer layer)
        {
            Layer = layer;
            Current = layer.DefaultState;
        }

        public AnimatorLayer Layer { get; }

        public AnimatorState? Current { get; set; }

        /// <summary>Seconds in the current state, speeds applied.</summary>
        public double Time { get; set; }

        /// <summary>
        /// False until the first advance; until then the layer already reports its default state,
        /// though OnStateEnter has not been called.
        /// </summary>
        public bool Entered { get; set; }

        public AnimatorStateInfo Info
        {
            get
            {
                if (Current is null) return default;
                var length = Current.Length;
                // 5 s in a 2 s state gives 2.5; a state whose length is not positive stays at 0
                // instead of dividing by zero.
                var normalized = length > 0 ? (float)(Time / length) : 0f;
                return new AnimatorStateInfo(Current.Name, Current.NameHash, normalized, (float)length, Current.Loop);
            }
        }
    }
}
