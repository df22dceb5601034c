/*
 * Builds the privacy dialog as a prefab: a dimmed, hidden canvas holding a card with a title, a
 * text area, two link buttons and a close button. The factory makes the controls first and then
 * passes them to a PrivacyPolicy component on the dialog itself. No click handlers are attached
 * here; the component receives the buttons instead.
 */
using System.Numerics;
using KestovaSDK.Modules.Dialogs;
using SecondChance.Content.Screens;
using Vesta;
using Vesta.Ui;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.Boot;

/// <summary>The "PrivacyPolicy" resource: the SDK's own privacy dialog with its two page links and a close button.</summary>
public static class PrivacyPolicyPrefab
{
    /// <summary>Over the game's screens, under the adverts and the no-internet panel.</summary>
    public const int DialogSortOrder = 900;

    public static Prefab Create() => new(PrivacyPolicy.ResourceName, (world, parent) =>
    {
        var dialog = CanvasRoot(world, PrivacyPolicy.ResourceName, DialogSortOrder, parent);
        // The component shares this object, so it is added to a dialog that is already inactive.
        dialog.SetActive(false);
        Paint(Fill(world, "Dim", dialog.Transform), Color.Black.WithAlpha(0.7f), tappable: true);
        var card = Card(world, "Card", dialog.Transform, Centre, Vector2.Zero, new Vector2(860f, 820f), ScreenPalette.Paper);
        Label(world, "Title", card, Top, new Vector2(0f, -90f), new Vector2(780f, 90f), "Privacy", 64f, ScreenPalette.Ink, bold: true);
        // Left blank here; the component gets the label as ContentText.
        var content = Label(world, "Content", card, Top, new Vector2(0f, -230f), new Vector2(780f, 150f), "", 40f, ScreenPalette.Ink);
        var privacy = Link(world, card, "Privacy Policy Button", 30f, "Privacy Policy");
        var terms = Link(world, card, "Terms Button", -120f, "Terms of Service");
        var close = Pill(world, "Close Button", card, Bottom, new Vector2(0f, 100f), new Vector2(420f, 120f), "Close", ScreenPalette.Go, ScreenPalette.DeepGo);
        dialog.AddComponent<PrivacyPolicy>(p =>
        {
            p.ContentText = content;
            p.PrivacyPolicyButton = privacy;
            p.TermsOfServicesButton = terms;
            p.CloseButton = close;
        });
        return dialog;
    });

    /// <summary>
    /// Gives both links one size and style. At 110 high with y at 30 and -120, they leave a gap of
    /// 40.
    /// </summary>
    private static Button Link(World world, RectTransform card, string name, float y, string caption) =>
        Pill(world, name, card, Centre, new Vector2(0f, y), new Vector2(600f, 110f), caption, ScreenPalette.Harbour, ScreenPalette.DeepHarbour, 44f);
}
