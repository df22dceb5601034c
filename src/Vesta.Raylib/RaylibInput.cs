/*
 * Polls Raylib for one frame's input and packs it into an InputSnapshot. Read walks the keyboard
 * table, then lets ReadGamepad add a connected controller's buttons and left stick to the same two
 * key sets, so a consumer sees one set of keys whatever device they came from. The stick's last
 * direction is kept in static state between calls, which is how a lean becomes a single press; a
 * second Read in the same frame would miss that press.
 */
using System.Numerics;
using Vesta.Input;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Vesta.Raylib;

/// <summary>Reads the window's size, the mouse as the primary pointer, and the keys (a controller's buttons among them), once per frame.</summary>
public static class RaylibInput
{
    private const int Gamepad = 0;

    /// <summary>How far the stick must lean before it counts as a press of the arrow that way.</summary>
    private const float StickThreshold = 0.6f;

    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();

    // A controller plays as the keys do: A presses, B goes back, the pad and the left stick move the focus.
    private static readonly (Key Key, GamepadButton Button)[] PadMap =
    [
        (Key.Enter, GamepadButton.RightFaceDown), (Key.Escape, GamepadButton.RightFaceRight),
        (Key.Up, GamepadButton.LeftFaceUp), (Key.Down, GamepadButton.LeftFaceDown),
        (Key.Left, GamepadButton.LeftFaceLeft), (Key.Right, GamepadButton.LeftFaceRight),
    ];

    /// <summary>
    /// The direction the stick gave at the previous ReadGamepad call, compared with the new one to
    /// find the moment a lean begins.
    /// </summary>
    private static Key _stickKey;

    public static InputSnapshot Read()
    {
        var held = KeySet.Empty;
        var pressed = KeySet.Empty;
        foreach (var (key, raylibKey) in KeyMap)
        {
            // With hands back the resulting set, so it has to be assigned for the key to count.
            if (RaylibApi.IsKeyDown(raylibKey)) held = held.With(key);
            if (RaylibApi.IsKeyPressed(raylibKey)) pressed = pressed.With(key);
        }
        if (RaylibApi.IsGamepadAvailable(Gamepad)) ReadGamepad(ref held, ref pressed);
        return new InputSnapshot(
            new Vector2(RaylibApi.GetScreenWidth(), RaylibApi.GetScreenHeight()),
            RaylibApi.GetMousePosition(),
            RaylibApi.IsMouseButtonDown(MouseButton.Left),
            RaylibApi.IsMouseButtonPressed(MouseButton.Left),
            RaylibApi.IsMouseButtonReleased(MouseButton.Left),
            held,
            pressed);
    }

    private static void ReadGamepad(ref KeySet held, ref KeySet pressed)
    {
        foreach (var (key, button) in PadMap)
        {
            if (RaylibApi.IsGamepadButtonDown(Gamepad, button)) held = held.With(key);
            if (RaylibApi.IsGamepadButtonPressed(Gamepad, button)) pressed = pressed.With(key);
        }
        var x = RaylibApi.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX);
        var y = RaylibApi.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY);
        // One direction at most comes out, and the vertical axis is tested first: x 0.9 with y
        // -0.7 gives Up, not Right. Negative y is up, and a lean of exactly 0.6 still counts as
        // none.
        var stick = y < -StickThreshold ? Key.Up : y > StickThreshold ? Key.Down : x < -StickThreshold ? Key.Left : x > StickThreshold ? Key.Right : Key.None;
        if (stick != Key.None)
        {
            held = held.With(stick);
            // Raylib reports no press for an axis, so it is derived here: a steady lean is pressed
            // once and then only held, while rolling from Up to Right presses Right.
            if (stick != _stickKey) pressed = pressed.With(stick);
        }
        // Stored even when the stick is centred, so that leaning the same way again counts as a
        // new press.
        _stickKey = stick;
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        // These loops need both enums to number their letters, digits and function keys
        // consecutively and in the same order.
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        map.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp),
            (Key.PageDown, KeyboardKey.PageDown), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.BackQuote, KeyboardKey.Grave),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Period, KeyboardKey.Period), (Key.Comma, KeyboardKey.Comma), (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift), (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightControl, KeyboardKey.RightControl), (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        ]);
        return map.ToArray();
    }
}
