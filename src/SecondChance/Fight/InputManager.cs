using Vesta;

namespace Vintor.Fight;

/// <summary>
/// The punch buttons' presses, kept in process-wide flags that the attack states consume; a press not consumed
/// when a fight scene ends is taken by the next attack state that runs.
/// </summary>
public sealed class InputManager : Behaviour
{
    public static bool onRightPunch;
    public static bool onLeftPunch;

    public void OnRightPunchClicked(bool state) => onRightPunch = state;

    /// <summary>Recorded, but no state machine reads it: the left button throws nothing.</summary>
    public void OnLeftPunchClicked(bool state) => onLeftPunch = state;

    internal static void ResetStatics()
    {
        onRightPunch = false;
        onLeftPunch = false;
    }
}
