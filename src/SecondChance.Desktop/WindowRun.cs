namespace SecondChance.Desktop;

/// <summary>Runs a session in a window.</summary>
public static class WindowRun
{
    public static void Run(GameSession session, DesktopOptions options, CancellationToken stop) =>
        throw new PlatformNotSupportedException("The window backend is not part of this build yet; run with --headless.");
}
