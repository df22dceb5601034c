using Vesta;

namespace SecondChance.Desktop;

/// <summary>Runs the game with parsed options: headless on simulated time, or in a window.</summary>
public static class GameProgram
{
    public static int Run(DesktopOptions options, TextWriter console)
    {
        using var stop = new CancellationTokenSource();
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        Console.CancelKeyPress += onCancel;
        try
        {
            IWallClock clock = options.Headless ? new SimulatedClock(DateTime.UtcNow) : new SystemClock();
            using var session = new GameSession(options, clock, console);
            if (options.Headless) HeadlessRun.Run(session, options, stop.Token);
            else WindowRun.Run(session, options, stop.Token);
            var world = session.World;
            world.Log.Info($"Stopped after {world.Time.FrameCount} frames ({world.Time.RealtimeSinceStartup:0.00} s) in {world.Scenes.ActiveScene}");
            world.Application.Quit();
            return 0;
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
        }
    }
}
