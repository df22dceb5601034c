using Vesta.Raylib;

namespace SecondChance.Desktop;

/// <summary>Runs a session in a portrait window on real time, until it is closed, the game quits or a stop option is reached.</summary>
public static class WindowRun
{
    public static void Run(GameSession session, DesktopOptions options, CancellationToken stop)
    {
        using var host = new WindowHost(session.World, new WindowHostOptions
        {
            Title = session.World.Application.ProductName,
            StopAfterSeconds = options.Seconds,
            StopAfterFrames = options.Frames,
            ScreenshotPath = options.Screenshot,
        });
        host.ScreenshotSaved += path => session.World.Log.Info($"Screenshot saved: {path}");
        host.Open();
        while (!stop.IsCancellationRequested && host.RunFrame()) { }
    }
}
