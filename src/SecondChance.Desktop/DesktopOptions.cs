namespace SecondChance.Desktop;

/// <summary>What the command line asks of a run; <see cref="DesktopCommandLine"/> reads it.</summary>
public sealed record DesktopOptions
{
    public string? DataDir { get; init; }

    public bool Headless { get; init; }

    public double? Seconds { get; init; }

    public long? Frames { get; init; }

    public string? Screenshot { get; init; }

    public int Seed { get; init; } = 1;

    public bool Editor { get; init; }

    public bool Offline { get; init; }

    public string? LogFile { get; init; }

    public string? ServicesFile { get; init; }

    public string? ScriptFile { get; init; }

    /// <summary>The window's size in pixels, when the command line sets it (else the kept size, or the largest 9:16 that fits).</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>The build-order scene to start after the boot; checked against the build order when the game is built.</summary>
    public string? Scene { get; init; }

    /// <summary>A level scene to build and play without boot, menu or adverts: SCENE[:SEQUENCE[:BRANCH]].</summary>
    public string? Preview { get; init; }

    /// <summary>With <see cref="Preview"/>: where the timeline starts, in seconds.</summary>
    public double At { get; init; }

    /// <summary>With <see cref="Preview"/>: the timeline holds where it starts.</summary>
    public bool Paused { get; init; }

    /// <summary>With <see cref="Preview"/>: the folder that gets one picture per cue start of the level.</summary>
    public string? Storyboard { get; init; }
}
