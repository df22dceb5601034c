namespace Vesta.Animation;

/// <summary>
/// A frame system of the animation phase that advances its registered behaviours by the frame's scaled delta.
/// Behaviours register in OnEnable and leave in OnDisable.
/// </summary>
public abstract class AnimationPhaseSystem<T> : IFrameSystem where T : Behaviour
{
    private readonly List<T> _members = new();
    private readonly List<T> _batch = new();

    public FramePhase Phase => FramePhase.Animation;

    public abstract int Order { get; }

    public int Count => _members.Count;

    internal void Register(T member)
    {
        if (!_members.Contains(member)) _members.Add(member);
    }

    internal void Unregister(T member) => _members.Remove(member);

    public void Run(World world)
    {
        // Handlers run inside an advance enable, disable and switch members; walk a copy so each advances at most once.
        _batch.Clear();
        _batch.AddRange(_members);
        var delta = world.Time.DeltaTime;
        foreach (var member in _batch)
        {
            if (!member.IsActiveAndEnabled) continue;
            try
            {
                Advance(member, delta);
            }
            catch (Exception e)
            {
                world.ReportException(e, member);
            }
        }
        _batch.Clear();
    }

    protected abstract void Advance(T member, float deltaTime);
}
