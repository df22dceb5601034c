using System.Diagnostics;
using System.Globalization;
using SecondChance.Content.Chapters;
using SecondChance.Desktop;
using Vesta.Scenes;
using Vesta.Scripting;

namespace SecondChance.Benchmarks;

/// <summary>
/// The headless half of the loads benchmark, in a process of its own: the game time the boot waits to the
/// interactive menu, and the scenes each chapter's right answers load with the game time since the tap on the
/// chapter's start screen. A window benchmark uses it to know where the scene changes come.
/// </summary>
public static class HeadlessProbe
{
    public const string Mode = "loads-headless";

    private const double BootTimeoutSeconds = 60;
    private const double ChapterTimeoutSeconds = 900;

    /// <summary>Prints "boot SECONDS" and one "LEVEL SECONDS SCENE" line per scene change.</summary>
    public static int Print()
    {
        using (var game = new HeadlessGame(UnattendedWindow.ServicesJson))
        {
            game.Host.RunUntil(() => UnattendedWindow.MenuIsInteractive(game.World), BootTimeoutSeconds, "the interactive menu");
            Console.WriteLine($"boot {game.World.Time.RealtimeSinceStartup.ToString("R", CultureInfo.InvariantCulture)}");
        }
        for (var level = 1; level <= StoryChapters.All.Count; level++)
        {
            try
            {
                foreach (var (scene, at) in SceneChanges(level)) Console.WriteLine($"{level} {at.ToString("R", CultureInfo.InvariantCulture)} {scene}");
            }
            catch (Exception e) when (e is InvalidOperationException or TimeoutException)
            {
                // The window's play of the chapter reports the same fault; its changes are then unknown.
                Console.Error.WriteLine($"chapter {level}: {e.Message}");
            }
        }
        return 0;
    }

    /// <summary>Runs <see cref="Print"/> in a child process and reads what it printed.</summary>
    public static (double BootWaits, Dictionary<int, List<(string Scene, double At)>> Changes) Run()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Under the dotnet host the entry assembly comes first; a published program is its own path.
        var entry = typeof(HeadlessProbe).Assembly.Location;
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(entry);
        start.ArgumentList.Add(Mode);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The headless probe did not start.");
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"The headless probe exited with {child.ExitCode}.");
        var boot = double.NaN;
        var changes = Enumerable.Range(1, StoryChapters.All.Count).ToDictionary(level => level, _ => new List<(string, double)>());
        foreach (var line in lines)
        {
            var parts = line.Split(' ', 3);
            if (parts[0] == "boot") boot = double.Parse(parts[1], CultureInfo.InvariantCulture);
            else changes[int.Parse(parts[0], CultureInfo.InvariantCulture)].Add((parts[2], double.Parse(parts[1], CultureInfo.InvariantCulture)));
        }
        return (boot, changes);
    }

    private static List<(string Scene, double At)> SceneChanges(int level)
    {
        using var game = ChapterStart.AtTitleCard(level, UnattendedWindow.ServicesJson);
        var world = game.World;
        var changes = new List<(string, double)>();
        var runner = new ScriptRunner(world, ScriptParser.Parse(SceneChangePlay.For(StoryChapters.All[level - 1])));
        var started = world.Time.UnscaledTimePrecise;
        void OnLoaded(Scene scene) => changes.Add((scene.Name, world.Time.UnscaledTimePrecise - started));
        world.Scenes.SceneLoaded += OnLoaded;
        try
        {
            if (runner.RunOn(game.Host, ChapterTimeoutSeconds) != ScriptState.Finished)
                throw new InvalidOperationException(runner.FailureMessage ?? $"chapter {level}: the headless play did not finish within {ChapterTimeoutSeconds} s");
        }
        finally
        {
            world.Scenes.SceneLoaded -= OnLoaded;
        }
        return changes;
    }
}
