using KestovaSDK.Base;
using SecondChance.Content;
using SecondChance.Content.Boot;
using SecondChance.Content.Chapters;
using SecondChance.LocalServices;
using Vesta;
using Vesta.Scripting;
using Vesta.Storage;
using Vesta.Ui.Focus;
using Vintor.Core;

namespace SecondChance.Desktop;

/// <summary>One run of the game: the world, its local services and the build list, started at the boot scene.</summary>
public sealed class GameSession : IDisposable
{
    /// <summary>The folder under the user's data folder that holds the game's files.</summary>
    public const string ProductFolderName = "SecondChance";

    private const double HeadlessAppOpenSeconds = 1;

    private readonly FileLogSink? _fileLog;

    /// <param name="chapters">The story's chapters (tests declare their own); a <paramref name="preview"/> starts at its level scene instead of the boot.</param>
    public GameSession(DesktopOptions options, IWallClock clock, TextWriter console, IReadOnlyList<Chapter>? chapters = null, PreviewTarget? preview = null)
    {
        DataFolder = Vesta.Storage.DataFolder.Resolve(ProductFolderName, options.DataDir, Environment.GetEnvironmentVariable);
        World = new World(new WorldOptions { DataFolder = DataFolder, Seed = options.Seed, IsEditor = options.Editor, Clock = clock, DeviceIdentifier = DeviceIdentifier() });
        GameWorld.Current = World;
        World.GetSystem<FocusNavigator>();
        // The world's first lines (a bad preferences file, say) are older than the sinks; both are given them.
        World.Log.AddSink(new ConsoleLogSink(console, colors: !System.Console.IsOutputRedirected), replay: true);
        if (options.LogFile is not null)
        {
            _fileLog = new FileLogSink(options.LogFile);
            World.Log.AddSink(_fileLog, replay: true);
        }

        var problems = new List<string>();
        var servicesPath = options.ServicesFile ?? Path.Combine(DataFolder, LocalServicesSettings.DefaultFileName);
        var settings = LocalServicesSettings.Load(servicesPath, problems);
        foreach (var problem in problems) World.Log.Warning($"Services file: {problem}");
        // Nobody is at a headless run: full-screen adverts close on their own, and the boot's app-open advert soon.
        if (options.Headless)
            settings = settings with { Ads = settings.Ads with { AutoClose = true, AppOpen = settings.Ads.AppOpen with { CountdownSeconds = Math.Min(settings.Ads.AppOpen.CountdownSeconds, HeadlessAppOpenSeconds) } } };

        SDKBase.Configure(settings.ApplyTo(SdkAuthoring.BuildSettings()));
        Services = LocalServiceSet.Install(World, settings, DataFolder, options.Seed, options.Offline);
        Services.Console.Commands.AddRange(GameConsoleCommands.For(World));
        BuildOrder.Register(World, chapters ?? StoryChapters.All);
        if (preview is null) World.Scenes.LoadScene(0);
        else PreviewLaunch.Start(World, preview, options.At, options.Paused, options.Storyboard, path => Screenshot?.Invoke(path));
    }

    public World World { get; }

    public string DataFolder { get; }

    public LocalServiceSet Services { get; }

    /// <summary>Saves the window as a PNG at the next frame; set by a window run, absent headless.</summary>
    public Action<string>? Screenshot { get; set; }

    /// <summary>Sets the window's size in pixels; set by a window run, absent headless.</summary>
    public Action<int, int>? Resize { get; set; }

    /// <summary>The full-screen advert on screen, for play scripts: its close button once it can be closed.</summary>
    public AdvertOnScreen? AdvertOnScreen() =>
        Services.Network.Showing is { } show ? new AdvertOnScreen(show.CanClose ? Services.Network.Overlay?.CloseButton.GameObject : null) : null;

    /// <summary>The banners and box adverts on screen now, for the layout check of play scripts.</summary>
    public IReadOnlyList<GameObject> AdvertViews()
    {
        var network = Services.Network;
        var views = new List<GameObject>();
        foreach (var view in network.Views)
        {
            if (network.Overlay?.ViewObject(view.Unit) is { } shown) views.Add(shown);
        }
        return views;
    }

    /// <summary>What play scripts reach beyond the world on this session: the window's hooks as set now, and the adverts.</summary>
    public ScriptHost ScriptHost() => new() { Screenshot = Screenshot, Resize = Resize, Advert = AdvertOnScreen, AdvertViews = AdvertViews };

    public void Dispose() => _fileLog?.Dispose();

    /// <summary>A stable identifier of this machine and user, without revealing either.</summary>
    private static string DeviceIdentifier()
    {
        var bytes = System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(Environment.MachineName + "/" + Environment.UserName));
        return Convert.ToHexStringLower(bytes.AsSpan(0, 16));
    }
}
