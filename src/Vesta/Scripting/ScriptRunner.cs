using System.Globalization;
using System.Numerics;
using Vesta.Hosting;
using Vesta.Input;

namespace Vesta.Scripting;

/// <summary>
/// Plays a script against a running world, one step before each frame: waits run on unscaled game time, taps and
/// swipes go through the world's input in canvas units (1080x1920, origin top left), expectations check what is on
/// screen. A failed expectation, or a target not found in time, stops the script with a message naming the
/// command, its line and what was on screen.
/// </summary>
public sealed class ScriptRunner
{
    public const double DefaultTimeout = 30.0;

    /// <summary>How long a resize may take before the script goes on at whatever size the window has.</summary>
    public const double ResizeSeconds = 1.0;

    private readonly World _world;
    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly ScriptHost _host;
    private int _index;
    private double _startedAt = double.NaN;
    private bool _pressed;
    private double _advertSince = double.NaN;

    /// <param name="host">The window and advert hooks; without them screenshots and resizes are logged and skipped, and no advert is seen.</param>
    public ScriptRunner(World world, IReadOnlyList<ScriptCommand> commands, ScriptHost? host = null)
    {
        _world = world;
        _commands = commands;
        _host = host ?? new ScriptHost();
    }

    public ScriptState State { get; private set; } = ScriptState.Running;

    public string? FailureMessage { get; private set; }

    /// <summary>Advances the script; call once before every frame.</summary>
    public ScriptState BeforeFrame()
    {
        // Several instant commands may run before one frame; a command that waits returns.
        for (var guard = 0; State == ScriptState.Running && guard < 64; guard++)
        {
            if (_index >= _commands.Count)
            {
                State = ScriptState.Finished;
                break;
            }
            if (_world.Input.PendingScriptSteps > 0) break; // let queued input reach the game first
            var command = _commands[_index];
            if (double.IsNaN(_startedAt)) _startedAt = Now;
            if (!Run(command)) break;
            _index++;
            _startedAt = double.NaN;
            _pressed = false;
            _advertSince = double.NaN;
        }
        return State;
    }

    /// <summary>Steps <paramref name="host"/> until the script ends or <paramref name="maxSeconds"/> of game time pass.</summary>
    public ScriptState RunOn(HeadlessHost host, double maxSeconds)
    {
        var limit = (int)(maxSeconds / HeadlessHost.FrameSeconds);
        for (var frame = 0; frame < limit && BeforeFrame() == ScriptState.Running; frame++) host.Step();
        return State;
    }

    private double Now => _world.Time.UnscaledTimePrecise;

    private double Waited => Now - _startedAt;

