namespace Vesta;

/// <summary>What a host decides about the world it runs.</summary>
public sealed class WorldOptions
{
    public string ProductName { get; init; } = "Second Chance";

    public string Version { get; init; } = "1.0.0";

    public bool IsEditor { get; init; }

    public int Seed { get; init; } = 1;

    public string DeviceIdentifier { get; init; } = "local-device";

    public int SystemMemoryMegabytes { get; init; } = 8192;

    /// <summary>Data folder; null keeps the preference store in memory.</summary>
    public string? DataFolder { get; init; }

    public IWallClock? Clock { get; init; }
}
