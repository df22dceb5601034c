/*
 * Starts the fixture program as a child process, has it save a screenshot, and samples that image
 * at fixed points. FindOnPath decides whether to go through xvfb-run or use an existing display,
 * RunFixture builds the command line and gathers the exit code and output, and PngImage decodes
 * the result. A missing display skips the test, while any other failure of the child fails it. The
 * sample points are tied to the window size in Width and Height, so they must change together.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Vesta.Tests.Smoke;

/// <summary>
/// Opens the fixture scene in a real window under a virtual X screen, in a child process so that a crash of the
/// native window cannot take the test run with it, and checks the screenshot for the UI and the lit 3D shapes.
/// </summary>
public class WindowSmokeTests(ITestOutputHelper output)
{
    private const int Width = 640;
    private const int Height = 960;
    /// <summary>
    /// The exit code that is read as "no display" and skips the test instead of failing it.
    /// </summary>
    private const int NoDisplayExitCode = 3;

    [SkippableFact]
    public void TheFixtureSceneIsDrawnWithItsUiOverLitShapesInALetterboxedWindow()
    {
        var xvfb = FindOnPath("xvfb-run");
        Skip.If(xvfb is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No X server: neither xvfb-run nor a DISPLAY is available, so the window cannot be opened.");
        // The process id and GUID keep runs that share the temp folder from overwriting each
        // other's image.
        var shot = Path.Combine(Path.GetTempPath(), $"vesta-smoke-{Environment.ProcessId}-{Guid.NewGuid():N}.png");
        try
        {
            var (exitCode, log) = RunFixture(xvfb, shot);
            output.WriteLine(log);
            // xvfb-run can fail before the fixture starts, with an exit code of its own, so its
            // error text is looked for as well.
            Skip.If(exitCode == NoDisplayExitCode || (exitCode != 0 && log.Contains("xvfb-run: error", StringComparison.Ordinal)),
                $"No X server could be started for the window: {log}");
            Assert.True(exitCode == 0, $"The fixture window exited with {exitCode}: {log}");

            var image = PngImage.Load(shot);
            Assert.Equal((Width, Height), (image.Width, image.Height));
            // The window is wider than portrait: the game area is 540 wide, centred, with bars of 50 either side.
            AssertNear((0, 0, 0), image.Mean(20, 480), "left bar");
            AssertNear((0, 0, 0), image.Mean(620, 480), "right bar");
            AssertNear((0x1c, 0x2a, 0x44), image.Mean(70, 30), "camera background at the top of the game area");
            // UI: the green panel, and white title text on it.
            AssertNear((0x2e, 0x9e, 0x5b), image.Mean(200, 182), "title panel");
            // The region is 250 by 45, or 11250 pixels, so 200 bright ones show that text is there
            // without depending on the exact glyph shapes.
            Assert.True(CountBright(image, 200, 75, 450, 120) > 200, "the title text is drawn in white on the panel");
            // 3D: the red crate shows two faces, one in the light and one in its own shade.
            var litFace = image.Mean(250, 480, 4);
            // A radius of 4 averages 81 pixels on each face. Red is compared with the other
            // channels and between the faces, so no exact lit colour is needed.
            var shadedFace = image.Mean(400, 480, 4);
            foreach (var face in new[] { litFace, shadedFace })
                Assert.True(face.R > 2 * face.G && face.R > 2 * face.B, $"crate face {face} is red");
            Assert.True(litFace.R > shadedFace.R + 40, $"the lit face {litFace} is brighter than the shaded one {shadedFace}");
        }
        finally
        {
            // Delete does nothing if the file is missing, so this also works when the child ended
            // before writing it.
            File.Delete(shot);
        }
    }

    private static (int ExitCode, string Log) RunFixture(string? xvfb, string shot)
    {
        var fixture = FixturePath();
        Assert.True(File.Exists(fixture), $"The fixture program is not built at {fixture}.");
        var start = new ProcessStartInfo
        {
            FileName = xvfb ?? "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (xvfb is not null)
        {
            // With xvfb-run as the program, dotnet becomes one of its arguments. The -a flag picks
            // a free display number, and the -screen text must stay one argument because -s takes
            // a single value. The screen is larger than the 640 by 960 window.
            foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) start.ArgumentList.Add(arg);
        }
        foreach (var arg in new[] { fixture, "--screenshot", shot, "--frames", "12", "--width", $"{Width}", "--height", $"{Height}" })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The fixture could not be started.");
        // Both streams are read while the child runs; if either pipe filled up unread, the child
        // would block and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            // The whole tree is killed because under xvfb-run the window belongs to a descendant,
            // not to the process started here.
            process.Kill(entireProcessTree: true);
            Assert.Fail("The fixture window did not finish within 120 s.");
        }
        process.WaitForExit();
        return (process.ExitCode, $"{stdout.GetAwaiter().GetResult()}{stderr.GetAwaiter().GetResult()}".Trim());
    }

    /// <summary>The fixture program built beside this test assembly, in the same configuration.</summary>
    private static string FixturePath()
    {
        // The trailing separator is trimmed first, then the path is read from its end. For
        // tests/Vesta.Tests/bin/Debug/net8.0 the framework is net8.0, the configuration is Debug,
        // and three more steps up from Debug reach tests.
        var baseDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = baseDir.Name;
        var configuration = baseDir.Parent!.Name;
        var tests = baseDir.Parent.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(tests, "Vesta.WindowFixture", "bin", configuration, framework, "Vesta.WindowFixture.dll");
    }

    /// <summary>
    /// Gives the first match in PATH order, or null if no folder holds the program, which makes the
    /// caller fall back to DISPLAY.
    /// </summary>
    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);

    /// <summary>
    /// The right and bottom bounds are exclusive. All three channels must exceed 220, so a bright
    /// but coloured pixel does not count.
    /// </summary>
    private static int CountBright(PngImage image, int x0, int y0, int x1, int y1)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = image[x, y];
                if (p.R > 220 && p.G > 220 && p.B > 220) count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Each channel must be less than 24 away on its own: an expected 0x2e (46) accepts values
    /// between 22 and 70.
    /// </summary>
    private static void AssertNear((float R, float G, float B) expected, (float R, float G, float B) actual, string what)
    {
        const float tolerance = 24f;
        Assert.True(Math.Abs(expected.R - actual.R) < tolerance && Math.Abs(expected.G - actual.G) < tolerance && Math.Abs(expected.B - actual.B) < tolerance,
            $"{what}: expected about {expected}, found {actual}");
    }
}
