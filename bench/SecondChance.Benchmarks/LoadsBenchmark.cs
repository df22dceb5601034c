using System.Diagnostics;
using SecondChance.Content.Chapters;
using SecondChance.Desktop;
using Vesta;
using Vesta.Raylib;
using Vesta.Scenes;
using Vesta.Scripting;
using Vintor.Core;

namespace SecondChance.Benchmarks;

/// <summary>
/// The real game in a window, as a new player starts it: process start to the menu's first interactive frame
/// beside the waits the boot scripts itself, then every scene change of every chapter: the menu into the chapter,
/// each scene the chapter's play goes on into (the fade into its continuation, a detour and its return, the
/// restart after a fight lost on purpose, see <see cref="SceneChangePlay"/>), and home back to the menu. Per
/// change: the longest frame and the full collections. Each chapter's first seconds of play are drawn uncapped for
/// its frame cost in the window. The game runs on fixed 1/60 s frames after the boot, and the stretches between
/// scene changes (found by a headless play of the same chapter) are played without drawing, so the run takes
/// minutes, not the story's length. Needs a display (xvfb-run).
/// </summary>
public static class LoadsBenchmark
{
    private const double FrameSeconds = 1.0 / 60;
    private const double BootTimeoutSeconds = 60;
    private const double ChapterTimeoutSeconds = 900;
    private const double DrawnPlaySeconds = 5;
    private const double DrawnBeforeChange = 2.5;
    private const double DrawnAfterChange = 1.0;
    private const double FrameBudgetMs = 50;
    private const double SixtyFpsMs = 1000.0 / 60;

    public static int Run()
    {
        var startToMain = SinceProcessStart();
        var dataFolder = Directory.CreateTempSubdirectory("secondchance-bench-loads").FullName;
        var failures = 0;
        try
        {
            var options = new DesktopOptions { DataDir = dataFolder, ServicesFile = UnattendedWindow.WriteServicesFile(dataFolder) };
            var clock = new SimulatedClock(DateTime.UtcNow);
            using var session = new GameSession(options, clock, TextWriter.Null);
            var startToSession = SinceProcessStart();
            using var host = new WindowHost(session.World, new WindowHostOptions { Title = session.World.Application.ProductName, TargetFps = 0 });
            double startToWindow;
            try
            {
                host.Open();
                startToWindow = SinceProcessStart();
            }
            catch (InvalidOperationException e)
            {
                Console.Error.WriteLine($"loads: {e.Message} Run it under xvfb-run.");
                return 2;
            }
            var window = new DrivenWindow(session.World, host, clock);
            var startToInteractive = window.Boot();
            // The headless plays run in a child process: a game's statics are one per process.
            var (bootWaits, changes) = HeadlessProbe.Run();
            Print("loads.start_to_main_s (the runtime's own start)", startToMain);
            Print("loads.start_to_session_s (services, scenes, catalogue)", startToSession);
            Print("loads.start_to_window_s (window, renderer, fonts)", startToWindow);
            Print("loads.start_to_first_frame_s", host.TimeToFirstFrame!.Value.TotalSeconds);
            Print("loads.start_to_menu_interactive_s", startToInteractive);
            Print("loads.boot_scripted_waits_s (game time headless, same adverts)", bootWaits);
            Print("loads.start_to_menu_interactive_beyond_waits_s (goal < 0.5)", startToInteractive - bootWaits);

            // From here the game runs on fixed frames, uncapped, so the headless play's timings hold in the window.
            host.FixedFrameSeconds = FrameSeconds;
            session.World.Application.TargetFrameRate = -1;
            for (var level = 1; level <= StoryChapters.All.Count; level++)
            {
                try
                {
                    PlayChapter(window, level, changes[level]);
                }
                catch (Exception e) when (e is InvalidOperationException or TimeoutException)
                {
                    failures++;
                    Print($"chapter{level}.failed", e.Message);
                    BackToMenu(window);
                }
            }
            host.Close();
            using var process = Process.GetCurrentProcess();
            Print("loads.peak_working_set_mb (the window over every chapter; goal < 300)", process.PeakWorkingSet64 / (1024.0 * 1024.0));
        }
        finally
        {
            SystemState.ResetAll();
            Directory.Delete(dataFolder, recursive: true);
        }
        return failures == 0 ? 0 : 1;
    }