    /// <summary>Runs or continues one command; true when it is done.</summary>
    private bool Run(ScriptCommand c)
    {
        var a = c.Arguments;
        switch (c.Verb)
        {
            case "wait":
                return Waited >= Number(a[0]) - 1e-9;
            case "wait-for":
                return FindOrTimeOut(c, a[0], a.Count > 1 ? Number(a[1]) : DefaultTimeout) is not null;
            case "tap":
            {
                // Wait until the target is not only shown but takes the touch (no advert or fade over it).
                var target = FindOrTimeOut(c, a[0], DefaultTimeout);
                if (target is null) return false;
                var point = ScreenQuery.CentreOf(target, _world.Input.Scaler);
                if (target.RectTransform is not null && !ScreenQuery.TakesTouchAt(_world, target, point))
                {
                    if (Waited >= DefaultTimeout) Fail(c, $"\"{a[0]}\" is covered by something else for {DefaultTimeout} s");
                    return false;
                }
                _world.Input.TapAt(point);
                return true;
            }
            case "tap-at":
                _world.Input.TapAt(Screen(a[0], a[1]));
                return true;
            case "hold":
                if (!_pressed)
                {
                    _world.Input.PressAt(Screen(a[0], a[1]));
                    _pressed = true;
                    return false;
                }
                if (Waited < Number(a[2])) return false;
                _world.Input.Release();
                return true;
            case "swipe":
            {
                var from = Screen(a[0], a[1]);
                var to = Screen(a[2], a[3]);
                var seconds = Math.Max(Number(a[4]), 1e-6);
                if (!_pressed)
                {
                    _world.Input.PressAt(from);
                    _pressed = true;
                    return false;
                }
                var t = (float)Math.Clamp(Waited / seconds, 0, 1);
                _world.Input.MoveTo(Vector2.Lerp(from, to, t));
                if (t < 1f) return false;
                _world.Input.Release();
                return true;
            }
            case "key":
                _world.Input.PressKey(ParseKey(c, a[0]));
                return true;
            case "expect-scene":
                if (_world.Scenes.ActiveScene.Name != a[0]) Fail(c, $"the active scene is \"{_world.Scenes.ActiveScene.Name}\", not \"{a[0]}\"");
                return true;
            case "expect-visible":
                if (ScreenQuery.FindVisible(_world, a[0]) is null) Fail(c, $"\"{a[0]}\" is not visible");
                return true;
            case "expect-hidden":
                if (ScreenQuery.FindVisible(_world, a[0]) is not null) Fail(c, $"\"{a[0]}\" is visible");
                return true;
            case "screenshot":
                if (_host.Screenshot is null) _world.Log.Info($"script line {c.LineNumber}: no window, screenshot \"{a[0]}\" skipped");
                else _host.Screenshot(a[0]);
                return true;
            case "window-size":
            {
                if (_host.Resize is null)
                {
                    _world.Log.Info($"script line {c.LineNumber}: no window, size {a[0]}x{a[1]} skipped");
                    return true;
                }
                var size = new Vector2((int)Number(a[0]), (int)Number(a[1]));
                if (!_pressed)
                {
                    _host.Resize((int)size.X, (int)size.Y);
                    _pressed = true;
                    return false;
                }
                // Later taps are placed in the new size's pixels, so the command ends once the window has it (or a
                // window manager has had a second to refuse).
                return _world.Input.ScreenSize == size || Waited >= ResizeSeconds;
            }
            case "expect-layout":
            {
                var faults = ScreenQuery.LayoutFaults(_world, _host.AdvertViews?.Invoke() ?? []);
                if (faults.Count > 0) Fail(c, string.Join("; ", faults));
                return true;
            }
            case "close-ad":
                return CloseAdvert(c, a.Count > 0 ? Number(a[0]) : 0);
            case "quit":
                State = ScriptState.Finished;
                _world.Application.Quit();
                return true;
            default:
                Fail(c, "unknown command");
                return true;
        }
    }

    /// <summary>
    /// Closes the full-screen advert on screen, or one that shows within <paramref name="waitForOne"/> seconds, by
    /// tapping its close button once it appears; with no advert in that time the script goes on.
    /// </summary>
    private bool CloseAdvert(ScriptCommand c, double waitForOne)
    {
        if (_host.Advert?.Invoke() is not { } advert) return !double.IsNaN(_advertSince) || Waited >= waitForOne - 1e-9;
        if (double.IsNaN(_advertSince)) _advertSince = Now;
        if (advert.CloseButton is { } close && ScreenQuery.IsVisible(close))
        {
            var point = ScreenQuery.CentreOf(close, _world.Input.Scaler);
            if (ScreenQuery.TakesTouchAt(_world, close, point))
            {
                _world.Input.TapAt(point);
                return true;
            }
        }
        if (Now - _advertSince >= DefaultTimeout) Fail(c, $"the advert on screen could not be closed within {DefaultTimeout} s");
        return false;
    }

    private GameObject? FindOrTimeOut(ScriptCommand c, string target, double timeout)
    {
        var found = ScreenQuery.FindVisible(_world, target);
        if (found is null && Waited >= timeout) Fail(c, $"\"{target}\" was not found within {timeout.ToString(CultureInfo.InvariantCulture)} s");
        return found;
    }

    private Vector2 Screen(string x, string y) => _world.Input.Scaler.CanvasToScreen(new Vector2(Number(x), Number(y)));

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private Key ParseKey(ScriptCommand c, string name)
    {
        if (Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None) return key;
        Fail(c, $"\"{name}\" is not a key name");
        return Key.None;
    }

    private void Fail(ScriptCommand c, string what)
    {
        if (State == ScriptState.Failed) return;
        State = ScriptState.Failed;
        FailureMessage = $"script line {c.LineNumber}: {c.Text}: {what}; on screen: {ScreenQuery.DescribeScreen(_world)}";
        _world.Log.Error(FailureMessage);
    }
}
