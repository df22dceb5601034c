using Vesta.Storage;

namespace Vesta.Raylib;

/// <summary>
/// The window's size and position on the desktop: kept in the preferences when the window closes, and otherwise
/// the largest portrait 9:16 window that fits the monitor's work area.
/// </summary>
public readonly record struct WindowPlacement(int Width, int Height, int? X = null, int? Y = null)
{
    public const string WidthKey = "window.width";
    public const string HeightKey = "window.height";
    public const string XKey = "window.x";
    public const string YKey = "window.y";

    /// <summary>
    /// The height a desktop keeps for its task bar and the window's title bar: the window library reports the
    /// monitor, not its work area.
    /// </summary>
    public const int DesktopChrome = 80;

    public const int MinimumSide = 200;

    /// <summary>The largest 9:16 window inside a work area of <paramref name="workWidth"/> by <paramref name="workHeight"/> pixels.</summary>
    public static WindowPlacement LargestPortrait(int workWidth, int workHeight)
    {
        // Whole steps of 9x16 pixels keep the ratio exact.
        var steps = Math.Max(MinimumSide / 9 + 1, Math.Min(workWidth / 9, workHeight / 16));
        return new WindowPlacement(steps * 9, steps * 16);
    }

    /// <summary>The largest 9:16 window on a monitor of the given size, less <see cref="DesktopChrome"/>.</summary>
    public static WindowPlacement ForMonitor(int monitorWidth, int monitorHeight) =>
        LargestPortrait(monitorWidth, monitorHeight - DesktopChrome);

    /// <summary>The placement kept in <paramref name="preferences"/>, if it is whole and still fits the monitor.</summary>
    public static WindowPlacement? Remembered(PreferenceStore preferences, int monitorWidth, int monitorHeight)
    {
        if (!preferences.HasKey(WidthKey) || !preferences.HasKey(HeightKey)) return null;
        var width = preferences.GetInt(WidthKey);
        var height = preferences.GetInt(HeightKey);
        if (width < MinimumSide || height < MinimumSide || width > monitorWidth || height > monitorHeight) return null;
        int? x = preferences.HasKey(XKey) ? preferences.GetInt(XKey) : null;
        int? y = preferences.HasKey(YKey) ? preferences.GetInt(YKey) : null;
        // A position that would put the window's top left off the monitor (a monitor since unplugged) is dropped.
        if (x is < 0 || y is < 0 || x >= monitorWidth || y >= monitorHeight) (x, y) = (null, null);
        return new WindowPlacement(width, height, x, y);
    }

    public void Remember(PreferenceStore preferences)
    {
        preferences.SetInt(WidthKey, Width);
        preferences.SetInt(HeightKey, Height);
        if (X is { } x) preferences.SetInt(XKey, x);
        if (Y is { } y) preferences.SetInt(YKey, y);
    }
}
