using System.Numerics;
using Vesta.Ui;

namespace Vesta.Input;

/// <summary>
/// The input of the current frame: the primary pointer and the keys. A host feeds it with
/// <see cref="BeginFrame"/> before each tick; tests and scripts queue presses, taps and keys, one step per
/// frame, which take the place of the host's input while they last. It latches at the start of the frame.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    /// <summary>Without a window the screen is the reference area, so canvas units and pixels agree.</summary>
    public static readonly Vector2 HeadlessScreenSize = Canvas.ReferenceResolution;

    private readonly Queue<ScriptStep> _script = new();
    private InputSnapshot _current = new(HeadlessScreenSize, Vector2.Zero, false, false, false, KeySet.Empty, KeySet.Empty);
    private InputSnapshot _fromHost;
    private bool _hostPending;

    public FramePhase Phase => FramePhase.Physics;

    public int Order => int.MinValue;

    public Vector2 ScreenSize => _current.ScreenSize;

    /// <summary>The primary pointer's position in screen pixels (origin top left, y down).</summary>
    public Vector2 PointerPosition => _current.PointerPosition;

    /// <summary>
    /// While true (a full-screen advert covers the game), game code reads the pointer as up and still; the UI keeps
    /// routing touches, so what covers the game can be tapped.
    /// </summary>
    public bool GameInputBlocked { get; set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerPressed => !GameInputBlocked && _current.PointerPressed;

    public bool PointerHeld => !GameInputBlocked && _current.PointerHeld;

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerReleased => !GameInputBlocked && _current.PointerReleased;

    /// <summary>The pointer as the UI sees it, whatever blocks the game.</summary>
    internal bool UiPointerPressed => _current.PointerPressed;

    internal bool UiPointerReleased => _current.PointerReleased;

    /// <summary>Steps queued by a test or script that have not been applied yet.</summary>
    public int PendingScriptSteps => _script.Count;

    public CanvasScaler Scaler => new(_current.ScreenSize);

    public bool GetKey(Key key) => _current.KeysHeld.Contains(key);

    /// <summary>The key went down this frame.</summary>
    public bool GetKeyDown(Key key) => _current.KeysPressed.Contains(key);

    public bool GetKey(string keyName) => GetKey(ParseKey(keyName));

    public bool GetKeyDown(string keyName) => GetKeyDown(ParseKey(keyName));

    /// <summary>The host's reading of the window; applied at the start of the next frame.</summary>
    public void BeginFrame(InputSnapshot snapshot)
    {
        _fromHost = snapshot;
        _hostPending = true;
    }

    /// <summary>Presses at <paramref name="screenPoint"/> in the next frame and releases there in the one after.</summary>
    public void TapAt(Vector2 screenPoint)
    {
        PressAt(screenPoint);
        Release();
    }

    /// <summary>Taps the centre of a UI object's screen rectangle.</summary>
    public void TapCentreOf(GameObject uiObject) => TapAt(Scaler.ScreenRectOf(uiObject).Center);

    /// <summary>Puts the pointer down at <paramref name="screenPoint"/> in the next frame; it stays held until <see cref="Release"/>.</summary>
    public void PressAt(Vector2 screenPoint) => _script.Enqueue(new ScriptStep(StepKind.Press, screenPoint, Key.None));

    /// <summary>Moves the held (or hovering) pointer in the next frame.</summary>
    public void MoveTo(Vector2 screenPoint) => _script.Enqueue(new ScriptStep(StepKind.Move, screenPoint, Key.None));

    /// <summary>Lifts the pointer where it is, in the next frame.</summary>
    public void Release() => _script.Enqueue(new ScriptStep(StepKind.Release, default, Key.None));

    /// <summary>Presses <paramref name="key"/> in the next frame and lets it go in the one after.</summary>
    public void PressKey(Key key)
    {
        HoldKey(key);
        ReleaseKey(key);
    }

    /// <summary>Puts <paramref name="key"/> down in the next frame; it stays held until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key) => _script.Enqueue(new ScriptStep(StepKind.KeyDown, default, key));

    /// <summary>Lets <paramref name="key"/> go in the next frame.</summary>
    public void ReleaseKey(Key key) => _script.Enqueue(new ScriptStep(StepKind.KeyUp, default, key));

    public void Run(World world)
    {
        var held = _current with { PointerPressed = false, PointerReleased = false, KeysPressed = KeySet.Empty };
        if (_hostPending)
        {
            held = held with { ScreenSize = _fromHost.ScreenSize };
        }
        if (_script.TryDequeue(out var step))
        {
            _current = Apply(held, step);
            _hostPending = false;
            return;
        }
        if (_hostPending)
        {
            _current = _fromHost;
            _hostPending = false;
            return;
        }
        _current = held;
    }

    private static InputSnapshot Apply(InputSnapshot state, ScriptStep step) => step.Kind switch
    {
        StepKind.Press => state with { PointerPosition = step.Point, PointerHeld = true, PointerPressed = !state.PointerHeld },
        StepKind.Move => state with { PointerPosition = step.Point },
        StepKind.Release => state with { PointerHeld = false, PointerReleased = state.PointerHeld },
        StepKind.KeyDown => state with { KeysHeld = state.KeysHeld.With(step.Key), KeysPressed = state.KeysPressed.With(step.Key) },
        StepKind.KeyUp => state with { KeysHeld = state.KeysHeld.Without(step.Key) },
        _ => state,
    };

    private static Key ParseKey(string keyName) =>
        Enum.TryParse<Key>(keyName, ignoreCase: true, out var key) && key != Key.None
            ? key
            : throw new ArgumentException($"\"{keyName}\" is not a key name.", nameof(keyName));

    private enum StepKind
    {
        Press,
        Move,
        Release,
        KeyDown,
        KeyUp,
    }

    private readonly record struct ScriptStep(StepKind Kind, Vector2 Point, Key Key);
}
