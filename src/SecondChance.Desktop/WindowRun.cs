using SecondChance.Content.Fonts;
using Vesta.Raylib;

namespace SecondChance.Desktop;

/// <summary>Runs a session in a portrait window on real time, until it is closed, the game quits or a stop option is reached.</summary>
public static class WindowRun
{
    private const string HeadlessHint = " Run with --headless to play without a window.";

    /// <summary>False, with the reason, when no window can be opened (no display).</summary>
    public static bool Run(GameSession session, DesktopOptions options, FramePlay play, CancellationToken stop, out string? reason)
    {
        // The native window library cannot recover from a missing display on Linux, so that case is caught first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            reason = "There is no display to open a window on (DISPLAY is not set)." + HeadlessHint;
            return false;
        }
        using var host = new WindowHost(session.World, new WindowHostOptions
        {
            Title = session.World.Application.ProductName,
            StopAfterSeconds = options.Seconds,
            StopAfterFrames = options.Frames,
            ScreenshotPath = options.Screenshot,
            Width = options.WindowSize?.Width,
            Height = options.WindowSize?.Height,
            RememberPlacement = true,
            BoldFontPath = DisplayFont.Path(),
            Icon = GameIcon.Build(),
        });
        host.ScreenshotSaved += path => session.World.Log.Info($"Screenshot saved: {path}");
        session.Screenshot = host.RequestScreenshot;
        session.Resize = host.Resize;
        try
        {
            host.Open();
        }
        catch (InvalidOperationException e)
        {
            reason = e.Message + HeadlessHint;
            return false;
        }
        reason = null;
        using var audio = new AudioOutput(session.World);
        var shortcuts = new DesktopShortcuts(session.World, host, session.DataFolder);
        // A finished script leaves the player in the game; only a failed one (or a content fault) stops the window.
        var scripted = play.HasScript;
        var scriptHost = session.ScriptHost();
        while (!stop.IsCancellationRequested)
        {
            if (!play.BeforeFrame(scriptHost) && (play.ScriptFailure is not null || play.ContentFault is not null || !scripted)) break;
            if (!host.RunFrame()) break;
            audio.Update();
            shortcuts.AfterFrame();
            play.AfterFrame();
        }
        return true;
    }
}
