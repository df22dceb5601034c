using System.Numerics;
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
        var root = world.CreateUiObject(ObjectName);
        world.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        Stretched(root, "Dim").AddComponent<Image>(i => i.Color = Color.Black.WithAlpha(0.7f));
        var card = Placed(root, "Card", 110, 620, 860, 680).AddComponent<Image>(i => i.Color = Color.FromHex("#f3efe6"));
        Label(card.GameObject, "Title", 40, 40, 780, 90, "Your privacy choices", 56, true);
        Label(card.GameObject, "Message", 40, 150, 780, 200, "Adverts in this game may use data to personalise what you see. You can change this at any time.", 36, false);
        var form = root.AddComponent<ConsentForm>(f =>
        {
            f._completed = completed;
            f._setConsent = setConsent;
        });
        ChoiceButton(card.GameObject, "Allow Button", 60, "Allow", () => form.Choose(true));
        ChoiceButton(card.GameObject, "Refuse Button", 450, "Refuse", () => form.Choose(false));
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

    private static GameObject Stretched(GameObject parent, string name)
    {
        var obj = parent.World.CreateUiObject(name, parent.Transform);
        obj.RectTransform!.Stretch();
        return obj;
    }

    private static GameObject Placed(GameObject parent, string name, float x, float y, float width, float height)
    {
        var obj = parent.World.CreateUiObject(name, parent.Transform);
        var rect = obj.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(x, -y);
        rect.SizeDelta = new Vector2(width, height);
        return obj;
    }

    private static void Label(GameObject parent, string name, float x, float y, float width, float height, string value, float size, bool bold) =>
        Placed(parent, name, x, y, width, height).AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Bold = bold;
            t.Color = Color.FromHex("#10202e");
            t.Alignment = TextAlignment.MiddleCenter;
            t.RaycastTarget = false;
        });

    private static void ChoiceButton(GameObject card, string name, float x, string caption, Action chosen)
    {
        var image = Placed(card, name, x, 470, 350, 130).AddComponent<Image>(i => i.Color = Color.FromHex("#f2a541"));
        Label(image.GameObject, "Label", 0, 0, 350, 130, caption, 44, true);
        image.GameObject.AddComponent<Button>(b => b.TargetGraphic = image).OnClick.AddListener(chosen);
    }
}
