/*
 * Run builds a game session and a window over a temporary data folder, and Play then drives that
 * window frame by frame: the boot, a sample of menu frames as a yardstick, and the scripted
 * chapter load. Once the window and session are disposed and the static state is reset,
 * BootWaitsHeadless repeats the boot and load without drawing, in the same process. Its boot time
 * is subtracted from the window's, and its load frames show the cost with the code already
 * compiled. A window that cannot open gives 2, while a timeout or a failed script throws.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using SecondChance.Desktop;
using Vesta;
using Vesta.Raylib;
using Vesta.Scenes;
using Vesta.Scripting;

namespace SecondChance.Benchmarks;

/// <summary>
/// The real game in a window, as a new player starts it: the time from process start to the menu's first
/// interactive frame, next to the game time the boot itself waits (measured headless afterwards, with the same
/// adverts); then the menu's play button, and every frame's wall time while the menu loads chapter 1 behind
/// the loading panel, up to the chapter's start screen. Needs a display (run it under xvfb-run).
/// </summary>
public static class LevelWindowBenchmark
{
    private const double BootTimeoutSeconds = 60;
    private const double LoadTimeoutSeconds = 60;
    private const int MenuFrames = 60;

    public static int Run()
    {
        // Read before any other work. Each later start figure counts from the same process start,
        // so the figures are cumulative and not the lengths of single stages.
        var startToMain = SinceProcessStart();
        var dataFolder = Directory.CreateTempSubdirectory("secondchance-bench-window").FullName;
        WindowFigures figures;
        double startToSession, startToWindow;
        try
        {
            var options = new DesktopOptions { DataDir = dataFolder, ServicesFile = ChapterOnePlay.WriteServicesFile(dataFolder) };
            using var session = new GameSession(options, new SystemClock(), TextWriter.Null);
            startToSession = SinceProcessStart();
            using var host = new WindowHost(session.World, new WindowHostOptions { Title = session.World.Application.ProductName });
            try
            {
                host.Open();
                startToWindow = SinceProcessStart();
            }
            catch (InvalidOperationException e)
            {
                Console.Error.WriteLine($"level-window: {e.Message} Run it under xvfb-run.");
                // Leaving here still disposes the host and session and runs the finally block, but
                // prints no figures.
                return 2;
            }
            figures = Play(session.World, host);
            host.Close();
        }
        finally
        {
            // The using variables belong to the try block, so host and then session are disposed
            // before this runs. The reset therefore comes after the windowed game has ended and
            // before the headless game is built.
            Vintor.Core.SystemState.ResetAll();
            Directory.Delete(dataFolder, recursive: true);
        }

        var (bootWaits, warmLoadFrames) = BootWaitsHeadless();
        // Wall time minus the boot's scripted game time: 6.4 s to an interactive menu with 6.0 s
        // of waits leaves 0.4 s of real overhead.
        var overhead = figures.StartToInteractive - bootWaits;
        Print("level_window.start_to_main_s (the runtime's own start)", startToMain);
        Print("level_window.start_to_session_s (game session built: services, scenes, catalogue)", startToSession);
        Print("level_window.start_to_window_s (window, renderer and fonts open)", startToWindow);
        Print("level_window.start_to_first_frame_s", figures.StartToFirstFrame);
        Print("level_window.start_to_menu_interactive_s", figures.StartToInteractive);
        Print("level_window.boot_scripted_waits_s (game time headless, same adverts)", bootWaits);
        Print("level_window.start_to_menu_interactive_beyond_waits_s (goal < 0.5)", overhead);
        Print("level_window.menu_frame_ms.median", figures.MenuFrameMedian);
        Print("level_window.load_frames", $"{figures.LoadFrames.Count} frames from the tap on \"{ChapterOnePlay.PlayButton}\" to \"{ChapterOnePlay.TapToPlay}\", the scene activated in frame {figures.ActivationFrame}");
        Print("level_window.load_frame_ms.median", $"{Format(FrameSamples.Percentile(figures.LoadFrames, 0.5))} ({Format(FrameSamples.Percentile(figures.LoadFrames, 0.5) / figures.MenuFrameMedian)}x the menu's frame)");
        var longest = FrameSamples.Max(figures.LoadFrames);
        Print("level_window.load_frame_ms.longest (goal < 50)", $"{Format(longest)} in frame {figures.LoadFrames.IndexOf(longest)} ({Format(longest / figures.MenuFrameMedian)}x the menu's frame)");
        var longestAt = figures.LoadFrames.IndexOf(longest);
        // One index serves both lists because Play adds one entry to each per load frame.
        Print("level_window.load_frame.longest.jit", $"{Format(figures.LoadJit[longestAt].Milliseconds)} ms compiling {figures.LoadJit[longestAt].Methods} methods");
        // The activation is -1 if no scene loaded and 0 if it loaded in the first frame; both
        // leave no earlier frames to take a maximum of. With 12, the range covers frames 0 to 11.
        if (figures.ActivationFrame > 0)
            Print("level_window.load_frame_ms.longest_preparing (the frames before the activation, behind the loading panel)", FrameSamples.Max(figures.LoadFrames.GetRange(0, figures.ActivationFrame)));
        Print("level_window.load_frame_ms.longest_headless_compiled (the same load again, its code already compiled, no drawing)", FrameSamples.Max(warmLoadFrames));
        return 0;
    }

    private static WindowFigures Play(World world, WindowHost host)
    {
        // NaN marks a menu not reached yet, which tells a timeout apart from a normal exit of the
        // loop below.
        var startToInteractive = double.NaN;
        var boot = Stopwatch.StartNew();
        while (boot.Elapsed.TotalSeconds < BootTimeoutSeconds)
        {
            if (!host.RunFrame()) throw new InvalidOperationException("The window closed during the boot.");
            // Checked after the frame has run, so the recorded time includes the frame that made
            // the menu interactive.
            if (!ChapterOnePlay.MenuIsInteractive(world)) continue;
            startToInteractive = SinceProcessStart();
            break;
        }
        if (double.IsNaN(startToInteractive)) throw new InvalidOperationException($"The menu did not become interactive within {BootTimeoutSeconds} s.");

        var menuFrames = new List<double>(MenuFrames);
        for (var i = 0; i < MenuFrames; i++) menuFrames.Add(TimedFrame(host));

        var runner = new ScriptRunner(world, ChapterOnePlay.ToTheChapter());
        var loadFrames = new List<double>();
        var loadJit = new List<(double Milliseconds, int Methods)>();
        var activation = -1;
        // A frame's time is added only after it has run, so the count during a frame is that
        // frame's own index: with 12 frames recorded, the running one is frame 12. A further scene
        // load would overwrite the value.
        void OnLoaded(Scene _) => activation = loadFrames.Count;
        world.Scenes.SceneLoaded += OnLoaded;
        try
        {
            var load = Stopwatch.StartNew();
            // The script taps the play button, then waits for the start screen, whose tap it leaves unplayed.
            while (runner.BeforeFrame() == ScriptState.Running && ScreenQuery.FindVisible(world, ChapterOnePlay.TapToPlay) is null)
            {
                if (load.Elapsed.TotalSeconds > LoadTimeoutSeconds) throw new InvalidOperationException($"Chapter 1 did not load within {LoadTimeoutSeconds} s.");
                // Both counters are read right around the frame and for this thread only, so
                // compiling done on background threads or by the script's step before the frame is
                // not counted.
                var jitBefore = JitInfo.GetCompilationTime(currentThread: true);
                var methodsBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
                loadFrames.Add(TimedFrame(host));
                loadJit.Add(((JitInfo.GetCompilationTime(currentThread: true) - jitBefore).TotalMilliseconds, (int)(JitInfo.GetCompiledMethodCount(currentThread: true) - methodsBefore)));
            }
        }
        finally
        {
            world.Scenes.SceneLoaded -= OnLoaded;
        }
        // The loop also ends when the script stops running, so a script failure surfaces only
        // here.
        if (runner.FailureMessage is { } failure) throw new InvalidOperationException(failure);
        return new WindowFigures(host.TimeToFirstFrame!.Value.TotalSeconds, startToInteractive, FrameSamples.Percentile(menuFrames, 0.5), loadFrames, loadJit, activation);
    }

    /// <summary>
    /// The game time a headless boot takes to the same interactive menu (the waits the boot scripts itself), and
    /// the wall time of each frame of the same chapter load, now that its code is compiled.
    /// </summary>
    private static (double BootWaits, List<double> LoadFrames) BootWaitsHeadless()
    {
        using var game = new HeadlessGame();
        var world = game.World;
        game.Host.RunUntil(() => ChapterOnePlay.MenuIsInteractive(world), BootTimeoutSeconds, "the interactive menu");
        // Read before the load starts, so it holds the boot's game time alone.
        var bootWaits = world.Time.RealtimeSinceStartup;
        var runner = new ScriptRunner(world, ChapterOnePlay.ToTheChapter());
        var frames = new List<double>();
        // The limit counts steps, not wall time: 60 s times 60 gives 3600. Running out ends the
        // loop without an exception and returns the frames gathered so far.
        for (var limit = (int)(LoadTimeoutSeconds * 60); limit > 0 && runner.BeforeFrame() == ScriptState.Running && ScreenQuery.FindVisible(world, ChapterOnePlay.TapToPlay) is null; limit--)
        {
            var start = Stopwatch.GetTimestamp();
            game.Host.Step();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return (bootWaits, frames);
    }

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    /// <summary>
    /// Wall time, so any waiting inside RunFrame counts as part of the frame.
    /// </summary>
    private static double TimedFrame(WindowHost host)
    {
        var start = Stopwatch.GetTimestamp();
        if (!host.RunFrame()) throw new InvalidOperationException("The window closed.");
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static string Format(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    private static void Print(string name, object value) => Console.WriteLine($"{name}: {(value is double d ? Format(d) : value)}");

    /// <summary>
    /// LoadFrames and LoadJit run in parallel by frame, and ActivationFrame is an index into them,
    /// or -1.
    /// </summary>
    private sealed record WindowFigures(double StartToFirstFrame, double StartToInteractive, double MenuFrameMedian, List<double> LoadFrames, List<(double Milliseconds, int Methods)> LoadJit, int ActivationFrame);
}
