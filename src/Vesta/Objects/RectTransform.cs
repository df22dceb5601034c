using System.Numerics;

namespace Vesta;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors (fractions of the parent's rectangle), a pivot
/// (fraction of its own size), an anchored position (pivot offset from the anchor point, in canvas units, y up)
/// and a size delta (size beyond the anchors' span).
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Stretches the rectangle over the parent's whole rectangle.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle in the parent's space: (x, y) of the lower-left corner, width and height, y up.</summary>
    public (Vector2 Min, Vector2 Size) RectIn(Vector2 parentMin, Vector2 parentSize)
    {
        var anchorMin = parentMin + parentSize * AnchorMin;
        var anchorMax = parentMin + parentSize * AnchorMax;
        var size = anchorMax - anchorMin + SizeDelta;
        var anchorPoint = anchorMin + (anchorMax - anchorMin) * Pivot;
        var pivotPoint = anchorPoint + AnchoredPosition;
        return (pivotPoint - size * Pivot, size);
    }
}
