using System.Numerics;

namespace Vesta.Input;

/// <summary>
/// What the host read of the window for one frame: its size, the primary pointer (position in screen pixels,
/// y down; held, and whether it went down or up since the last frame) and the keys.
/// </summary>
public readonly record struct InputSnapshot(
    Vector2 ScreenSize,
    Vector2 PointerPosition,
    bool PointerHeld,
    bool PointerPressed,
    bool PointerReleased,
    KeySet KeysHeld,
    KeySet KeysPressed);
