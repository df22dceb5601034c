using Vesta;
using Vesta.Ui;

namespace Vintor.Screens;

/// <summary>Switches a screen's buttons off at once, so a reward or a scene change cannot be started twice.</summary>
public sealed class OnClickDisableButton : Behaviour
{
    public static OnClickDisableButton? Instance;

    public List<Button> btns = new();

    protected override void Awake() => Instance = this;

    public void DisableButtons()
    {
        foreach (var button in btns)
            if (button.IsAlive()) button.Interactable = false;
    }

    internal static void ResetStatics() => Instance = null;
}
