namespace Vesta.Tweens;

/// <summary>
/// Finds the tweens and sequences of a target without scanning every live one: each target maps to the head of an
/// intrusive list threaded through the playables. Entries of removed targets are reused by the dictionary, so after
/// warm-up adding and removing targets allocates nothing.
/// </summary>
internal sealed class TweenTargetIndex
{
    private readonly Dictionary<object, Playable> _heads = new(ReferenceEqualityComparer.Instance);

    internal void EnsureCapacity(int targets) => _heads.EnsureCapacity(targets);

    internal void Add(Playable playable)
    {
        if (playable.Target is not { } target)
        {
            return;
        }

        if (_heads.TryGetValue(target, out var head))
        {
            playable.NextOfTarget = head;
            head.PreviousOfTarget = playable;
        }

        _heads[target] = playable;
    }

    internal void Remove(Playable playable)
    {
        if (playable.Target is not { } target)
        {
            return;
        }

        var next = playable.NextOfTarget;
        var previous = playable.PreviousOfTarget;
        if (previous is not null)
        {
            previous.NextOfTarget = next;
        }
        else if (!_heads.TryGetValue(target, out var head) || head != playable)
        {
            return;
        }
        else if (next is not null)
        {
            _heads[target] = next;
        }
        else
        {
            _heads.Remove(target);
        }

        if (next is not null)
        {
            next.PreviousOfTarget = previous;
        }

        playable.NextOfTarget = null;
        playable.PreviousOfTarget = null;
    }

    internal bool Contains(object target) => _heads.ContainsKey(target);

    /// <summary>
    /// Adds every playable of <paramref name="target"/> with its current version to <paramref name="into"/>, oldest
    /// first, so a sequence is handled before the steps created after it.
    /// </summary>
    internal void Collect(object target, List<(Playable Playable, int Version)> into)
    {
        if (!_heads.TryGetValue(target, out var playable))
        {
            return;
        }

        var first = into.Count;
        for (; playable is not null; playable = playable.NextOfTarget)
        {
            into.Add((playable, playable.Version));
        }

        into.Reverse(first, into.Count - first);
    }
}
