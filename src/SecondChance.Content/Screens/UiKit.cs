using System.Numerics;
using Vesta;
using Vesta.Rendering;
using Vesta.Ui;

namespace SecondChance.Content.Screens;

/// <summary>The small vocabulary the screens are authored in: placed rectangles, panels, labels and buttons.</summary>
public static class UiKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>The corner radius of cards and panels, in canvas units.</summary>
    public const float CardRadius = 32f;

    /// <summary>A pill (fully rounded ends) made for the rectangle's size.</summary>
    public static Sprite PillShape(RectTransform rect) => ScreenArt.Rounded(rect.SizeDelta, Math.Min(rect.SizeDelta.X, rect.SizeDelta.Y) * 0.5f);

    /// <summary>A canvas covering the reference area, drawn above canvases of lower <paramref name="sortOrder"/>.</summary>
    public static GameObject CanvasRoot(World world, string name, int sortOrder, Transform? parent = null)
    {
        var root = world.CreateUiObject(name, parent);
        root.RectTransform!.Stretch();
        root.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return root;
    }

    /// <summary>A rectangle anchored at one point of its parent, offset by <paramref name="position"/>.</summary>
    public static RectTransform Place(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = world.CreateUiObject(name, parent);
        var rect = obj.RectTransform!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = Centre;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle over the whole of its parent.</summary>
    public static RectTransform Fill(World world, string name, Transform parent)
    {
        var obj = world.CreateUiObject(name, parent);
        obj.RectTransform!.Stretch();
        return obj.RectTransform;
    }

    public static Image Paint(RectTransform rect, Color color, Sprite? sprite = null, bool tappable = false) =>
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
            i.RaycastTarget = tappable;
        });

    public static Text Write(RectTransform rect, string value, float size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false) =>
        rect.GameObject.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = alignment;
            t.Bold = bold;
            t.RaycastTarget = false;
        });

    public static Text Label(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string value, float fontSize, Color color, bool bold = false) =>
        Write(Place(world, name, parent, anchor, position, size), value, fontSize, color, TextAlignment.MiddleCenter, bold);

    /// <summary>
    /// A rounded button with a caption and a darker lip under it, so it reads as pressable. <paramref name="firstChild"/>
    /// makes the button's first child before its face (a tag that screens show by child index).
    /// </summary>
    public static Button Pill(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color face, Color lip, float fontSize = 52f, Action<RectTransform>? firstChild = null)
    {
        var rect = Place(world, name, parent, anchor, position, size);
        firstChild?.Invoke(rect);
        var shape = ScreenArt.Rounded(size, size.Y * 0.5f);
        var shadow = Place(world, "Lip", rect, Centre, new Vector2(0f, -10f), size);
        Paint(shadow, lip, shape);
        var faceRect = Fill(world, "Face", rect);
        var image = Paint(faceRect, face, shape, tappable: true);
        var text = Write(Fill(world, "Caption", faceRect), caption, fontSize, Color.White, bold: true);
        text.RaycastTarget = false;
        return rect.GameObject.AddComponent<Button>(b => b.TargetGraphic = image);
    }

    /// <summary>A round icon button with a glyph drawn as text.</summary>
    public static Button Round(World world, string name, Transform parent, Vector2 anchor, Vector2 position, float diameter, string glyph, Color face, float fontSize = 56f)
    {
        var rect = Place(world, name, parent, anchor, position, new Vector2(diameter, diameter));
        var image = Paint(rect, face, ScreenArt.Dot, tappable: true);
        Write(Fill(world, "Glyph", rect), glyph, fontSize, Color.White, bold: true);
        return rect.GameObject.AddComponent<Button>(b => b.TargetGraphic = image);
    }

    /// <summary>A rounded card with a soft drop shadow.</summary>
    public static RectTransform Card(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var rect = Place(world, name, parent, anchor, position, size);
        Paint(Place(world, "Shadow", rect, Centre, new Vector2(0f, -14f), size + new Vector2(12f, 12f)), new Color(0f, 0f, 0f, 0.35f), ScreenArt.Rounded(size + new Vector2(12f, 12f), CardRadius + 6f));
        Paint(Fill(world, "Body", rect), color, ScreenArt.Rounded(size, CardRadius));
        return rect;
    }
}
