namespace Vesta.Tweens;

/// <summary>
/// A caller's handle to a sequence: build its timeline in the frame it is created, then control it like a tween.
/// A stale handle (its sequence has ended and the instance is reused) is inert.
/// </summary>
public readonly record struct SequenceHandle : ITweenHandle
{
    private readonly Sequence? _sequence;
    private readonly int _version;

    internal SequenceHandle(Sequence sequence)
    {
        _sequence = sequence;
        _version = sequence.Version;
    }

    /// <summary>Adds <paramref name="tween"/> after everything so far.</summary>
    public SequenceHandle Append(TweenHandle tween) => Place(tween, static s => s.EndOfTimeline, 0d);

    /// <summary>Adds <paramref name="tween"/> at the start time of the step added last, so both play together.</summary>
    public SequenceHandle Join(TweenHandle tween) => Place(tween, static s => s.LastStart, 0d);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public SequenceHandle Insert(float time, TweenHandle tween) =>
        Place(tween, static _ => 0d, TweenChecks.Seconds(time, nameof(time)));

    /// <summary>A pause of <paramref name="seconds"/> after everything so far.</summary>
    public SequenceHandle AppendInterval(float seconds)
    {
        var length = TweenChecks.Seconds(seconds, nameof(seconds));
        Open()?.AppendInterval(length);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches everything so far.</summary>
    public SequenceHandle AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Open()?.AppendCallback(callback);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches <paramref name="time"/> seconds.</summary>
    public SequenceHandle InsertCallback(float time, Action callback)
    {
        var at = TweenChecks.Seconds(time, nameof(time));
        ArgumentNullException.ThrowIfNull(callback);
        Open()?.InsertCallback(at, callback);
        return this;
    }

    internal Sequence? Resolve() => _sequence is not null && _sequence.Version == _version ? _sequence : null;

    Playable? ITweenHandle.Resolve() => Resolve();

    private SequenceHandle Place(TweenHandle tween, Func<Sequence, double> anchor, double offset)
    {
        if (Open() is not { } sequence || Adoptable(tween) is not { } step)
        {
            return this;
        }

        sequence.Engine.Adopt(sequence, step);
        sequence.InsertAt(anchor(sequence) + offset, step);
        return this;
    }

    /// <summary>The sequence while its timeline may still change (it has not begun to play), or null when stale.</summary>
    private Sequence? Open()
    {
        var sequence = Resolve();
        if (sequence is not null && (sequence.Captured || sequence.Elapsed > 0d))
        {
            throw new InvalidOperationException("A sequence's steps are set before it begins to play.");
        }

        return sequence;
    }

    private static Tween? Adoptable(TweenHandle handle)
    {
        if (handle.Resolve() is not { } tween)
        {
            return null;
        }

        if (tween.Owner is not null)
        {
            throw new InvalidOperationException("The tween is already a step of a sequence.");
        }

        if (tween.Captured || tween.Elapsed > 0d)
        {
            throw new InvalidOperationException("A tween that has begun to play cannot become a step of a sequence.");
        }

        if (tween.IsEndless)
        {
            throw new InvalidOperationException("A tween that loops without end has no place on a sequence's timeline.");
        }

        return tween;
    }
}
