using System.Globalization;
using Vesta;
using Vesta.Rendering;

namespace Vintor.Screens;

/// <summary>
/// Follows the measured frame time and steps the quality preset down to the low-end one when frames keep missing
/// their budget: a second in which more than a few frames took well over 1/60 s, twice in a row. A load's single
/// long frame does not count; a scene too heavy for the machine does. Headless nothing is measured.
/// </summary>
public sealed class FrameTimeQuality : Behaviour
{
    public const double BudgetSeconds = 1.0 / 60;

    /// <summary>A frame this much over the budget is a slow one; a frame-rate cap's jitter stays under it.</summary>
    public const double SlowFactor = 1.2;

    public const int FramesPerWindow = 60;

    /// <summary>Slow frames in a window that make it a slow window (5 %).</summary>
    public const int SlowFramesPerWindow = 3;

    public const int SlowWindowsToStepDown = 2;

    public RenderPipelineAsset lowEndPipeLineAsset = RenderPipelineAsset.LowEnd;

    private int _frames;
    private int _slowFrames;
    private int _slowWindows;
    private double _slowestSeconds;

    protected override void Update()
    {
        var measured = World.Rendering.MeasuredFrameSeconds;
        if (measured <= 0) return;
        var quality = GraphicsQuality.Of(World);
        if (quality.Current == lowEndPipeLineAsset) return;
        _frames++;
        if (measured > BudgetSeconds * SlowFactor) _slowFrames++;
        _slowestSeconds = Math.Max(_slowestSeconds, measured);
        if (_frames < FramesPerWindow) return;
        _slowWindows = _slowFrames >= SlowFramesPerWindow ? _slowWindows + 1 : 0;
        if (_slowWindows >= SlowWindowsToStepDown)
        {
            Log.Warning($"Quality: {_slowFrames} of the last {FramesPerWindow} frames took over {Milliseconds(BudgetSeconds * SlowFactor)} ms (the slowest {Milliseconds(_slowestSeconds)} ms), {SlowWindowsToStepDown} seconds running; stepping down from {quality.Current.Name} to {lowEndPipeLineAsset.Name}.");
            quality.StepDown(lowEndPipeLineAsset);
            _slowWindows = 0;
        }
        _frames = 0;
        _slowFrames = 0;
        _slowestSeconds = 0;
    }

    private static string Milliseconds(double seconds) => (seconds * 1000).ToString("0.#", CultureInfo.InvariantCulture);
}
