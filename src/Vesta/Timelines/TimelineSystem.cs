namespace Vesta.Timelines;

/// <summary>Advances every enabled timeline player of a world once per frame, after the tweens.</summary>
public sealed class TimelineSystem : IFrameSystem
{
    private readonly List<TimelinePlayer> _players = new();
    private readonly List<TimelinePlayer> _batch = new();

    public FramePhase Phase => FramePhase.Animation;

    public int Order => 10;

    public int Count => _players.Count;

    internal void Register(TimelinePlayer player)
    {
        if (!_players.Contains(player)) _players.Add(player);
    }

    internal void Unregister(TimelinePlayer player) => _players.Remove(player);

    public void Run(World world)
    {
        // Marker handlers enable, disable and switch players; walk a copy so each player advances at most once.
        _batch.Clear();
        _batch.AddRange(_players);
        var delta = world.Time.DeltaTime;
        foreach (var player in _batch)
        {
            if (!player.IsActiveAndEnabled) continue;
            try
            {
                player.Advance(delta);
            }
            catch (Exception e)
            {
                world.ReportException(e, player);
            }
        }
        _batch.Clear();
    }
}
