using Xunit.Abstractions;

namespace SecondChance.Tests.Sdk;

/// <summary>
/// Plays chapter 1 in the window at a phone's size, a narrow one and a square one, and at the menu, a caption, the
/// choice, the fail and the complete screen checks from the script runner's screen query that no visible label
/// leaves the canvas or its box, or overlaps an advert.
/// </summary>
public sealed class ScreenLayoutWindowTests(ITestOutputHelper output)
{
    private const string Script = """
        close-ad 15
        wait-for "PLAY" 30
        wait 1
        expect-layout
        tap "PLAY"
        tap "TAP TO PLAY"
        wait 1
        expect-layout
        wait-for "Ask to see the cargo ledger" 60
        wait 1
        expect-layout
        tap "Shout that it is all a lie"
        wait-for "WRONG CHOICE" 60
        close-ad 6
        wait-for "RESTART" 10
        wait 1
        expect-layout
        tap "RewindFree"
        tap "Ask to see the cargo ledger"
        tap "Ask where he was standing"
        tap "Tell the truth about that night"
        wait-for "WELL DONE!" 90
        close-ad 6
        wait-for "No thanks, collect $100" 10
        wait 1.5
        expect-layout
        quit
        """;

    [SkippableFact]
    public async Task NoLabelOfChapterOneLeavesTheCanvasOrMeetsAnAdvertAtAnyWindowSize()
    {
        Skip.If(WindowedProgram.SkipReason is not null, WindowedProgram.SkipReason);
        var folder = Directory.CreateTempSubdirectory("screen-layout").FullName;
        try
        {
            var script = Path.Combine(folder, "layout.script");
            File.WriteAllText(script, Script);
            // The three sizes play side by side, each in its own virtual screen and data folder.
            var runs = new[] { "540x960", "400x900", "1000x1000" }.Select(async size =>
            {
                var (exitCode, log) = await WindowedProgram.RunAsync(
                    ["--window-size", size, "--data-dir", Path.Combine(folder, size), "--script", script], TimeSpan.FromSeconds(400));
                return (size, exitCode, log);
            }).ToArray();
            foreach (var (size, exitCode, log) in await Task.WhenAll(runs))
            {
                var failure = log.Split('\n').FirstOrDefault(l => l.Contains("script line", StringComparison.Ordinal));
                output.WriteLine($"{size}: exit {exitCode} {failure}");
                Assert.True(exitCode == 0, $"At {size} the script failed: {failure ?? log[^Math.Min(log.Length, 2000)..]}");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
