using System.Collections.Concurrent;

namespace Vesta.Threading;

/// <summary>
/// The frame loop's synchronization context: continuations posted to it (for example after an <c>await</c> in
/// system code) run on the frame loop, at the routines step of the next frame.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly World _world;

    internal MainThreadContext(World world) => _world = world;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Current == this) d(state);
        else throw new InvalidOperationException("Send from another thread would block the frame loop; use Post.");
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what has been posted, including what those callbacks post in turn (bounded).</summary>
    internal void Drain()
    {
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            for (var i = 0; i < 10_000 && _queue.TryDequeue(out var item); i++)
            {
                try
                {
                    item.Callback(item.State);
                }
                catch (Exception e)
                {
                    _world.ReportException(e, null);
                }
            }
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }
}
