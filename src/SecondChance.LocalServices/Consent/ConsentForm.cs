using Vesta;
using Vesta.Ui;
using Vintor.Platform;

namespace SecondChance.LocalServices.Consent;

/// <summary>
/// The local mediation service's consent form for an existing user: an in-window dialog whose two buttons set the
/// consent flag, close the form and complete the request.
/// </summary>
public sealed class ConsentForm : Behaviour
{
    public const string ObjectName = "Consent Form";
    public const int SortOrder = 950;

    private Action<AdError?>? _completed;
    private Action<bool>? _setConsent;

    /// <summary>Opens a form over the game; <paramref name="setConsent"/> receives the player's choice.</summary>
    public static ConsentForm Open(World world, Action<bool> setConsent, Action<AdError?> completed)
    {
        var root = LocalUi.Dialog(world, ObjectName, SortOrder);
        var card = LocalUi.Placed(root, "Card", 110, 620, 860, 680);
        card.AddComponent<Image>(i => i.Color = LocalUi.Paper);
        LocalUi.Label(card, "Title", 40, 40, 780, 90, "Your privacy choices", 56, true);
        LocalUi.Label(card, "Message", 40, 150, 780, 200, "Adverts in this game may use data to personalise what you see. You can change this at any time.", 36, false);
        var form = root.AddComponent<ConsentForm>(f =>
        {
            f._completed = completed;
            f._setConsent = setConsent;
        });
        LocalUi.Button(card, "Allow Button", 60, 470, 350, 130, "Allow", () => form.Choose(true));
        LocalUi.Button(card, "Refuse Button", 450, 470, 350, 130, "Refuse", () => form.Choose(false));
        return form;
    }

    /// <summary>Records the choice, closes the form and completes the request once.</summary>
    public void Choose(bool consent)
    {
        if (_completed is null) return;
        _setConsent?.Invoke(consent);
        var completed = _completed;
        _completed = null;
        World.Destroy(GameObject);
        completed(null);
    }
}
