using System.Numerics;

namespace Vesta.Ui;

/// <summary>Placement of UI elements in canvas units, and the canvas-group rules that hold along a hierarchy.</summary>
public static class UiLayout
{
    /// <summary>The placement of <paramref name="rect"/> under its canvas (the reference area when it has none).</summary>
    public static UiPlacement PlacementOf(RectTransform rect)
    {
        if (rect.GameObject.GetComponent<Canvas>() is not null || rect.Parent is not RectTransform parent) return UiPlacement.CanvasRoot;
        return PlacementOf(parent).Child(rect);
    }

    /// <summary>The bounds of an element in canvas units with the origin at the top left and y down.</summary>
    public static ScreenRect CanvasBoundsOf(RectTransform rect)
    {
        var placement = PlacementOf(rect);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in Corners)
        {
            var p = ToTopLeft(placement.CanvasPointAt(corner));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>From canvas units with y up (the layout's space) to canvas units with the origin at the top left.</summary>
    public static Vector2 ToTopLeft(Vector2 canvasYUp) => new(canvasYUp.X, Canvas.ReferenceResolution.Y - canvasYUp.Y);

    public static Vector2 FromTopLeft(Vector2 canvasTopLeft) => new(canvasTopLeft.X, Canvas.ReferenceResolution.Y - canvasTopLeft.Y);

    /// <summary>False when an enabled canvas group at or above <paramref name="transform"/> is not interactable.</summary>
    public static bool GroupsAllowInteraction(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, Interactable: false }) return false;
        }
        return true;
    }

    private static readonly Vector2[] Corners = [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)];
}
