/*
 * Checks how the input system turns host snapshots and scripted steps into the state seen in one
 * frame. BeginFrame hands over a snapshot, and Host.Step then makes it current, so each test reads
 * the state after a step. Edges such as PointerPressed belong to a single frame, while held state
 * lasts until another snapshot changes it. Queued script steps are used up one per frame and take
 * precedence over the snapshot.
 */
using System.Numerics;
using Vesta.Hosting;
using Vesta.Input;

namespace Vesta.Tests.Ui;

public class InputSystemTests
{
    private static InputSnapshot Mouse(bool held, bool pressed = false, bool released = false, KeySet keys = default, KeySet keysPressed = default) =>
        new(new Vector2(540, 960), new Vector2(10, 20), held, pressed, released, keys, keysPressed);

    [Fact]
    public void TheHostsEdgesLastOneFrame_HeldStaysUntilTheHostSaysOtherwise()
    {
        var host = new HeadlessHost();
        var input = host.World.Input;
        var seen = new List<string>();
        void Record() => seen.Add($"{input.PointerPressed}/{input.PointerHeld}/{input.PointerReleased}");

        input.BeginFrame(Mouse(held: true, pressed: true));
        host.Step();
        Record();
        // Stepping without a new snapshot clears the pressed edge but keeps the button held.
        host.Step();
        Record();
        input.BeginFrame(Mouse(held: false, released: true));
        host.Step();
        Record();
        // A press and release between two frames: both edges, not held.
        input.BeginFrame(Mouse(held: false, pressed: true, released: true));
        host.Step();
        Record();

        Assert.Equal(["True/True/False", "False/True/False", "False/False/True", "True/False/True"], seen);
        Assert.Equal(new Vector2(540, 960), input.ScreenSize);
        Assert.Equal(new Vector2(10, 20), input.PointerPosition);
    }

    [Fact]
    public void ScriptedStepsTakeOneFrameEachAndWinOverTheHost()
    {
        var host = new HeadlessHost();
        var input = host.World.Input;
        // The tap and the key press each queue two steps, down and up, so the four frames below
        // empty the queue in that order.
        input.TapAt(new Vector2(100, 200));
        input.PressKey(Key.BackQuote);

        input.BeginFrame(Mouse(held: false));
        host.Step();
        Assert.True(input.PointerPressed && input.PointerHeld);
        Assert.Equal(new Vector2(100, 200), input.PointerPosition);
        host.Step();
        Assert.True(input.PointerReleased && !input.PointerHeld);
        host.Step();
        // Keys can also be asked for by name, without regard to case; a name that matches no key
        // throws an ArgumentException.
        Assert.True(input.GetKeyDown(Key.BackQuote) && input.GetKey("backquote"));
        host.Step();
        Assert.False(input.GetKey(Key.BackQuote));
        Assert.Equal(0, input.PendingScriptSteps);
        Assert.Throws<ArgumentException>(() => input.GetKey("NotAKey"));
    }

    [Fact]
    public void KeysAreHeldAndPressedFromTheHostsSnapshot()
    {
        var host = new HeadlessHost();
        var input = host.World.Input;
        // Both keys are held but only F12 is reported as newly pressed, so Space must not count as
        // down.
        var keys = KeySet.Empty.With(Key.Space).With(Key.F12);
        input.BeginFrame(Mouse(held: false, keys: keys, keysPressed: KeySet.Empty.With(Key.F12)));
        host.Step();

        Assert.True(input.GetKey(Key.Space) && input.GetKey(Key.F12) && input.GetKeyDown("F12"));
        Assert.False(input.GetKeyDown(Key.Space) || input.GetKey(Key.A));
        host.Step();
        Assert.True(input.GetKey(Key.Space));
        Assert.False(input.GetKeyDown(Key.F12));
    }
}
