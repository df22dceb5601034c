using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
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
    private const string Chapter = $"""
        wait-for "{ChapterOneScript.PlayButton}" 30
        tap "{ChapterOneScript.PlayButton}"
        wait-for "{ChapterOneScript.TapToPlay}" 60
        tap "{ChapterOneScript.TapToPlay}"
        {ChapterOneScript.RightAnswers}
        wait-for "{ChapterOneScript.PlainCollect}" 10
        tap "{ChapterOneScript.PlainCollect}"
        wait-for "{ChapterOneScript.TapToPlay}" 60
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
            File.WriteAllText(script, Chapter);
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
        var unsigned = string.Create(CultureInfo.InvariantCulture, $"{{\n  \"Music\": {Json(root, "Music")},\n  \"Haptic\": {Json(root, "Haptic")},\n  \"Level\": {root.GetProperty("Level").GetInt32()},\n  \"Cash\": {root.GetProperty("Cash").GetInt32()},\n  \"HasRatedYet\": {Json(root, "HasRatedYet")},\n  \"RewindTimelineOnce\": {Json(root, "RewindTimelineOnce")},\n  \"HashOfSaveData\": \"\"\n}}");
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(unsigned))), root.GetProperty("HashOfSaveData").GetString());
        var cash = root.GetProperty("Cash").GetInt32();
        Assert.Contains(cash, new[] { previousCash, previousCash + 100 });
        var preferences = Path.Combine(data, "preferences.json");
        if (File.Exists(preferences)) JsonDocument.Parse(File.ReadAllBytes(preferences)).Dispose();
        return cash;
    }

    private static string Json(JsonElement root, string name) => root.GetProperty(name).GetBoolean() ? "true" : "false";
}
