using SecondChance.Content.Chapters;
using SecondChance.Content.Validation;
using Vesta;

namespace SecondChance.Desktop;

/// <summary>Runs the game with parsed options: headless on simulated time, or in a window.</summary>
public static class GameProgram
{
    /// <summary>The exit code of a window run that could not open its window.</summary>
    public const int NoWindowExitCode = 3;

    /// <summary>The exit code of a run whose data folder or log file cannot be used.</summary>
    public const int StorageExitCode = 4;

    /// <summary>The exit code of bad options (an unknown --scene among them), an unreadable script, or a script check that failed.</summary>
    public const int ScriptExitCode = 2;

    /// <summary>The exit code of content that failed its checks when it was built.</summary>
    public const int ContentExitCode = 5;

    /// <summary>The exit code of a run refused because another instance plays on the same data folder.</summary>
    public const int InstanceExitCode = 6;

    /// <param name="chapters">The story's chapters unless a test declares its own.</param>
    public static int Run(DesktopOptions options, TextWriter console, IReadOnlyList<Chapter>? chapters = null)
    {
        chapters ??= StoryChapters.All;
        PreviewTarget? preview = null;
        try
        {
            if (options.Preview is { } target) preview = PreviewTarget.Resolve(target, chapters, startsAtATime: options.At > 0 || options.Paused);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"SecondChance.Desktop: {e.Message}");
            return ScriptExitCode;
        }
        using var stop = new CancellationTokenSource();
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        Console.CancelKeyPress += onCancel;
        try
        {
            // A refused script or scene touches no file: both are checked before the data folder is even looked at.
            if (!PlayScript.TryLoad(options.ScriptFile, out var commands, out var scriptError))
            {
                Console.Error.WriteLine($"SecondChance.Desktop: {scriptError}");
                return ScriptExitCode;
            }
            if (options.Scene is { } sceneName && !StartScene.IsKnown(sceneName, chapters, out var sceneError))
            {
                Console.Error.WriteLine($"SecondChance.Desktop: {sceneError}");
                return ScriptExitCode;
            }
            string folder;
            try
            {
                folder = Vesta.Storage.DataFolder.Resolve(GameSession.ProductFolderName, options.DataDir, Environment.GetEnvironmentVariable);
            }
            catch (InvalidOperationException e)
            {
                Console.Error.WriteLine($"SecondChance.Desktop: {e.Message}");
                return StorageExitCode;
            }
            using var instance = Vesta.Storage.DataFolderLock.TryAcquire(folder, out var heldElsewhere, out var lockProblem);
            if (instance is null)
            {
                Console.Error.WriteLine(heldElsewhere
                    ? $"SecondChance.Desktop: another instance is already running on the data folder {LogText.Quote(folder)}; close it or pass another --data-dir."
                    : $"SecondChance.Desktop: cannot use the data folder {LogText.Quote(folder)}: {lockProblem}");
                return heldElsewhere ? InstanceExitCode : StorageExitCode;
            }
            IWallClock clock = options.Headless ? new SimulatedClock(DateTime.UtcNow) : new SystemClock();
            GameSession opened;
            try
            {
                opened = new GameSession(options with { DataDir = folder }, clock, console, chapters, preview);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"SecondChance.Desktop: cannot use the data folder or the log file: {e.Message}");
                return StorageExitCode;
            }
            catch (ContentException e)
            {
                Console.Error.WriteLine($"SecondChance.Desktop: {e.Message}");
                return ContentExitCode;
            }
            using var session = opened;
            var startScene = options.Scene is { } scene ? StartScene.Create(session.World, scene, out _) : null;
            var play = new FramePlay(session.World, commands, startScene);
            if (options.Headless)
            {
                HeadlessRun.Run(session, options, play, stop.Token);
            }
            else if (!WindowRun.Run(session, options, play, stop.Token, out var reason))
            {
                Console.Error.WriteLine($"SecondChance.Desktop: {reason}");
                return NoWindowExitCode;
            }
            var world = session.World;
            world.Log.Info($"Stopped after {world.Time.FrameCount} frames ({world.Time.RealtimeSinceStartup:0.00} s) in {world.Scenes.ActiveScene}");
            world.Application.Quit();
            if (play.ContentFault is { } fault)
            {
                Console.Error.WriteLine($"SecondChance.Desktop: {fault}");
                return ContentExitCode;
            }
            if (play.ScriptFailure is { } failure)
            {
                Console.Error.WriteLine($"SecondChance.Desktop: {failure}");
                return ScriptExitCode;
            }
            return 0;
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
        }
    }
}
