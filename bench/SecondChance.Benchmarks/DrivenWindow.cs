using System.Diagnostics;
using Vesta;
using Vesta.Raylib;
using Vesta.Scripting;

namespace SecondChance.Benchmarks;

/// <summary>
/// A game in a window driven frame by frame by a benchmark: drawn frames timed, undrawn frames ticked as a headless
/// host ticks them, and the world's clock moved on with the game's time either way.
/// </summary>
public sealed class DrivenWindow
{
    private const double BootTimeoutSeconds = 60;
    private const double ScriptTimeoutSeconds = 120;

    private readonly WindowHost _host;
    private readonly SimulatedClock _clock;
    private readonly Action _drawFrame;

    public DrivenWindow(World world, WindowHost host, SimulatedClock clock)
    {
        World = world;
        _host = host;
        _clock = clock;
        _drawFrame = () =>
        {
            if (!_host.RunFrame()) throw new InvalidOperationException("The window closed.");
        };
    }

    public World World { get; }

    /// <summary>Frames drawn through <see cref="DrawFrame"/> so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>The triangles of the world's primitives in the last frame drawn.</summary>
    public int LastTriangles => _host.Renderer.LastFrame.Triangles;

    /// <summary>Runs the boot on the clock, drawn, to the menu's first interactive frame; the seconds since the process started then.</summary>
    public double Boot()
    {
        var boot = Stopwatch.StartNew();
        while (boot.Elapsed.TotalSeconds < BootTimeoutSeconds)
        {
            _drawFrame();
            AdvanceClock();
            if (UnattendedWindow.MenuIsInteractive(World)) return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        }
        throw new InvalidOperationException($"The menu did not become interactive within {BootTimeoutSeconds} s.");
    }

    /// <summary>Draws one frame and times it into <paramref name="log"/>.</summary>
    public void DrawFrame(FrameLog log)
    {
        FramesDrawn++;
        log.Time(_drawFrame);
        AdvanceClock();
    }

    /// <summary>Ticks one frame without drawing it.</summary>
    public void SkipFrame()
    {
        World.Tick(_host.FixedFrameSeconds ?? throw new InvalidOperationException("Undrawn frames need fixed frame seconds."));
        AdvanceClock();
    }

    public void SkipUntil(Func<bool> condition, double maxSeconds)
    {
        for (var limit = (int)(maxSeconds * 60); !condition(); limit--)
        {
            if (limit <= 0) throw new InvalidOperationException($"the condition did not hold within {maxSeconds} s");
            SkipFrame();
        }
    }

    /// <summary>Plays a script with every frame drawn and timed, to its end.</summary>
    public FrameRun DrawScript(string script)
    {
        var runner = new ScriptRunner(World, ScriptParser.Parse(script));
        var log = new FrameLog();
        while (runner.BeforeFrame() == ScriptState.Running)
        {
            if (log.Count > ScriptTimeoutSeconds * 60) throw new InvalidOperationException($"the script did not finish within {ScriptTimeoutSeconds} s: {script.ReplaceLineEndings("; ")}");
            DrawFrame(log);
        }
        if (runner.FailureMessage is { } failure) throw new InvalidOperationException(failure);
        return log.ToRun();
    }

    private void AdvanceClock() => _clock.Advance(TimeSpan.FromSeconds(World.Time.UnscaledDeltaTime));
}
