using System.Buffers.Binary;
using System.Diagnostics;
using Xunit.Abstractions;

namespace SecondChance.Tests.Sdk;

/// <summary>
/// Starts the real program in a window under a virtual X screen, in a child process so that a fault of the native
/// window cannot take the test run with it, and checks that it ran and saved its screenshot.
/// </summary>
public sealed class DesktopWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void TheProgramOpensItsPortraitWindowRunsTheBootAndSavesAScreenshot()
    {
        var xvfb = FindOnPath("xvfb-run");
        Skip.If(xvfb is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No X server: neither xvfb-run nor a DISPLAY is available.");
        var folder = Directory.CreateTempSubdirectory("desktop-window").FullName;
        try
        {
            var shot = Path.Combine(folder, "boot.png");
            var start = new ProcessStartInfo { FileName = xvfb ?? "dotnet", RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            if (xvfb is not null) foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) start.ArgumentList.Add(arg);
            foreach (var arg in new[] { ProgramPath(), "--frames", "30", "--screenshot", shot, "--data-dir", folder }) start.ArgumentList.Add(arg);
            using var process = Process.Start(start)!;
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail("The program did not stop within 120 s.");
            }
            process.WaitForExit();
            var log = stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult();
            output.WriteLine(log);

            Assert.True(process.ExitCode == 0, $"The program exited with {process.ExitCode}.");
            Assert.Contains("Scene loaded: SDK~Boot [0]", log);
            var png = File.ReadAllBytes(shot);
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
            // The largest 9:16 window that fits the virtual 1280x1024 screen less room for a task bar.
            Assert.Equal((531, 944), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The program built beside this test assembly, in the same configuration.</summary>
    private static string ProgramPath() => Path.Combine(AppContext.BaseDirectory, "SecondChance.Desktop.dll");

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);
}
