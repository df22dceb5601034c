using Vesta;

namespace SecondChance.Desktop;

/// <summary>Runs the game with parsed options: headless on simulated time, or in a window.</summary>
public static class GameProgram
{
    /// <summary>The exit code of a window run that could not open its window.</summary>
    public const int NoWindowExitCode = 3;

    /// <summary>The exit code of a run whose data folder or log file cannot be used.</summary>
    public const int StorageExitCode = 4;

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
            GameSession opened;
            try
            {
                opened = new GameSession(options, clock, console);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"SecondChance.Desktop: cannot use the data folder or the log file: {e.Message}");
                return StorageExitCode;
            }
            using var session = opened;
            if (options.Headless)
            {
                HeadlessRun.Run(session, options, stop.Token);
            }
            else if (!WindowRun.Run(session, options, stop.Token, out var reason))
            {
                Console.Error.WriteLine($"SecondChance.Desktop: {reason}");
                return NoWindowExitCode;
            }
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
