using System.Diagnostics;
using Vesta.Input;
using Vesta.Rendering;
using Vesta.Ui;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Vesta.Raylib;

/// <summary>
/// Runs a world in a desktop window: real time deltas, the mouse and keys fed in before each tick, focus and
/// minimising reported to the application, the world and its UI drawn letterboxed to portrait, screenshots
/// on request, and an optional stop after a number of seconds or frames.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly Stopwatch _clock = new();
    private FontSet? _fonts;
    private FontSet? _measureFonts;
    private RaylibRenderer? _renderer;
    private readonly List<string> _requestedScreenshots = new();
    private readonly LibraryScreenCapture _libraryCapture = new();
    private (int Width, int Height)? _requestedSize;
    private double _lastFrameAt;
    private bool _focused = true;
    private bool _minimised;
    private int _appliedFps;

    public WindowHost(World world, WindowHostOptions? options = null)
    {
        World = world;
        Options = options ?? new WindowHostOptions();
    }

    public World World { get; }

    public WindowHostOptions Options { get; }

    public bool IsOpen { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>From the process' start to the first frame shown; set after the first frame.</summary>
    public TimeSpan? TimeToFirstFrame { get; private set; }

    public RaylibRenderer Renderer => _renderer ?? throw new InvalidOperationException("The window is not open.");

    /// <summary>Saved screenshots, by path, as they are written.</summary>
    public event Action<string>? ScreenshotSaved;

    /// <summary>Saves the next frame drawn as a PNG at <paramref name="path"/>; several requests before one frame are all written.</summary>
    public void RequestScreenshot(string path) => _requestedScreenshots.Add(path);

    /// <summary>Sets the window's size in pixels once the next frame is drawn (so a screenshot asked for first shows the old size).</summary>
    public void Resize(int width, int height) => _requestedSize = (Math.Max(1, width), Math.Max(1, height));

    /// <summary>Opens the window, runs frames until it is closed, the game quits or a stop option is reached, and closes it.</summary>
    public void Run()
    {
        Open();
        try
        {
            while (RunFrame()) { }
        }
        finally
        {
            Close();
        }
    }

    /// <summary>Opens the window; throws when no display can be opened.</summary>
    public void Open()
    {
        if (IsOpen) return;
        RaylibApi.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = (Options.Resizable ? ConfigFlags.ResizableWindow : 0) | (Options.Antialiasing ? ConfigFlags.Msaa4xHint : 0);
        RaylibApi.SetConfigFlags(flags);
        RaylibApi.InitWindow(Options.Width ?? 540, Options.Height ?? 960, Options.Title ?? World.Application.ProductName);
        if (!RaylibApi.IsWindowReady()) throw new InvalidOperationException("No window could be opened (is there a display?).");
        IsOpen = true;
        if (Options.Icon is { } icon) SetIcon(icon.Validate());
        Place();
        ApplyFrameRate();
        RaylibApi.SetExitKey(KeyboardKey.Null);
        _fonts = new FontSet(Options.FontPath, Options.BoldFontPath);
        _renderer = new RaylibRenderer(_fonts);
        _measureFonts = new FontSet(Options.FontPath, Options.BoldFontPath);
        World.Ui.FontMetrics = new RaylibFontMetrics(_measureFonts);
        World.Rendering.IsDrawing = true;
        _clock.Start();
        _lastFrameAt = 0;
    }

    /// <summary>Runs and draws one frame; false when the host should stop.</summary>
    public bool RunFrame()
    {
        if (!IsOpen) throw new InvalidOperationException("The window is not open.");
        if (RaylibApi.WindowShouldClose())
        {
            World.Application.Quit();
            return false;
        }
        ReportWindowState();
        ApplyFrameRate();
        var now = _clock.Elapsed.TotalSeconds;
        var delta = FrameCount == 0 ? 1.0 / Math.Max(1, Options.TargetFps) : now - _lastFrameAt;
        _lastFrameAt = now;

        World.Input.BeginFrame(RaylibInput.Read());
        World.Tick(delta);

        RaylibApi.BeginDrawing();
        Renderer.Draw(World.Rendering.DrawList, Options.BarColor);
        var stopping = ShouldStop(now);
        if (stopping && Options.ScreenshotPath is { } finalShot) _requestedScreenshots.Add(finalShot);
        if (_requestedScreenshots.Count > 0) SaveScreenshots();
        _libraryCapture.BeforeEndDrawing();
        RaylibApi.EndDrawing();
        _libraryCapture.AfterEndDrawing();
        if (_requestedSize is { } size)
        {
            _requestedSize = null;
            RaylibApi.SetWindowSize(size.Width, size.Height);
        }
        FrameCount++;
        if (FrameCount == 1) TimeToFirstFrame = DateTime.Now - Process.GetCurrentProcess().StartTime;
        return !stopping && !World.Application.IsQuitting;
    }

    /// <summary>Switches between the window and the full screen; the drawing letterboxes to whatever size results.</summary>
    public void ToggleFullscreen()
    {
        if (!IsOpen) return;
        RaylibApi.ToggleBorderlessWindowed();
        World.Log.Info(RaylibApi.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "Full screen" : "Windowed");
    }

    public void Close()
    {
        if (!IsOpen) return;
        // A full-screen window is not kept: the next start opens windowed where it was.
        if (Options.RememberPlacement && !RaylibApi.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            // Kept relative to the monitor, as it is restored.
            var position = RaylibApi.GetWindowPosition() - RaylibApi.GetMonitorPosition(RaylibApi.GetCurrentMonitor());
            new WindowPlacement(RaylibApi.GetScreenWidth(), RaylibApi.GetScreenHeight(), (int)position.X, (int)position.Y).Remember(World.Preferences);
        }
        World.Rendering.IsDrawing = false;
        World.Ui.FontMetrics = ApproximateFontMetrics.Instance;
        _renderer?.Dispose();
        _fonts?.Dispose();
        _measureFonts?.Dispose();
        _renderer = null;
        RaylibApi.CloseWindow();
        IsOpen = false;
    }

    public void Dispose() => Close();

    /// <summary>A window without a given size opens where it was left, or at the largest 9:16 that fits the monitor, centred.</summary>
    private void Place()
    {
        if (Options.Width is not null && Options.Height is not null) return;
        var monitor = RaylibApi.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (RaylibApi.GetMonitorWidth(monitor), RaylibApi.GetMonitorHeight(monitor));
        if (monitorWidth <= 0 || monitorHeight <= 0) return;
        var placement = (Options.RememberPlacement ? WindowPlacement.Remembered(World.Preferences, monitorWidth, monitorHeight) : null)
            ?? WindowPlacement.ForMonitor(monitorWidth, monitorHeight);
        RaylibApi.SetWindowSize(placement.Width, placement.Height);
        var origin = RaylibApi.GetMonitorPosition(monitor);
        var x = placement.X ?? (monitorWidth - placement.Width) / 2;
        var y = placement.Y ?? Math.Max(0, (monitorHeight - placement.Height) / 2);
        RaylibApi.SetWindowPosition((int)origin.X + x, (int)origin.Y + y);
    }

    private bool ShouldStop(double now) =>
        (Options.StopAfterFrames is { } frames && FrameCount + 1 >= frames) ||
        (Options.StopAfterSeconds is { } seconds && now >= seconds);

    private void SaveScreenshots()
    {
        Rlgl.DrawRenderBatchActive();
        var image = RaylibApi.LoadImageFromScreen();
        try
        {
            foreach (var path in _requestedScreenshots.Distinct()) SaveScreenshot(image, path);
        }
        finally
        {
            _requestedScreenshots.Clear();
            RaylibApi.UnloadImage(image);
        }
    }

    private void SaveScreenshot(Raylib_cs.Image image, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        if (!RaylibApi.ExportImage(image, path))
        {
            World.Log.Error($"The screenshot could not be written to {path}.");
            return;
        }
        World.Log.Info($"Screenshot saved to {path}");
        ScreenshotSaved?.Invoke(path);
    }

    private static unsafe void SetIcon(WindowIcon icon)
    {
        var image = RaylibApi.GenImageColor(icon.Size, icon.Size, new Raylib_cs.Color(0, 0, 0, 0));
        try
        {
            var pixels = (byte*)image.Data;
            for (var i = 0; i < icon.Rgba.Length; i++) pixels[i] = icon.Rgba[i];
            RaylibApi.SetWindowIcon(image);
        }
        finally
        {
            RaylibApi.UnloadImage(image);
        }
    }

    private void ReportWindowState()
    {
        var focused = RaylibApi.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            World.Application.ReportFocus(focused);
        }
        var minimised = RaylibApi.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            World.Application.ReportBackground(minimised);
        }
    }

    /// <summary>The game's own frame rate setting wins over the option once it sets one.</summary>
    private void ApplyFrameRate()
    {
        var fps = World.Application.TargetFrameRate > 0 ? World.Application.TargetFrameRate : Options.TargetFps;
        if (fps == _appliedFps) return;
        _appliedFps = fps;
        RaylibApi.SetTargetFPS(fps);
    }
}
