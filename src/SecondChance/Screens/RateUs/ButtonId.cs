using Vesta;
using Vesta.Ui;

namespace Vintor.Screens;

/// <summary>One star of the rate-us panel: its number and its button. The star's first child is its lit picture.</summary>
public sealed class ButtonId : Behaviour
{
    /// <summary>What a numbered button stands for; authored, read by nothing.</summary>
    public enum ButtonType
    {
        Stack = 0,
        Speed = 1,
    }

    public int buttonID;
    public ButtonType type;
    public Button? MyButton;
}
