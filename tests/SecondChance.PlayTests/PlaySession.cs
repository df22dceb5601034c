using SecondChance.Desktop;
using Vesta;
using Vesta.Hosting;
using Vesta.Scripting;
using Vintor.Core;

namespace SecondChance.PlayTests;

/// <summary>Play tests reset and share the game's statics, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayCollection
{
    public const string Name = "Play";
}

/// <summary>
/// The real program, headless on simulated time, with its real content and local services in a fresh data folder,
/// played through its screens by scripts as a player would.
/// </summary>
public sealed class PlaySession : IDisposable
{
    private readonly GameSession _session;

    public PlaySession(string? servicesJson = null)
    {
        SystemState.ResetAll();
        DataFolder = Directory.CreateTempSubdirectory("secondchance-play").FullName;
        string? services = null;
        if (servicesJson is not null)
        {
            services = Path.Combine(DataFolder, "services.json");
            File.WriteAllText(services, servicesJson);
        }
        var options = new DesktopOptions { Headless = true, DataDir = DataFolder, ServicesFile = services };
        _session = new GameSession(options, new SimulatedClock(new DateTime(2026, 12, 23, 9, 0, 0, DateTimeKind.Utc)), TextWriter.Null);
        Host = new HeadlessHost(_session.World);
    }

    public string DataFolder { get; }

    public HeadlessHost Host { get; }

    public World World => _session.World;

    public string SceneName => World.Scenes.ActiveScene.Name;

    /// <summary>Plays a script to its end; a failed step fails the test with the runner's message.</summary>
    public void Play(string script, double maxSeconds = 600)
    {
        var runner = new ScriptRunner(World, ScriptParser.Parse(script), screenshot: null);
        var limit = (int)(maxSeconds / HeadlessHost.FrameSeconds);
        for (var frame = 0; frame < limit && runner.BeforeFrame() == ScriptState.Running; frame++) Host.Step();
        Assert.True(runner.State == ScriptState.Finished, runner.FailureMessage ?? $"The script did not finish within {maxSeconds} s of game time.");
    }

    public void Dispose()
    {
        _session.Dispose();
        SystemState.ResetAll();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open is left to the system's temporary-file cleaning.
        }
    }
}
