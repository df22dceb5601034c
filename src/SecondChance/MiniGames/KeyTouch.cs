using Vesta;
using Vesta.Input;
using Vesta.Ui.Focus;

namespace Vintor.MiniGames;

/// <summary>
/// Lets a key do what a touch area does: pressing it fires <see cref="onKeyDown"/> and letting go fires
/// <see cref="onKeyUp"/>, so a desktop player holds Space where a phone player holds a finger down. The scene
/// binds both lists to the same operations as the area's pointer events.
/// </summary>
public sealed class KeyTouch : Behaviour
{
    public Key key = Key.Space;
    public VestaEvent onKeyDown = new();
    public VestaEvent onKeyUp = new();

    private bool _held;

    // The key belongs to this control while it is up, so the keyboard focus does not press a button with it too.
    protected override void OnEnable() => World.GetSystem<FocusNavigator>().Claim(key);

    protected override void Update()
    {
        var input = World.Input;
        var blocked = input.GameInputBlocked;
        var held = !blocked && input.GetKey(key);
        // A press and release within one frame still counts as a touch: down, then up at once.
        if (!_held && (held || (!blocked && input.GetKeyDown(key))))
        {
            _held = true;
            onKeyDown.Invoke();
        }
        if (_held && !held) LetGo();
    }

    /// <summary>A key still down when the control goes away lets go, as a finger lifted off a vanished area.</summary>
    protected override void OnDisable()
    {
        World.FindSystem<FocusNavigator>()?.Release(key);
        if (_held) LetGo();
    }

    private void LetGo()
    {
        _held = false;
        onKeyUp.Invoke();
    }
}
