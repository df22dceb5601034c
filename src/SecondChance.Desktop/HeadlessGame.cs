using Vesta;
using Vesta.Hosting;
using Vesta.Scripting;
using Vintor.Core;

namespace SecondChance.Desktop;

/// <summary>
/// The real game, headless on simulated time, in a fresh data folder (a new player), for play tests and benchmarks.
/// The game's statics are reset on the way in and out, so several games can run one after another in a process.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly GameSession _session;

    public HeadlessGame()
    {
        SystemState.ResetAll();
        DataFolder = Directory.CreateTempSubdirectory("secondchance-headless").FullName;
        var options = new DesktopOptions { Headless = true, DataDir = DataFolder };
        _session = new GameSession(options, new SimulatedClock(new DateTime(2026, 12, 23, 9, 0, 0, DateTimeKind.Utc)), TextWriter.Null);
        Host = new HeadlessHost(_session.World);
    }

    public string DataFolder { get; }

    public HeadlessHost Host { get; }

    public World World => _session.World;

    /// <summary>Plays a script to its end; throws with the runner's message when it fails or outlasts <paramref name="maxSeconds"/> of game time.</summary>
    public void Play(IReadOnlyList<ScriptCommand> script, double maxSeconds = 600)
    {
        var runner = new ScriptRunner(World, script, _session.ScriptHost());
        if (runner.RunOn(Host, maxSeconds) != ScriptState.Finished)
            throw new InvalidOperationException(runner.FailureMessage ?? $"The script did not finish within {maxSeconds} s of game time.");
    }

    public void Play(string script, double maxSeconds = 600) => Play(ScriptParser.Parse(script), maxSeconds);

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
