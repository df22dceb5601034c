using SecondChance.Content.Chapters;
using SecondChance.LocalServices;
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

    /// <param name="servicesJson">The local services' settings for this game (as in a services file), or none for the defaults.</param>
    /// <param name="preview">A <c>--preview</c> target to start at instead of the boot (the level's start when it names only the scene).</param>
    /// <param name="at">With a preview: where the timeline starts; <paramref name="paused"/> holds it there.</param>
    /// <param name="storyboard">With a preview: the storyboard's folder (its pictures go to <see cref="GameSession.Screenshot"/>).</param>
    /// <param name="chapters">The story's chapters unless a test declares its own.</param>
    public HeadlessGame(string? servicesJson = null, string? preview = null, double at = 0, bool paused = false, string? storyboard = null, IReadOnlyList<Chapter>? chapters = null)
    {
        SystemState.ResetAll();
        DataFolder = Directory.CreateTempSubdirectory("secondchance-headless").FullName;
        if (servicesJson is not null) File.WriteAllText(Path.Combine(DataFolder, LocalServicesSettings.DefaultFileName), servicesJson);
        var options = new DesktopOptions { Headless = true, DataDir = DataFolder, Preview = preview, At = at, Paused = paused, Storyboard = storyboard };
        chapters ??= StoryChapters.All;
        var target = preview is null ? null : PreviewTarget.Resolve(preview, chapters, startsAtATime: at > 0 || paused);
        _session = new GameSession(options, new SimulatedClock(new DateTime(2026, 12, 23, 9, 0, 0, DateTimeKind.Utc)), TextWriter.Null, chapters, target);
        Host = new HeadlessHost(_session.World);
    }

    public string DataFolder { get; }

    public HeadlessHost Host { get; }

    public GameSession Session => _session;

    public World World => _session.World;

    /// <summary>What play scripts reach beyond the world here: the adverts (there is no window).</summary>
    public ScriptHost ScriptHost => _session.ScriptHost();

    /// <summary>The local stand-ins of the outside services: the advert network's counts, the event log.</summary>
    public LocalServiceSet Services => _session.Services;

    /// <summary>Plays a script to its end; throws with the runner's message when it fails or outlasts <paramref name="maxSeconds"/> of game time.</summary>
    public void Play(IReadOnlyList<ScriptCommand> script, double maxSeconds = 600)
    {
        var runner = new ScriptRunner(World, script, ScriptHost);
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
