using System.Globalization;
using Vesta;
using Vesta.Input;
using Vesta.Raylib;

namespace SecondChance.Desktop;

/// <summary>
/// The window's own keys: F11 switches between a window and the full screen (the game stays letterboxed in
/// portrait), F12 saves a screenshot into the data folder's "screenshots" folder and says so on screen.
/// </summary>
public sealed class DesktopShortcuts
{
    public const string ScreenshotFolder = "screenshots";

    private readonly World _world;
    private readonly WindowHost _host;
    private readonly string _dataFolder;
    private ScreenshotNotice? _notice;
    private string? _pending;

    public DesktopShortcuts(World world, WindowHost host, string dataFolder)
    {
        _world = world;
        _host = host;
        _dataFolder = dataFolder;
        host.ScreenshotSaved += OnSaved;
    }

    /// <summary>Acts on the keys of the frame just run.</summary>
    public void AfterFrame()
    {
        var input = _world.Input;
        if (input.GetKeyDown(Key.F11)) _host.ToggleFullscreen();
        if (input.GetKeyDown(Key.F12)) TakeScreenshot();
    }

    private void TakeScreenshot()
    {
        var stamp = _world.Clock.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        _pending = Path.Combine(_dataFolder, ScreenshotFolder, $"SecondChance-{stamp}.png");
        _host.RequestScreenshot(_pending);
    }

    private void OnSaved(string path)
    {
        if (path != _pending) return;
        _pending = null;
        _notice ??= ScreenshotNotice.Create(_world);
        _notice.Show($"Screenshot saved in the \"{ScreenshotFolder}\" folder");
    }
}
