/*
 * Builds the dialogs that the local services draw themselves. Dialog makes the root, and callers
 * then hang their content below it with Placed, Label and Button. Label and Button both go through
 * Placed, so one coordinate rule holds for all content. No state is kept between calls; the caller
 * owns the returned root, and ReviewPrompt closes by destroying it.
 */
using System.Numerics;
using Vesta;
using Vesta.Ui;

namespace SecondChance.LocalServices;

/// <summary>The shapes the stand-ins' own dialogs are made of, laid out in canvas units from the top left.</summary>
internal static class LocalUi
{
    public static readonly Color Paper = Color.FromHex("#f3efe6");
    public static readonly Color Ink = Color.FromHex("#10202e");
    public static readonly Color Accent = Color.FromHex("#f2a541");

    /// <summary>A dialog root that survives scene changes: a canvas at <paramref name="sortOrder"/> with a dimmed backdrop.</summary>
    public static GameObject Dialog(World world, string name, int sortOrder)
    {
        var root = world.CreateUiObject(name);
        world.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        var dim = world.CreateUiObject("Dim", root.Transform);
        dim.RectTransform!.Stretch();
        dim.AddComponent<Image>(i => i.Color = Color.Black.WithAlpha(0.7f));
        return root;
    }

    public static GameObject Placed(GameObject parent, string name, float x, float y, float width, float height)
    {
        var obj = parent.World.CreateUiObject(name, parent.Transform);
        var rect = obj.RectTransform!;
        // With both anchors and the pivot in the top left corner, the position is the offset
        // between the two top left corners and SizeDelta is the full size.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        // Callers count y downwards while the canvas counts it upwards, hence the minus: a card
        // placed at (140, 660) is anchored at (140, -660).
        rect.AnchoredPosition = new Vector2(x, -y);
        rect.SizeDelta = new Vector2(width, height);
        return obj;
    }

    public static Text Label(GameObject parent, string name, float x, float y, float width, float height, string value, float size, bool bold) =>
        Placed(parent, name, x, y, width, height).AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Bold = bold;
            t.Color = Ink;
            t.Alignment = TextAlignment.MiddleCenter;
            // The text takes no pointer hits, so a click on a caption reaches the button's image
            // beneath it.
            t.RaycastTarget = false;
        });

    public static Button Button(GameObject parent, string name, float x, float y, float width, float height, string caption, Action clicked)
    {
        var image = Placed(parent, name, x, y, width, height).AddComponent<Image>(i => i.Color = Accent);
        Label(image.GameObject, "Label", 0, 0, width, height, caption, 44, true);
        var button = image.GameObject.AddComponent<Button>(b => b.TargetGraphic = image);
        button.OnClick.AddListener(clicked);
        return button;
    }
}
