namespace Vesta.Raylib;

/// <summary>How the window host runs a world; the program fills it from its command line.</summary>
public sealed record WindowHostOptions
{
    /// <summary>The window's size in pixels; when null, the size kept in the preferences, else the largest 9:16 that fits the monitor.</summary>
    public int? Width { get; init; }

    public int? Height { get; init; }

    /// <summary>Keeps the window's size and position in the world's preferences when it closes, and opens there next time.</summary>
    public bool RememberPlacement { get; init; }

    /// <summary>The window title; the application's product name when null.</summary>
    public string? Title { get; init; }

    public bool Resizable { get; init; } = true;

    public int TargetFps { get; init; } = 60;

    /// <summary>
    /// Smooths the edges of the world's shapes (4x multisampling). Off by default: on software rendering it
    /// costs more than a 60 fps frame has to spare.
    /// </summary>
    public bool Antialiasing { get; init; }

    /// <summary>Closes the window after this many seconds of real time.</summary>
    public double? StopAfterSeconds { get; init; }

    /// <summary>Closes the window after this many frames.</summary>
    public long? StopAfterFrames { get; init; }

    /// <summary>A PNG of the last frame drawn before the host stops by itself.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>A TrueType font to use instead of the first one found on the system.</summary>
    public string? FontPath { get; init; }

    public string? BoldFontPath { get; init; }

    /// <summary>The colour of the bars beside or above the portrait game area.</summary>
    public Color BarColor { get; init; } = Color.Black;

    /// <summary>The window's icon, if any.</summary>
    public WindowIcon? Icon { get; init; }
}
