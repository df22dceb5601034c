using Vesta;
using Vesta.Hosting;
using Vintor.Core;

namespace SecondChance.Tests;

/// <summary>Tests that touch the game's statics run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SystemStateCollection
{
    public const string Name = "SystemState";
}

/// <summary>
/// A headless game with its own data folder and freshly reset statics. <see cref="Restart"/> starts the program
/// again on the same folder, as a player quitting and coming back.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly bool _isEditor;
    private readonly int _seed;

    public TestGame(bool isEditor = false, int seed = 1)
    {
        _isEditor = isEditor;
        _seed = seed;
        DataFolder = Path.Combine(Path.GetTempPath(), "secondchance-tests", Guid.NewGuid().ToString("N"));
        Host = Start();
    }

    public string DataFolder { get; }

    public HeadlessHost Host { get; private set; }

    public World World => Host.World;

    public string SavePath => Path.Combine(DataFolder, SaveSystem.FileName);

    public void Restart() => Host = Start();

    public bool Logged(string text) => World.Log.Contains(text);

    public void Dispose()
    {
        SystemState.ResetAll();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
            // Nothing was written.
        }
    }

    private HeadlessHost Start()
    {
        SystemState.ResetAll();
        var host = new HeadlessHost(new WorldOptions { DataFolder = DataFolder, IsEditor = _isEditor, Seed = _seed });
        GameWorld.Current = host.World;
        return host;
    }
}
