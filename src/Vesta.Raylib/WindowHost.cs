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
    private string? _requestedScreenshot;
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

    /// <summary>Saves the next frame drawn as a PNG at <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => _requestedScreenshot = path;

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
        RaylibApi.InitWindow(Options.Width, Options.Height, Options.Title ?? World.Application.ProductName);
        if (!RaylibApi.IsWindowReady()) throw new InvalidOperationException("No window could be opened (is there a display?).");
        IsOpen = true;
        if (Options.Icon is { } icon) SetIcon(icon.Validate());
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
        if (stopping && Options.ScreenshotPath is { } finalShot) _requestedScreenshot ??= finalShot;
        if (_requestedScreenshot is { } path)
        {
            _requestedScreenshot = null;
            SaveScreenshot(path);
        }
        RaylibApi.EndDrawing();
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

    private bool ShouldStop(double now) =>
        (Options.StopAfterFrames is { } frames && FrameCount + 1 >= frames) ||
        (Options.StopAfterSeconds is { } seconds && now >= seconds);

    private void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = RaylibApi.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            if (!RaylibApi.ExportImage(image, path))
            {
                World.Log.Error($"The screenshot could not be written to {path}.");
                return;
            }
        }
        finally
        {
            RaylibApi.UnloadImage(image);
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
