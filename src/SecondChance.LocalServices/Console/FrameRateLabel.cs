using System.Globalization;
using Vesta;

namespace SecondChance.LocalServices.Console;

/// <summary>The debug console's frame-rate label: frames per second over half-second windows of real time.</summary>
public sealed class FrameRateLabel : Behaviour
{
    private const double Window = 0.5;

    private double _windowStart;
    private int _frames;

    public string Text { get; private set; } = "FPS: -";

    public double FramesPerSecond { get; private set; }

    protected override void Awake()
    {
        World.DontDestroyOnLoad(GameObject);
        _windowStart = Time.RealtimeSinceStartup;
    }

    protected override void Update()
    {
        _frames++;
        var elapsed = Time.RealtimeSinceStartup - _windowStart;
        if (elapsed < Window) return;
        FramesPerSecond = _frames / elapsed;
        Text = string.Format(CultureInfo.InvariantCulture, "FPS: {0:0}", FramesPerSecond);
        _frames = 0;
        _windowStart = Time.RealtimeSinceStartup;
    }
}
