using System.Buffers.Binary;
using Xunit.Abstractions;

namespace SecondChance.Tests.Sdk;

/// <summary>Starts the real program in a window and checks that it ran and saved its screenshot.</summary>
public sealed class DesktopWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public async Task TheProgramOpensItsPortraitWindowRunsTheBootAndSavesAScreenshot()
    {
        Skip.If(WindowedProgram.SkipReason is not null, WindowedProgram.SkipReason);
        var folder = Directory.CreateTempSubdirectory("desktop-window").FullName;
        try
        {
            var shot = Path.Combine(folder, "boot.png");
            var (exitCode, log) = await WindowedProgram.RunAsync(["--frames", "30", "--screenshot", shot, "--data-dir", folder], TimeSpan.FromSeconds(120));
            output.WriteLine(log);

            Assert.True(exitCode == 0, $"The program exited with {exitCode}.");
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
}
