using Vesta;
using Vesta.Input;
using Vesta.Ui.Focus;

namespace Vintor.Level;

/// <summary>
/// The choice screen's keys: 1 and 2 pick the answer on the first and second card, 3 the rewarded option and H the
/// hint, each exactly as a tap on that button would, so nothing covered or hidden can be picked.
/// </summary>
public sealed class ChoiceScreenKeys : Behaviour
{
    public GameObject? panel;
    public GameObject?[] answers = [];
    public GameObject? hint;

    protected override void Update()
    {
        if (!panel.IsAlive() || !panel.ActiveInHierarchy) return;
        var input = World.Input;
        var pick = input.GetKeyDown(Key.Alpha1) ? 0 : input.GetKeyDown(Key.Alpha2) ? 1 : input.GetKeyDown(Key.Alpha3) ? 2 : -1;
        var button = pick >= 0 && pick < answers.Length ? answers[pick] : input.GetKeyDown(Key.H) ? hint : null;
        if (button.IsAlive()) World.GetSystem<FocusNavigator>().Press(button);
    }
}
