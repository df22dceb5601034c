using Vesta.Hosting;
using Vesta.Timelines;

namespace Vesta.Tests.Timelines;

/// <summary>A headless world with one timeline player whose object records every marker it hears.</summary>
internal sealed class TimelineFixture
{
    public TimelineFixture()
    {
        Host = new HeadlessHost();
        var obj = Host.World.CreateObject("Timeline");
        Player = obj.AddComponent<TimelinePlayer>();
        Recorder = obj.AddComponent<MarkerRecorder>();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public TimelinePlayer Player { get; }

    public MarkerRecorder Recorder { get; }

    /// <summary>An asset with one signal marker per entry, named after the signal.</summary>
    public static TimelineAsset AssetWith(double duration, params (string Name, double Time)[] markers)
    {
        var asset = new TimelineAsset("test", duration);
        foreach (var (name, time) in markers) asset.Emit(time, new Signal(name));
        return asset;
    }

    public void Start(TimelineAsset asset)
    {
        Player.Asset = asset;
        Player.Stop();
        Player.Play();
    }
}

/// <summary>Records the signals it hears with the player's time, and runs an optional reaction for each.</summary>
internal sealed class MarkerRecorder : Behaviour, INotificationReceiver
{
    public List<(string Signal, double Time)> Heard { get; } = new();

    public Action<TimelinePlayer, string>? React { get; set; }

    public IEnumerable<string> Names => Heard.Select(h => h.Signal);

    public void OnNotify(TimelinePlayer origin, Marker notification)
    {
        var name = (notification as SignalEmitter)?.Signal?.Name ?? "?";
        Heard.Add((name, origin.Time));
        React?.Invoke(origin, name);
    }
}
