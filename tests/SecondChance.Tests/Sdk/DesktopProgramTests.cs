using SecondChance.Desktop;
using Vintor.Core;

namespace SecondChance.Tests.Sdk;

[Collection(SdkCollection.Name)]
public sealed class DesktopProgramTests
{
    [Theory]
    [InlineData("--seconds", "unknown", "--seconds needs a positive number of seconds, not \"unknown\"")]
    [InlineData("--seconds", "-1", "--seconds needs a positive number of seconds, not \"-1\"")]
    [InlineData("--frames", "2.5", "--frames needs a positive whole number, not \"2.5\"")]
    [InlineData("--seed", "x", "--seed needs a whole number, not \"x\"")]
    [InlineData("--data-dir", null, "--data-dir needs a value")]
    [InlineData("--log", "--headless", "--log needs a value")]
    [InlineData("--fast", null, "unknown option --fast (see --help)")]
    [InlineData("--scene", null, "--scene needs a value")]
    [InlineData("--scene", " ", "--scene needs a scene name")]
    public void BadOptionsGiveOneLineReasons(string option, string? value, string reason)
    {
        string[] args = value is null ? [option] : [option, value];

        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.Equal(reason, error);
    }

    [Fact]
    public void OptionsAreReadAndAScreenshotNeedsAWindow()
    {
        var options = DesktopOptions.Parse(["--headless", "--seconds", "2.5", "--frames", "90", "--seed", "-4", "--editor", "--offline", "--data-dir", "d", "--log", "l", "--services", "s"], out _);

        Assert.Equal(new DesktopOptions { Headless = true, Seconds = 2.5, Frames = 90, Seed = -4, Editor = true, Offline = true, DataDir = "d", LogFile = "l", ServicesFile = "s" }, options);
        Assert.Null(DesktopOptions.Parse(["--headless", "--screenshot", "shot.png"], out var error));
        Assert.Equal("--screenshot needs a window; leave out --headless", error);
    }

    [Theory]
    [InlineData("SdkTest", 0, null)]
    [InlineData("Nowhere", 2, "--scene: the build order has no scene \"Nowhere\" (scenes: MainMenu, court room final, SdkTest)")]
    [InlineData("SDK~Boot", 2, "--scene: \"SDK~Boot\" is the boot scene, where every run starts; name a scene after it")]
    public void TheSceneOptionStartsABuildOrderSceneAfterTheBoot(string scene, int exitCode, string? reason)
    {
        var folder = Directory.CreateTempSubdirectory("desktop-scene").FullName;
        var errors = new StringWriter();
        var standardError = Console.Error;
        try
        {
            Console.SetError(errors);
            var logFile = Path.Combine(folder, "run.log");

            var exit = GameProgram.Run(new DesktopOptions { Headless = true, Seconds = 5, DataDir = folder, LogFile = logFile, Scene = scene }, new StringWriter());

            Assert.Equal(exitCode, exit);
            if (reason is null) Assert.Contains("in SdkTest [3]", File.ReadAllText(logFile));
            else Assert.Equal("SecondChance.Desktop: " + reason, errors.ToString().Trim());
        }
        finally
        {
            Console.SetError(standardError);
            SystemState.ResetAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AHeadlessRunBootsToTheSceneAtBuildIndexOneWithinFiveSeconds()
    {
        var folder = Directory.CreateTempSubdirectory("desktop-run").FullName;
        try
        {
            var logFile = Path.Combine(folder, "run.log");
            File.WriteAllText(Path.Combine(folder, "services.json"), """{ "mediation": { "initLatency": 0.5 }, "sdk": { "medixaSdkKey": "k3y-never-logged" } }""");
            var console = new StringWriter();

            var exit = GameProgram.Run(new DesktopOptions { Headless = true, Seconds = 5, DataDir = folder, LogFile = logFile }, console);

            Assert.Equal(0, exit);
            var log = File.ReadAllText(logFile);
            Assert.Contains("Scene loaded: MainMenu [1]", log);
            Assert.Contains("Stopped after 300 frames (5.00 s) in MainMenu [1]", log);
            Assert.Contains("SDK Log : SDK~Medix SDK Initialized", log);
            Assert.DoesNotContain("k3y-never-logged", log + console);
            Assert.True(File.Exists(Path.Combine(folder, "preferences.json")));
        }
        finally
        {
            SystemState.ResetAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ADataFolderThatIsAFileStopsTheRunWithItsOwnExitCode()
    {
        var file = Path.GetTempFileName();
        try
        {
            Assert.Equal(GameProgram.StorageExitCode, GameProgram.Run(new DesktopOptions { Headless = true, Frames = 1, DataDir = file }, TextWriter.Null));
        }
        finally
        {
            SystemState.ResetAll();
            File.Delete(file);
        }
    }
}
