using System.Numerics;
using Vesta;
using Vesta.Ui;

namespace SecondChance.Content.Boot;

/// <summary>The few UI shapes the boot screens are made of, laid out in canvas units from the top left.</summary>
internal static class BootUi
{
    public static readonly Color Backdrop = Color.FromHex("#10202e");
    public static readonly Color Ink = Color.FromHex("#f3efe6");
    public static readonly Color Accent = Color.FromHex("#f2a541");
    public static readonly Color Muted = Color.FromHex("#8fa3b3");

    public static Canvas Canvas(World world, string name, int sortOrder, Transform? parent = null) =>
        world.CreateUiObject(name, parent).AddComponent<Canvas>(c => c.SortOrder = sortOrder);

    /// <summary>An image stretched over its parent.</summary>
    public static Image Fill(Component parent, string name, Color color)
    {
        var obj = parent.GameObject.World.CreateUiObject(name, parent.Transform);
        obj.RectTransform!.Stretch();
        return obj.AddComponent<Image>(i => i.Color = color);
    }

    /// <summary>An element at (x, y) from the parent's top left, of the given size.</summary>
    public static GameObject Box(Component parent, string name, float x, float y, float width, float height)
    {
        var obj = parent.GameObject.World.CreateUiObject(name, parent.Transform);
        var rect = obj.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(x, -y);
        rect.SizeDelta = new Vector2(width, height);
        return obj;
    }

    public static Text Label(Component parent, string name, float x, float y, float width, float height, string value, float size, Color color, bool bold = false) =>
        Box(parent, name, x, y, width, height).AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Color = color;
            t.Bold = bold;
            t.Alignment = TextAlignment.MiddleCenter;
            t.RaycastTarget = false;
        });
}
