using KestovaSDK.Modules.Dialogs;
using Vesta;
using Vesta.Ui;

namespace SecondChance.Content.Boot;

/// <summary>The "PrivacyPolicy" resource: the SDK's own privacy dialog with its two page links and a close button.</summary>
public static class PrivacyPolicyPrefab
{
    /// <summary>Over the game's screens, under the no-internet panel.</summary>
    public const int DialogSortOrder = 900;

    public static Prefab Create() => new(PrivacyPolicy.ResourceName, (world, parent) =>
    {
        var canvas = BootUi.Canvas(world, PrivacyPolicy.ResourceName, DialogSortOrder, parent);
        canvas.GameObject.SetActive(false);
        BootUi.Fill(canvas, "Dim", Color.Black.WithAlpha(0.7f));
        var card = BootUi.Box(canvas, "Card", 110, 560, 860, 800).AddComponent<Image>(i => i.Color = BootUi.Backdrop);
        BootUi.Label(card, "Title", 40, 50, 780, 90, "Privacy", 64, BootUi.Ink, bold: true);
        var content = BootUi.Label(card, "Content", 40, 160, 780, 160, "", 40, BootUi.Muted);
        var privacy = LinkButton(card, "Privacy Policy Button", 380, "Privacy Policy");
        var terms = LinkButton(card, "Terms Button", 520, "Terms of Service");
        var close = LinkButton(card, "Close Button", 660, "Close");
        canvas.GameObject.AddComponent<PrivacyPolicy>(dialog =>
        {
            dialog.ContentText = content;
            dialog.PrivacyPolicyButton = privacy;
            dialog.TermsOfServicesButton = terms;
            dialog.CloseButton = close;
        });
        return canvas.GameObject;
    });

    private static Button LinkButton(Component card, string name, float y, string caption)
    {
        var image = BootUi.Box(card, name, 130, y, 600, 110).AddComponent<Image>(i => i.Color = BootUi.Accent);
        BootUi.Label(image, "Label", 0, 0, 600, 110, caption, 44, BootUi.Backdrop, bold: true);
        return image.GameObject.AddComponent<Button>(b => b.TargetGraphic = image);
    }
}
