namespace Vesta.Threading;

/// <summary>
/// Real-time delays that complete from the frame loop against the host's real-time clock, so a headless host runs
/// them on simulated time. They complete with false once the application is stopping.
/// </summary>
public sealed class RealtimeDelays
{
    private readonly World _world;
    private readonly List<(double Until, TaskCompletionSource<bool> Source)> _pending = new();

    internal RealtimeDelays(World world) => _world = world;

    public int PendingCount => _pending.Count;

    public Task<bool> Delay(double seconds)
    {
        if (_world.Application.IsQuitting) return Task.FromResult(false);
        var source = new TaskCompletionSource<bool>();
        _pending.Add((_world.Time.RealtimeSinceStartup + Math.Max(0, seconds), source));
        return source.Task;
    }

    internal void Tick()
    {
        if (_pending.Count == 0) return;
        var now = _world.Time.RealtimeSinceStartup;
        var quitting = _world.Application.IsQuitting;
        for (var i = 0; i < _pending.Count; i++)
        {
            var (until, source) = _pending[i];
            if (!quitting && now < until - 1e-9) continue;
            _pending.RemoveAt(i--);
            source.TrySetResult(!quitting);
        }
    }
}
