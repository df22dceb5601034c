namespace Vesta;

/// <summary>Calendar time. System code reads dates only through this, so tests can move the clock.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    DateTime Now { get; }
}

/// <summary>A clock that starts at a set instant and is moved by the host or a test.</summary>
public sealed class SimulatedClock(DateTime startUtc) : IWallClock
{
    public DateTime UtcNow { get; private set; } = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    public DateTime Now => UtcNow.ToLocalTime();

    public void Advance(TimeSpan by) => UtcNow += by;

    public void Set(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
