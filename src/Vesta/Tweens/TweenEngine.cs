using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vesta.Tweens;

/// <summary>
/// The world's tweens and sequences: creates them from pools, advances them once a frame in the animation phase and
/// kills them by handle, by target or all at once. Reached as <c>world.Tweens</c>.
/// </summary>
public sealed class TweenEngine : IFrameSystem
{
    public const int DefaultTweenCapacity = 200;
    public const int DefaultSequenceCapacity = 50;

    private readonly Stack<Tween> _freeTweens = new();
    private readonly Stack<Sequence> _freeSequences = new();
    private readonly TweenTargetIndex _targets = new();
    private readonly List<(Playable Playable, int Version)> _scratch = new();
    private Playable?[] _active = [];
    private int _count;
    private int _holes;
    private bool _running;

    public TweenEngine() => SetCapacity(DefaultTweenCapacity, DefaultSequenceCapacity);

    public FramePhase Phase => FramePhase.Animation;

    public int Order => 0;

    /// <summary>Tween instances the pool holds (free or in use); grows past the set capacity when the game needs more.</summary>
    public int TweenCapacity { get; private set; }

    public int SequenceCapacity { get; private set; }

    /// <summary>Tweens in use, steps of sequences and delayed calls included.</summary>
    public int TweensInUse { get; private set; }

    public int SequencesInUse { get; private set; }

