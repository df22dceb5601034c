namespace Vesta.Routines;

/// <summary>Base of everything a routine can yield to wait; a plain <c>yield return null</c> waits one frame.</summary>
public abstract class YieldInstruction
{
    /// <summary>Called when the routine starts waiting on this instruction.</summary>
    internal virtual void Begin(World world) { }

    /// <summary>True while the routine must keep waiting.</summary>
    internal abstract bool KeepWaiting(World world);
}

/// <summary>Waits the given seconds of scaled time; it never elapses at time scale 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private double _until;

    public float Seconds { get; } = seconds;

    internal override void Begin(World world) => _until = world.Time.ElapsedPrecise + Seconds;

    internal override bool KeepWaiting(World world) => world.Time.ElapsedPrecise < _until - 1e-9;
}

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private double _until;

    public float Seconds { get; } = seconds;

    internal override void Begin(World world) => _until = world.Time.RealtimeSinceStartup + Seconds;

    internal override bool KeepWaiting(World world) => world.Time.RealtimeSinceStartup < _until - 1e-9;
}

/// <summary>Waits until the condition holds; checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(World world) => !condition();
}

/// <summary>Waits while the condition holds; checked once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(World world) => condition();
}

/// <summary>Resumes after the frame has been drawn, before deferred destruction.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    internal override bool KeepWaiting(World world) => false;
}

/// <summary>Waits for a task to finish (its continuation runs on the frame loop).</summary>
public sealed class WaitForTask(Task task) : YieldInstruction
{
    internal override bool KeepWaiting(World world) => !task.IsCompleted;
}
