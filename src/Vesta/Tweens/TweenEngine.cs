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

    /// <summary>How many slots ahead the pass starts loading a playable's state; the objects twice as far.</summary>
    private const int PrefetchDistance = 4;

    /// <summary>What a full frame reads of a playable object itself.</summary>
    private const int PlayableBytes = 256;

    private readonly Stack<Tween> _freeTweens = new();
    private readonly Stack<Sequence> _freeSequences = new();
    private readonly TweenTargetIndex _targets = new();
    private readonly List<(Playable Playable, int Version)> _scratch = new();
    private Playable?[] _active = [];

    /// <summary>The open windows, slot for slot with <see cref="_active"/>.</summary>
    private PlayWindow[] _windows = [];
    private int _count;
    private int _holes;
    private bool _running;

    /// <summary>The slot the pass is at.</summary>
    private int _cursor;

    public TweenEngine() => SetCapacity(DefaultTweenCapacity, DefaultSequenceCapacity);

    public FramePhase Phase => FramePhase.Animation;

    public int Order => 0;

    /// <summary>
    /// False makes every frame a full one. Frames inside windows show the same values; this exists so that can be
    /// checked, and to rule the windows out when looking into a fault.
    /// </summary>
    internal bool OpensWindows { get; set; } = true;

    /// <summary>Frames of a playable that took the full path rather than a window, counted since the engine was made.</summary>
    internal long FullFrames { get; private set; }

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
            Resize(playables);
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
        playable.CloseWindow();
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
        playable.CloseWindow();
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

    /// <summary>Closes the window of a playable in a slot, handing the window's time back to it.</summary>
    internal void CloseWindow(Playable playable)
    {
        // Asked of the playable, so that closing what was never open reads no window.
        if (!playable.HasOpenWindow)
        {
            return;
        }

        ref var window = ref _windows[playable.Slot];
        playable.Elapsed = window.Clock;
        playable.HasOpenWindow = false;
        window.Close();
    }

    /// <summary>Makes a step of a sequence inert where it stands; it returns to the pool with its sequence.</summary>
    internal void Silence(Playable step)
    {
        _targets.Remove(step);
        step.CloseWindow();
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
        try
        {
            AdvanceRange(first, count, scaled, unscaled, world.Lifecycle);
            return count;
        }
        catch (Exception e)
        {
            var playable = _active[_cursor];
            world.ReportException(e, playable?.LiveTarget);
            if (playable is not null && playable.Version == _windows[_cursor].Version)
            {
                Release(playable);
            }

            return _cursor + 1;
        }
    }

    /// <summary>
    /// The pass itself, out of the caller's protected region so its locals stay in registers; it leaves the slot it is
    /// at in <see cref="_cursor"/> for the handler. A frame inside a playable's open window reads only the window.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void AdvanceRange(int first, int count, float scaled, float unscaled, Lifecycle lifecycle)
    {
        for (var i = first; i < count; i++)
        {
            _cursor = i;
            // Reached through the field each time: a callback that starts tweens may replace the arrays.
            ref var window = ref _windows[i];
            var clock = window.Clock + (window.Unscaled ? unscaled : scaled);
            // The epoch is read for each playable: a callback earlier in the pass may kill a later one's target.
            if (clock > window.From && clock < window.Until && window.Epoch == lifecycle.LivenessEpoch)
            {
                window.Clock = clock;
                var motions = window.MotionCount;
                var version = window.Version;
                window.Motion.Draw(clock);
                if (motions > 1)
                {
                    DrawMoreMotions(i, version, motions, clock);
                }

                continue;
            }

            if (_active[i] is not { } playable)
            {
                continue;
            }

            // A full frame here is likely one of many at the same event: load the next ones' state meanwhile.
            PrefetchAhead(i, count, scaled);
            CloseWindow(playable);
            // What the handler compares when this full frame throws.
            _windows[i].Version = playable.Version;
            if (!playable.Paused)
            {
                Advance(playable, playable.Unscaled ? unscaled : scaled, lifecycle);
            }
        }
    }

    /// <summary>
    /// Starts loading the playables a few slots ahead whose windows end this frame: first each object, then, once it
    /// has had time to arrive, what its full frame reads through it.
    /// </summary>
    // Kept out of the pass, whose loop stays small for the frames inside windows.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void PrefetchAhead(int slot, int count, float scaled)
    {
        var far = slot + 2 * PrefetchDistance;
        if (far < count && EndsThisFrame(far, scaled))
        {
            CacheHints.Prefetch(_active[far], PlayableBytes);
        }

        var near = slot + PrefetchDistance;
        if (near < count && EndsThisFrame(near, scaled))
        {
            _active[near]?.PrefetchState();
        }
    }

    /// <summary>A guess (unscaled time and deaths aside) that the window in the slot closes this frame.</summary>
    private bool EndsThisFrame(int slot, float scaled)
    {
        ref readonly var window = ref _windows[slot];
        return !(window.Clock + scaled < window.Until);
    }

    /// <summary>
    /// Draws a sequence's motions after its first. Each draw may run a setter that ends the sequence or replaces the
    /// arrays, so the slot is looked up again and its version compared before each.
    /// </summary>
    private void DrawMoreMotions(int slot, int version, byte motions, double clock)
    {
        ref var window = ref _windows[slot];
        if (window.Version != version)
        {
            return;
        }

        window.SecondMotion.Draw(clock);
        if (motions > 2 && _windows[slot].Version == version && _active[slot] is Sequence sequence)
        {
            sequence.DrawMoreMotions(clock);
        }
    }

    // Kept out of the caller's protected region, where every local would live on the stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Advance(Playable playable, float delta, Lifecycle world)
    {
        if (playable.TargetIsDead)
        {
            Release(playable);
            return;
        }

        FullFrames++;
        var version = playable.Version;
        playable.Elapsed += delta;
        if (!playable.Render(playable.Elapsed))
        {
            if (playable.Version == version && playable.Slot >= 0 && OpensWindows)
            {
                OpenWindow(playable, world);
            }

            return;
        }

        if (playable.Version != version)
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

    private void OpenWindow(Playable playable, Lifecycle world)
    {
        ref var window = ref _windows[playable.Slot];
        if (playable.OpenWindow(ref window, world))
        {
            window.Clock = playable.Elapsed;
            window.Epoch = world.LivenessEpoch;
            window.Unscaled = playable.Unscaled;
            window.Version = playable.Version;
            playable.HasOpenWindow = true;
        }
        else
        {
            window.Close();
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
                Resize(Math.Max(16, _active.Length * 2));
            }
        }

        // Slots past the last are clear (closed), so a new playable's needs no writing.
        playable.Slot = _count;
        _active[_count++] = playable;
    }

    private void Resize(int slots)
    {
        Array.Resize(ref _active, slots);
        Array.Resize(ref _windows, slots);
    }

    private void RemoveFromActive(Playable playable)
    {
        if (playable.Slot < 0)
        {
            return;
        }

        _active[playable.Slot] = null;
        if (playable.HasOpenWindow)
        {
            // Closed and disowned, so a draw under way stops; compaction clears the slot before it is used again.
            ref var freed = ref _windows[playable.Slot];
            freed.Close();
            freed.Version = 0;
            playable.HasOpenWindow = false;
        }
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
                _windows[write] = _windows[read];
                _active[write++] = playable;
            }
        }

        Array.Clear(_active, write, _count - write);
        Array.Clear(_windows, write, _count - write);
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
