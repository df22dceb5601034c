/*
 * Checks the desktop program at two levels. DesktopCommandLine is given argument arrays, text
 * writers and a play callback, so parsing, help and refusals are tested without starting a game.
 * GameProgram.Run then plays real headless runs on temporary data folders, and the tests read the
 * exit code, the log and the files left behind. Tests that capture refusals redirect the
 * process-wide Console.Error, so they restore it in a finally block, along with resetting
 * SystemState and deleting the folder.
 */
using SecondChance.Content.Chapters;
using SecondChance.Desktop;
using Vintor.Core;

namespace SecondChance.Tests.Sdk;

[Collection(SdkCollection.Name)]
public sealed class DesktopProgramTests
{
    /// <summary>
    /// A value may start with a dash when it is a number, so "-1" is read and then refused as not
    /// positive, whereas "--headless" after "--log" counts as a missing value. A missing value and
    /// an empty or blank one have different messages, and the last rows cover options that need or
    /// exclude another.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seconds", "unknown" }, "--seconds needs a positive number of seconds, not \"unknown\"")]
    [InlineData(new[] { "--seconds", "-1" }, "--seconds needs a positive number of seconds, not \"-1\"")]
    [InlineData(new[] { "--frames", "2.5" }, "--frames needs a positive whole number, not \"2.5\"")]
    [InlineData(new[] { "--seed", "x" }, "--seed needs a whole number, not \"x\"")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a value")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a file or folder name")]
    [InlineData(new[] { "--log", "--headless" }, "--log needs a value")]
    [InlineData(new[] { "--fast" }, "unknown option --fast (see --help)")]
    [InlineData(new[] { "--headless", "true" }, "unknown option true (see --help)")]
    [InlineData(new[] { "--headless", "--screenshot", "shot.png" }, "--screenshot needs a window; leave out --headless")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", " " }, "--scene needs a scene name")]
    [InlineData(new[] { "--at", "-2", "--preview", "1" }, "--at needs a number of seconds from 0, not \"-2\"")]
    [InlineData(new[] { "--at", "3" }, "--at and --paused go with --preview")]
    [InlineData(new[] { "--storyboard", "board" }, "--storyboard needs --preview SCENE")]
    [InlineData(new[] { "--headless", "--preview", "1", "--storyboard", "board" }, "--storyboard needs a window; leave out --headless")]
    public void BadCommandLinesExitWithTwoAndOneLineReason(string[] args, string reason)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        // The callback throws, so a bad line that got as far as playing fails the test at once.
        var exit = DesktopCommandLine.Run(args, output, errors, _ => throw new InvalidOperationException("a bad command line must not play"));

        Assert.Equal(GameProgram.ScriptExitCode, exit);
        // The whole error text is compared, which rules out a second line or a stack trace.
        Assert.Equal($"SecondChance.Desktop: {reason}{Environment.NewLine}", errors.ToString());
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void OptionsAreReadIntoOneRecord()
    {
        var options = DesktopCommandLine.Parse(["--headless", "--seconds", "2.5", "--frames", "90", "--seed", "-4", "--editor", "--offline", "--data-dir", "@d", "--log", "l", "--services", "s", "--script", "p", "--scene", "SdkTest"], out var error);

        Assert.Null(error);
        // Comparing whole records also covers the options that were not given: they must keep
        // their defaults.
        Assert.Equal(new DesktopOptions { Headless = true, Seconds = 2.5, Frames = 90, Seed = -4, Editor = true, Offline = true, DataDir = "@d", LogFile = "l", ServicesFile = "s", ScriptFile = "p", Scene = "SdkTest" }, options);
        Assert.Equal(new DesktopOptions { Screenshot = "shot.png" }, DesktopCommandLine.Parse(["--screenshot", "shot.png"], out _));
        Assert.Equal(new DesktopOptions { Preview = "court room final:1:wrong", At = 2.5, Paused = true, Storyboard = "b" }, DesktopCommandLine.Parse(["--preview", "court room final:1:wrong", "--at", "2.5", "--paused", "--storyboard", "b"], out _));
    }

    // The options the README documents: each is listed by --help.
    [Theory]
    [InlineData("--help", "--data-dir <DIR>", "--headless", "--seconds <S>", "--frames <N>", "--screenshot <FILE>", "--seed <N>", "--editor", "--offline", "--log <FILE>", "--services <FILE>", "--script <FILE>", "--scene <NAME>", "--preview <SCENE[:SEQUENCE[:BRANCH]]>", "--at <SECONDS>", "--paused", "--storyboard <DIR>", "--version")]
    [InlineData("-h", "--data-dir <DIR>", "--help")]
    public void HelpListsEveryOptionAndDoesNotPlay(string ask, params string[] listed)
    {
        var output = new StringWriter();

        var exit = DesktopCommandLine.Run([ask], output, TextWriter.Null, _ => throw new InvalidOperationException("help must not play"));

        Assert.Equal(0, exit);
        // Looks for each option together with its value placeholder, so a changed placeholder
        // fails here as well as a dropped option.
        Assert.All(listed, option => Assert.Contains(option, output.ToString()));
    }

    [Fact]
    public void VersionPrintsOneLineAndAGoodCommandLinePlays()
    {
        var output = new StringWriter();
        Assert.Equal(0, DesktopCommandLine.Run(["--version"], output, TextWriter.Null, _ => throw new InvalidOperationException("--version must not play")));
        // Allows exactly one line: three dotted numbers, an optional suffix without spaces, then a
        // line end of either style.
        Assert.Matches(@"^\d+\.\d+\.\d+\S*\r?\n$", output.ToString());

        DesktopOptions? played = null;
        // The 7 is arbitrary; it shows that the callback's result is handed back as the exit code.
        Assert.Equal(7, DesktopCommandLine.Run(["--frames", "3"], TextWriter.Null, TextWriter.Null, options => { played = options; return 7; }));
        Assert.Equal(new DesktopOptions { Frames = 3 }, played);
    }

    /// <summary>
    /// A null reason marks the row that must run. "{levels}" is a marker of this test, replaced by
    /// checks for each level scene, so the row need not change when chapters do.
    /// </summary>
    [Theory]
    [InlineData("SdkTest", 0, null)]
    [InlineData("Nowhere", 2, "--scene: the build order has no scene \"Nowhere\" (scenes: MainMenu, {levels}, SdkTest)")]
    [InlineData("SDK~Boot", 2, "--scene: \"SDK~Boot\" is the boot scene, where every run starts; name a scene after it")]
    public void TheSceneOptionStartsABuildOrderSceneAfterTheBoot(string scene, int exitCode, string? reason)
    {
        var folder = Directory.CreateTempSubdirectory("desktop-scene").FullName;
        var errors = new StringWriter();
        var standardError = Console.Error;
        try
        {
            // GameProgram.Run takes a writer for its output but none for errors, so the reason is
            // caught by redirecting the process's error stream.
            Console.SetError(errors);
            var logFile = Path.Combine(folder, "run.log");

            var exit = GameProgram.Run(new DesktopOptions { Headless = true, Seconds = 5, DataDir = folder, LogFile = logFile, Scene = scene }, new StringWriter());

            Assert.Equal(exitCode, exit);
            // The level scenes sit between the menu and the services test scene, one per scene of the chapters.
            var levelScenes = StoryChapters.All.SelectMany(c => c.Scenes).Select(s => s.Scene.ToSceneName()).Distinct().ToList();
            // Indexes 0 and 1 belong to the boot and menu scenes, so with ten distinct level
            // scenes SdkTest would be number 12.
            if (reason is null) Assert.Contains($"in SdkTest [{2 + levelScenes.Count}]", File.ReadAllText(logFile));
            else
            {
                // Splitting at the marker gives the text before and after the scene list. Without
                // a marker there is one part, and the start and end checks both use the full
                // message.
                var parts = ("SecondChance.Desktop: " + reason).Split("{levels}");
                var message = errors.ToString().Trim();
                Assert.StartsWith(parts[0], message, StringComparison.Ordinal);
                Assert.EndsWith(parts[^1], message, StringComparison.Ordinal);
                if (parts.Length > 1) Assert.All(levelScenes, scene => Assert.Contains(scene, message, StringComparison.Ordinal));
                // Even the requested log file must be absent: the scene name is refused before the
                // run writes anything.
                Assert.Empty(Directory.GetFileSystemEntries(folder));
            }
        }
        finally
        {
            // The finally block keeps a failed assertion from leaving later tests with a
            // redirected error stream or a leftover folder.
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
            // No services option is passed, so the run has to find this file in the data folder by
            // itself. The half-second latency leaves time to reach the menu, and the key is there
            // to prove that it never reaches the log or the console.
            File.WriteAllText(Path.Combine(folder, "services.json"), """{ "mediation": { "initLatency": 0.5 }, "sdk": { "medixaSdkKey": "k3y-never-logged" } }""");
            var console = new StringWriter();

            var exit = GameProgram.Run(new DesktopOptions { Headless = true, Seconds = 5, DataDir = folder, LogFile = logFile }, console);

            Assert.Equal(0, exit);
            var log = File.ReadAllText(logFile);
            Assert.Contains("Scene loaded: MainMenu [1]", log);
            // 300 frames in 5.00 s means a headless run advances at 60 frames per second.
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
        // GetTempFileName creates the file, so the data path exists but cannot serve as a folder.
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

    [Fact]
    public void ASecondInstanceOnTheSameDataFolderRefusesWithItsOwnExitCodeBeforeTouchingAFile()
    {
        var folder = Directory.CreateTempSubdirectory("desktop-instance").FullName;
        var error = new StringWriter();
        var standardError = Console.Error;
        try
        {
            // Holding the lock in this same process is enough to make the run refuse. The lock is
            // released when the try block ends, before the folder is deleted.
            using var first = Vesta.Storage.DataFolderLock.TryAcquire(folder, out _, out _);
            Console.SetError(error);

            var exit = GameProgram.Run(new DesktopOptions { Headless = true, Frames = 5, DataDir = folder, LogFile = Path.Combine(folder, "run.log") }, TextWriter.Null);

            Assert.Equal(GameProgram.InstanceExitCode, exit);
            // Just the lock file may be there: the log path lies in the same folder, so opening
            // the log too early would show up here.
            Assert.Equal([Vesta.Storage.DataFolderLock.FileName], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
            var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("another instance is already running on the data folder", line, StringComparison.Ordinal);
        }
        finally
        {
            Console.SetError(standardError);
            SystemState.ResetAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each row names a kind of script and the message expected for it, in which {0} is filled with
    /// the script's path.
    /// </summary>
    public static TheoryData<string, string> RefusedScripts => new()
    {
        { "bad line", "script \"{0}\": line 1: unknown command \"jump\"" },
        { "missing", "script \"{0}\": no such file" },
        { "folder", "script \"{0}\" is a folder, not a regular file" },
        { "fifo", "script \"{0}\" is a FIFO, not a regular file" },
    };

    [Theory]
    [MemberData(nameof(RefusedScripts))]
    public void ARefusedScriptStopsTheRunWithOneLineAndTouchesNoFile(string what, string message)
    {
        // The FIFO row relies on the mkfifo command, so the test returns without checking on other
        // systems.
        if (!OperatingSystem.IsLinux()) return;
        var folder = Directory.CreateTempSubdirectory("desktop-script").FullName;
        var error = new StringWriter();
        var standardError = Console.Error;
        try
        {
            // The script lies beside the data folder and not in it, so the listing below shows
            // just what the run did to its data.
            var data = Path.Combine(folder, "data");
            Directory.CreateDirectory(data);
            var corruptPreferences = Path.Combine(data, Vesta.World.PreferencesFileName);
            // Broken content acts as a tripwire: had the run opened its storage before refusing
            // the script, a changed, moved or additional file would give it away.
            File.WriteAllText(corruptPreferences, "{ corrupt");
            var script = Path.Combine(folder, "play.script");
            // "missing" has no case on purpose of the row: the path is left without a file.
            switch (what)
            {
                case "bad line": File.WriteAllText(script, "jump 3\n"); break;
                case "folder": Directory.CreateDirectory(script); break;
                case "fifo": System.Diagnostics.Process.Start("mkfifo", [script]).WaitForExit(); break;
            }
            Console.SetError(error);

            var exit = GameProgram.Run(new DesktopOptions { Headless = true, Seconds = 30, DataDir = data, ScriptFile = script }, TextWriter.Null);

            // A refused script shares its exit code with a bad command line.
            Assert.Equal(GameProgram.ScriptExitCode, exit);
            var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"SecondChance.Desktop: {string.Format(System.Globalization.CultureInfo.InvariantCulture, message, script)}", line, StringComparison.Ordinal);
            Assert.Equal([corruptPreferences], Directory.GetFileSystemEntries(data));
            Assert.Equal("{ corrupt", File.ReadAllText(corruptPreferences));
        }
        finally
        {
            Console.SetError(standardError);
            SystemState.ResetAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void LogSinksThatFailMidRunAreDroppedAndTheRunEndsNormally()
    {
        // Each write to /dev/full fails as if the disk were full; where the device does not exist,
        // the test returns early.
        if (!File.Exists("/dev/full")) return;
        var folder = Directory.CreateTempSubdirectory("desktop-full").FullName;
        try
        {
            // Both sinks fail here, the log file through the device and the console through
            // FailingWriter, so no output is left to report to and the run must still exit with 0.
            var exit = GameProgram.Run(new DesktopOptions { Headless = true, Seconds = 3, DataDir = folder, LogFile = "/dev/full" }, new FailingWriter());

            Assert.Equal(0, exit);
            // Either file is proof enough that saving still worked after the sinks had failed.
            Assert.True(File.Exists(Path.Combine(folder, SaveSystem.FileName)) || File.Exists(Path.Combine(folder, Vesta.World.PreferencesFileName)));
        }
        finally
        {
            SystemState.ResetAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void WarningsAboutThePreferencesFileReachTheConsoleAndTheLogFile()
    {
        var folder = Directory.CreateTempSubdirectory("desktop-early").FullName;
        try
        {
            // The JSON is well formed but holds the key "k" twice, which the preferences reader
            // must treat as corruption.
            File.WriteAllText(Path.Combine(folder, Vesta.World.PreferencesFileName), """{"k": {"type": "int", "value": 1}, "k": {"type": "int", "value": 2}}""");
            var console = new StringWriter();
            var logFile = Path.Combine(folder, "run.log");

            Assert.Equal(0, GameProgram.Run(new DesktopOptions { Headless = true, Frames = 2, DataDir = folder, LogFile = logFile }, console));

            // The two sinks are checked separately, because a warning raised while the preferences
            // load comes early in the run and could miss one that is attached later.
            Assert.Contains("Preferences: ", console.ToString(), StringComparison.Ordinal);
            Assert.Contains("is corrupt", File.ReadAllText(logFile), StringComparison.Ordinal);
        }
        finally
        {
            SystemState.ResetAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A standard output on a full or closed device.</summary>
    private sealed class FailingWriter : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// The base class sends its other Write overloads through this one, so text written by
        /// those fails too.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");

        public override void WriteLine(string? value) => throw new IOException("No space left on device");
    }
}