    private static void PlayChapter(DrivenWindow window, int level, List<(string Scene, double At)> changes)
    {
        var chapter = StoryChapters.All[level - 1];
        var name = $"chapter{level}";
        var world = window.World;

        ChapterStart.MoveTo(level);
        var tapped = window.FramesDrawn;
        var activated = -1;
        void OnActivated(Scene _) => activated = window.FramesDrawn - tapped;
        world.Scenes.SceneLoaded += OnActivated;
        FrameRun load;
        try
        {
            load = window.DrawScript(ChapterPlays.MenuToTheTitleCard(chapter));
        }
        finally
        {
            world.Scenes.SceneLoaded -= OnActivated;
        }
        PrintChange($"{name}.load.menu_to_chapter", load, $", the scene active in frame {activated}");

        var script = ScriptParser.Parse(SceneChangePlay.For(chapter));
        var runner = new ScriptRunner(world, script);
        var started = world.Time.UnscaledTimePrecise;
        var play = new FrameLog();
        var triangles = new List<double>();
        var around = changes.Select(_ => new FrameLog()).ToArray();
        var loaded = new List<(string Scene, double At)>();
        void OnLoaded(Scene scene) => loaded.Add((scene.Name, world.Time.UnscaledTimePrecise - started));
        world.Scenes.SceneLoaded += OnLoaded;
        try
        {
            while (runner.BeforeFrame() == ScriptState.Running)
            {
                var at = world.Time.UnscaledTimePrecise - started;
                if (at > ChapterTimeoutSeconds) throw new InvalidOperationException($"the right answers did not finish within {ChapterTimeoutSeconds} s");
                var change = Array.FindIndex(changes.ToArray(), c => at >= c.At - DrawnBeforeChange && at <= c.At + DrawnAfterChange);
                if (change < 0 && at >= DrawnPlaySeconds)
                {
                    window.SkipFrame();
                    continue;
                }
                window.DrawFrame(change >= 0 ? around[change] : play);
                if (change < 0) triangles.Add(window.LastTriangles);
            }
        }
        finally
        {
            world.Scenes.SceneLoaded -= OnLoaded;
        }
        if (runner.FailureMessage is { } failure) throw new InvalidOperationException(failure);

        var playRun = play.ToRun();
        Print($"{name}.drawn_play.frames", $"{playRun.Frames} drawn uncapped from the tap on \"{ChapterPlays.TapToPlay}\"");
        Print($"{name}.drawn_play.frame_ms.median", playRun.Median);
        Print($"{name}.drawn_play.frame_ms.p99 (goal < 16.7)", playRun.P99);
        Print($"{name}.drawn_play.frames_over_16.7ms", $"{playRun.FrameMilliseconds.Count(ms => ms > SixtyFpsMs)} of {playRun.Frames}");
        Print($"{name}.drawn_play.triangles (median, most)", $"{Figures.Format(FrameSamples.Percentile(triangles, 0.5))}, {Figures.Format(FrameSamples.Max(triangles))}");
        Print($"{name}.quality_preset", Vintor.Screens.GraphicsQuality.Of(world).Current.Name);
        for (var i = 0; i < changes.Count; i++)
        {
            var (scene, at) = changes[i];
            var seen = loaded.Any(l => l.Scene == scene && Math.Abs(l.At - at) <= DrawnBeforeChange);
            PrintChange($"{name}.load.{Describe(chapter, scene, changes.Take(i).Select(c => c.Scene))}", around[i].ToRun(),
                seen ? "" : $" (the window's play did not load \"{scene}\" near {Figures.Format(at)} s as the headless one did)");
        }

        if (ChapterPlays.PlaysToTheEnd(chapter))
        {
            DismissRateUs(window);
            PrintChange($"{name}.load.home_to_menu", window.DrawScript($"tap {CompleteHomeButton}\nwait-for \"{ChapterPlays.PlayButton}\" 30"));
            window.SkipUntil(() => UnattendedWindow.MenuIsInteractive(world), BootTimeoutSeconds);
        }
        else
        {
            // A chapter that stops at a mini-game goes back to the menu outside the measured changes.
            BackToMenu(window);
        }
    }

    private static void BackToMenu(DrivenWindow window)
    {
        window.World.Scenes.LoadScene(BuildOrderMenuIndex);
        window.SkipUntil(() => ScreenQuery.FindVisible(window.World, ChapterPlays.PlayButton) is not null, BootTimeoutSeconds);
        DismissRateUs(window);
        window.SkipUntil(() => UnattendedWindow.MenuIsInteractive(window.World), BootTimeoutSeconds);
    }

    /// <summary>Answers the rating panel, which the game opens once after a chapter, with "Not now", so it covers nothing.</summary>
    private static void DismissRateUs(DrivenWindow window)
    {
        if (ScreenQuery.FindVisible(window.World, RateUsNotNow) is not null) window.DrawScript($"tap \"{RateUsNotNow}\"");
    }

    private const string RateUsNotNow = "Not now";

    private const string CompleteHomeButton = "HomeButton";
    private const int BuildOrderMenuIndex = 1;

    /// <summary>What a scene change of the chapter's play is: into its continuation, out on its detour, back from it, or a restart.</summary>
    private static string Describe(Chapter chapter, string scene, IEnumerable<string> before)
    {
        if (chapter.ContinuesInto is { } next && scene == next.Scene.ToSceneName()) return $"fade_into_continuation[{scene}]";
        if (chapter.Detour is { } detour && scene == detour.Scene.ToSceneName()) return $"detour[{scene}]";
        if (scene == chapter.Opening.Scene.ToSceneName())
            return chapter.Detour is { } d && before.Contains(d.Scene.ToSceneName()) ? $"detour_return[{scene}]" : $"restart[{scene}]";
        return $"to[{scene}]";
    }

    private static void PrintChange(string name, FrameRun run, string note = "")
    {
        var longest = run.Frames == 0 ? double.NaN : run.Longest;
        var at = Array.IndexOf(run.FrameMilliseconds, longest);
        Print($"{name}.longest_frame_ms (goal < {FrameBudgetMs})", $"{Figures.Format(longest)} in frame {at} of {run.Frames}, median {Figures.Format(run.Median)}{note}");
        Print($"{name}.gen2_collections (goal 0)", run.FullCollections == 0 ? "0" : $"{run.FullCollections} ({(run.Blocking ? "one or more blocking" : "in the background")})");
    }

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    private static void Print(string name, object value) => Figures.Print(name, value);
}
