using Vesta.Hosting;

namespace SecondChance.Desktop;

/// <summary>Runs a session without a window: fixed frames on simulated time, as fast as the machine goes.</summary>
public static class HeadlessRun
{
    public static void Run(GameSession session, DesktopOptions options, FramePlay play, CancellationToken stop)
    {
        var host = new HeadlessHost(session.World, rethrowExceptions: false);
        var world = session.World;
        var scriptHost = session.ScriptHost();
        while (!stop.IsCancellationRequested && !world.Application.IsQuitting)
        {
            if (options.Frames is { } frames && world.Time.FrameCount >= frames) break;
            if (options.Seconds is { } seconds && world.Time.RealtimeSinceStartup >= seconds - 1e-9) break;
            if (!play.BeforeFrame(scriptHost)) break;
            host.Step();
            play.AfterFrame();
        }
    }
}