    /// <summary>Raises the pools to hold at least this many tweens and sequences, so playing never allocates them.</summary>
    public void SetCapacity(int tweens, int sequences)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tweens);
        ArgumentOutOfRangeException.ThrowIfNegative(sequences);
        for (; TweenCapacity < tweens; TweenCapacity++)
        {
            _freeTweens.Push(new Tween(this));
        }

        for (; SequenceCapacity < sequences; SequenceCapacity++)
        {
            _freeSequences.Push(new Sequence(this));
        }

        var playables = TweenCapacity + SequenceCapacity;
        if (_active.Length < playables)
        {
            Array.Resize(ref _active, playables);
        }

        _targets.EnsureCapacity(playables);
        _scratch.Capacity = Math.Max(_scratch.Capacity, playables);
    }

    /// <summary>An empty sequence; fill it with Append, Join, Insert, intervals and callbacks in the same frame.</summary>
    public SequenceHandle Sequence()
    {
        var sequence = _freeSequences.Count > 0 ? _freeSequences.Pop() : GrowSequences();
        SequencesInUse++;
        Activate(sequence, null);
        return new SequenceHandle(sequence);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds of scaled (or unscaled) time.</summary>
    public TweenHandle DelayedCall(float delay, Action callback, bool unscaled = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var handle = Create(TweenProperty.None, null, null, null, null, default, 0f);
        var tween = handle.Resolve()!;
        tween.Delay = TweenChecks.Seconds(delay, nameof(delay));
        tween.Unscaled = unscaled;
        tween.CompleteCallback = callback;
        return handle;
    }

    /// <summary>
    /// Kills the tweens and sequences whose target is <paramref name="target"/>; a step of a sequence is silenced and
    /// the sequence plays on. With <paramref name="complete"/> each jumps to its end and runs its completion first.
    /// Returns how many were killed.
    /// </summary>
    public int KillTarget(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var first = _scratch.Count;
        _targets.Collect(target, _scratch);
        return KillCollected(first, complete);
    }

    /// <summary>Kills every tween and sequence (those created by completions that this runs survive). Returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var first = _scratch.Count;
        for (var i = 0; i < _count; i++)
        {
            if (_active[i] is { } playable)
            {
                _scratch.Add((playable, playable.Version));
            }
        }

        return KillCollected(first, complete);
    }

    /// <summary>True while a tween or sequence with this target is alive.</summary>
    public bool IsTweening(object target) => _targets.Contains(target);

    /// <summary>Advances every playing tween and sequence by the frame's scaled or unscaled time.</summary>
    public void Run(World world)
    {
        var time = world.Time;
        var count = _count;
        _running = true;
        try
        {
            // One protected region for the whole pass: a throw reports, ends the faulty playable and resumes after it.
            var next = 0;
            while (next < count)
            {
                next = AdvanceFrom(next, count, time.DeltaTime, time.UnscaledDeltaTime, world);
            }
        }
        finally
        {
            _running = false;
        }

        if (_holes > 0)
        {
            Compact();
        }
    }

    internal TweenHandle Create(TweenProperty property, object? target, Transform? transform, Delegate? getter, Delegate? setter, Vector4 end, float duration)
    {
        TweenChecks.Seconds(duration, nameof(duration));
        var tween = _freeTweens.Count > 0 ? _freeTweens.Pop() : GrowTweens();
        TweensInUse++;
        tween.Setup(property, transform, getter, setter, end, duration);
        Activate(tween, target);
        return new TweenHandle(tween);
    }

    internal void SetTarget(Playable playable, object? target)
    {
        _targets.Remove(playable);
        playable.Target = target;
        playable.SetLiveTarget(target);
        _targets.Add(playable);
    }

    /// <summary>Hands a fresh tween over to a sequence: the engine no longer advances it on its own.</summary>
    internal void Adopt(Sequence sequence, Tween tween)
    {
        RemoveFromActive(tween);
        tween.Owner = sequence;
    }

    /// <summary>Jumps to the end and runs the completion; a step of a sequence is then silenced, anything else released.</summary>
    internal void Kill(Playable playable, bool complete)
    {
        var version = playable.Version;
        if (complete && !playable.Completed)
        {
            playable.RenderEnd();
            if (playable.Version != version)
            {
                return;
            }

            playable.Completed = true;
            playable.CompleteCallback?.Invoke();
            if (playable.Version != version)
            {
                return;
            }
        }

        if (playable.Owner is not null)
        {
            Silence(playable);
        }
        else
        {
            Release(playable);
        }
    }

    /// <summary>Makes a step of a sequence inert where it stands; it returns to the pool with its sequence.</summary>
    internal void Silence(Playable step)
    {
        _targets.Remove(step);
        if (step is Tween tween)
        {
            tween.Owner?.Silence(tween);
        }

        step.Version++;
    }

    private int KillCollected(int first, bool complete)
    {
        var killed = 0;
        for (var i = first; i < _scratch.Count; i++)
        {
            var (playable, version) = _scratch[i];
            if (playable.Version == version)
            {
                Kill(playable, complete);
                killed++;
            }
        }

        _scratch.RemoveRange(first, _scratch.Count - first);
        return killed;
    }

    /// <summary>Advances the playables from <paramref name="first"/> on; returns where to resume after a throw, or the end.</summary>
    private int AdvanceFrom(int first, int count, float scaled, float unscaled, World world)
    {
        var i = first;
        Playable? playable = null;
        var version = 0;
        try
        {
            for (; i < count; i++)
            {
                // Read from the field each time: a callback that starts tweens may replace the array.
                playable = _active[i];
                if (playable is null || playable.Paused)
                {
                    continue;
                }

                version = playable.Version;
                Advance(playable, playable.Unscaled ? unscaled : scaled);
            }

            return count;
        }
        catch (Exception e)
        {
            world.ReportException(e, playable?.LiveTarget);
            if (playable is not null && playable.Version == version)
            {
                Release(playable);
            }

            return i + 1;
        }
    }

    // Kept out of the caller's protected region, where every local would live on the stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Advance(Playable playable, float delta)
    {
        if (playable.TargetIsDead)
        {
            Release(playable);
            return;
        }

        var version = playable.Version;
        playable.Elapsed += delta;
        if (!playable.Render(playable.Elapsed) || playable.Version != version)
        {
            return;
        }

        playable.Completed = true;
        playable.CompleteCallback?.Invoke();
        if (playable.Version == version && playable.Completed)
        {
            Release(playable);
        }
    }

    private void Activate(Playable playable, object? target)
    {
        SetTarget(playable, target);
        if (_count == _active.Length)
        {
            if (_holes > 0 && !_running)
            {
                Compact();
            }
            else
            {
                Array.Resize(ref _active, Math.Max(16, _active.Length * 2));
            }
        }

        playable.Slot = _count;
        _active[_count++] = playable;
    }

    private void RemoveFromActive(Playable playable)
    {
        if (playable.Slot < 0)
        {
            return;
        }

        _active[playable.Slot] = null;
        playable.Slot = -1;
        _holes++;
    }

    private void Release(Playable playable)
    {
        RemoveFromActive(playable);
        Recycle(playable);
    }

    private void Recycle(Playable playable)
    {
        _targets.Remove(playable);
        if (playable is Sequence sequence)
        {
            foreach (var step in sequence.Steps)
            {
                if (step.Tween is { } tween)
                {
                    Recycle(tween);
                }
            }

            sequence.Version++;
            sequence.Reset();
            _freeSequences.Push(sequence);
            SequencesInUse--;
        }
        else
        {
            var tween = (Tween)playable;
            tween.Version++;
            tween.Reset();
            _freeTweens.Push(tween);
            TweensInUse--;
        }
    }

    /// <summary>Closes the holes left by released playables, keeping the order in which they were created.</summary>
    private void Compact()
    {
        // Slots before the first hole stay where they are.
        var write = Array.IndexOf(_active, null, 0, _count);
        if (write < 0)
        {
            write = _count;
        }

        for (var read = write + 1; read < _count; read++)
        {
            if (_active[read] is { } playable)
            {
                playable.Slot = write;
                _active[write++] = playable;
            }
        }

        Array.Clear(_active, write, _count - write);
        _count = write;
        _holes = 0;
    }

    private Tween GrowTweens()
    {
        TweenCapacity++;
        return new Tween(this);
    }

    private Sequence GrowSequences()
    {
        SequenceCapacity++;
        return new Sequence(this);
    }
}
