using Vesta;

namespace Vintor.Platform;

/// <summary>
/// The in-game debug console and its frame-rate label. The console itself is the prefab resource the program
/// registers under <see cref="ConsoleResourceName"/>; this interface finds what is already running.
/// </summary>
public interface IDebugConsole
{
    const string ConsoleResourceName = "Consolette";

    /// <summary>A debug console exists in the loaded scenes of the world.</summary>
    bool HasConsole(World world);

    /// <summary>A frame-rate label exists in the loaded scenes of the world.</summary>
    bool HasFrameRateLabel(World world);

    /// <summary>Adds the console's frame-rate label component to <paramref name="host"/>.</summary>
    void AddFrameRateLabel(GameObject host);
}
