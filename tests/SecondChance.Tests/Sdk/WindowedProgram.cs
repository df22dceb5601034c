using System.Diagnostics;

namespace SecondChance.Tests.Sdk;

/// <summary>
/// The real program run in a window under a virtual X screen (or the display there is), in a child process so that
/// a fault of the native window cannot take the test run with it.
/// </summary>
public static class WindowedProgram
{
    /// <summary>Why window tests skip here, or null when a window can be opened.</summary>
    public static string? SkipReason =>
        Xvfb is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? "No X server: neither xvfb-run nor a DISPLAY is available." : null;

    /// <summary>Runs the program with <paramref name="arguments"/> to its end: its exit code and what it printed.</summary>
    public static async Task<(int ExitCode, string Log)> RunAsync(IEnumerable<string> arguments, TimeSpan timeout)
    {
        var xvfb = Xvfb;
        var start = new ProcessStartInfo { FileName = xvfb ?? "dotnet", RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (xvfb is not null) foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) start.ArgumentList.Add(arg);
        start.ArgumentList.Add(ProgramPath);
        foreach (var arg in arguments) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not stop within {timeout.TotalSeconds} s.");
        }
        return (process.ExitCode, await stdout + await stderr);
    }

    /// <summary>The program built beside this test assembly, in the same configuration.</summary>
    private static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "SecondChance.Desktop.dll");

    private static string? Xvfb =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Select(dir => Path.Combine(dir, "xvfb-run")).FirstOrDefault(File.Exists);
}
