using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using SecondChance.Content.Chapters;
using SecondChance.Desktop;
using Xunit.Abstractions;

namespace SecondChance.Tests.Core;

/// <summary>
/// Kills the real program, run as a child process, at random moments of a chapter and of the saves at its end,
/// again and again on one data folder, and checks after every kill that the save verifies and holds either the
/// progress from before the run or the progress the run saved. SECONDCHANCE_CRASH_RUNS sets how many runs.
/// </summary>
public sealed class SaveCrashTests(ITestOutputHelper output)
{
    private static readonly string ChapterScript =
        ChapterPlays.ToTheChapter(StoryChapters.All[0]) + ChapterPlays.RightAnswers(StoryChapters.All[0]) + """
        wait-for "No thanks, collect $100" 10
        tap "No thanks, collect $100"
        wait-for "TAP TO PLAY" 60
        quit
        """;

    /// <summary>Printed as the level-complete screen opens, just before its saves.</summary>
    private const string NearTheSaves = "SDK~Interstitial Show Ad";

    [Fact]
    public void KillsDuringPlayAndDuringSavesNeverLeaveASaveThatFailsToVerify()
    {
        var runs = int.TryParse(Environment.GetEnvironmentVariable("SECONDCHANCE_CRASH_RUNS"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 12;
        var folder = Directory.CreateTempSubdirectory("save-crash").FullName;
        try
        {
            var data = Path.Combine(folder, "data");
            var script = Path.Combine(folder, "chapter.script");
            File.WriteAllText(script, ChapterScript);
            var random = new Random(19);
            var whole = Run(data, script, killAt: null, random);
            Assert.True(whole.Exited, "the unkilled run ended by itself");
            var cash = CheckSave(data, previousCash: 0);
            Assert.Equal(100, cash);

            var killed = 0;
            for (var i = 0; i < runs; i++)
            {
                // Half the kills fall anywhere in the run, half in the moments around the saves.
                var killAt = i % 2 == 0 ? (KillMoment?)new KillMoment(null, random.NextDouble() * whole.Seconds * 0.9) : new KillMoment(NearTheSaves, random.NextDouble() * 0.3);
                StartAtChapterOne(data);
                var run = Run(data, script, killAt, random);
                if (!run.Exited) killed++;
                cash = CheckSave(data, cash);
            }
            output.WriteLine($"{runs} runs, {killed} killed, cash at the end {cash}");
            Assert.True(killed >= runs / 3, $"only {killed} of {runs} runs were killed before they ended");
            Assert.Empty(Directory.GetFiles(data, "SavedGame.rejected-*"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private readonly record struct KillMoment(string? AfterLine, double Seconds);

    private readonly record struct RunResult(bool Exited, double Seconds);

    private static RunResult Run(string data, string script, KillMoment? killAt, Random random)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "SecondChance.Desktop.dll"), "--headless", "--data-dir", data, "--script", script, "--seed", random.Next(1000).ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var seen = new TaskCompletionSource();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null || (killAt?.AfterLine is { } line && e.Data.Contains(line, StringComparison.Ordinal))) seen.TrySetResult();
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (killAt is { } kill)
        {
            if (kill.AfterLine is not null) seen.Task.Wait(TimeSpan.FromSeconds(60));
            if (!process.WaitForExit(TimeSpan.FromSeconds(kill.Seconds))) process.Kill(entireProcessTree: true);
        }
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The program did not stop within 60 s.");
        }
        process.WaitForExit();
        var exited = process.ExitCode == 0;
        return new RunResult(exited, clock.Elapsed.TotalSeconds);
    }

    /// <summary>The save verifies by a digest computed here, and its cash is the old value or one reward more; returns the cash.</summary>
    private static int CheckSave(string data, int previousCash)
    {
        var save = Path.Combine(data, "SavedGame.json");
        if (!File.Exists(save) && previousCash == 0) return 0;
        using var document = JsonDocument.Parse(File.ReadAllBytes(save));
        var root = document.RootElement;
        Assert.Equal(Digest(Unsigned(root, root.GetProperty("Level").GetInt32())), root.GetProperty("HashOfSaveData").GetString());
        var cash = root.GetProperty("Cash").GetInt32();
        Assert.Contains(cash, new[] { previousCash, previousCash + 100 });
        var preferences = Path.Combine(data, "preferences.json");
        if (File.Exists(preferences)) JsonDocument.Parse(File.ReadAllBytes(preferences)).Dispose();
        return cash;
    }

    /// <summary>Every run plays chapter 1: a save that moved on to another level is signed again at level 1.</summary>
    private static void StartAtChapterOne(string data)
    {
        var save = Path.Combine(data, "SavedGame.json");
        using var document = JsonDocument.Parse(File.ReadAllBytes(save));
        if (document.RootElement.GetProperty("Level").GetInt32() == 1) return;
        var unsigned = Unsigned(document.RootElement, level: 1);
        File.WriteAllText(save, unsigned.Replace("\"HashOfSaveData\": \"\"", $"\"HashOfSaveData\": \"{Digest(unsigned)}\"", StringComparison.Ordinal));
    }

    /// <summary>The record as the game's writer lays it out, with an empty digest: what the digest covers.</summary>
    private static string Unsigned(JsonElement root, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"{{\n  \"Music\": {Json(root, "Music")},\n  \"Haptic\": {Json(root, "Haptic")},\n  \"Level\": {level},\n  \"Cash\": {root.GetProperty("Cash").GetInt32()},\n  \"HasRatedYet\": {Json(root, "HasRatedYet")},\n  \"RewindTimelineOnce\": {Json(root, "RewindTimelineOnce")},\n  \"HashOfSaveData\": \"\"\n}}");

    private static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static string Json(JsonElement root, string name) => root.GetProperty(name).GetBoolean() ? "true" : "false";
}
