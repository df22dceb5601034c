using Vesta;

namespace SecondChance.Desktop;

/// <summary>The machine's calendar clock, for a run in a window.</summary>
public sealed class SystemClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime Now => DateTime.Now;
}
