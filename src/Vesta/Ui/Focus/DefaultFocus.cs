namespace Vesta.Ui.Focus;

/// <summary>Marks a screen's main action: the button the keyboard focus lands on when the screen opens.</summary>
public sealed class DefaultFocus : Behaviour
{
}
