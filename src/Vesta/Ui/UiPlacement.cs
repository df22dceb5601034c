using System.Numerics;

namespace Vesta.Ui;

/// <summary>
/// Where a UI element lies: its rectangle (<see cref="Min"/>, <see cref="Size"/>) in its own space and the
/// matrix from that space to canvas units (origin bottom left, y up), which carries the scale and z rotation
/// of it and its parents.
/// </summary>
public readonly record struct UiPlacement(Matrix3x2 ToCanvas, Vector2 Min, Vector2 Size)
{
    public static readonly UiPlacement CanvasRoot = new(Matrix3x2.Identity, Vector2.Zero, Canvas.ReferenceResolution);

    /// <summary>A point given in fractions of the rectangle (y up), in canvas units (y up).</summary>
    public Vector2 CanvasPointAt(Vector2 fraction) => Vector2.Transform(Min + Size * fraction, ToCanvas);

    /// <summary>The point in fractions of the rectangle (y up), or null when the placement is degenerate (scaled to zero).</summary>
    public Vector2? FractionAt(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(ToCanvas, out var inverse)) return null;
        if (Size.X <= 0f || Size.Y <= 0f) return null;
        var local = Vector2.Transform(canvasPoint, inverse);
        return (local - Min) / Size;
    }

    public bool Contains(Vector2 canvasPoint) =>
        FractionAt(canvasPoint) is { } f && f.X >= 0f && f.X <= 1f && f.Y >= 0f && f.Y <= 1f;

    /// <summary>The child rectangle of <paramref name="child"/> placed in this one.</summary>
    public UiPlacement Child(RectTransform child)
    {
        var (min, size) = child.RectIn(Min, Size);
        var pivot = min + size * child.Pivot;
        var scale = child.LocalScale;
        var axis = Vector3.Transform(Vector3.UnitX, child.LocalRotation);
        var planar = new Vector2(axis.X, axis.Y);
        var length = planar.Length();
        var (cos, sin) = length > 1e-6f ? (planar.X / length, planar.Y / length) : (1f, 0f);
        var local = new Matrix3x2(scale.X * cos, scale.X * sin, -scale.Y * sin, scale.Y * cos, 0f, 0f);
        var about = Matrix3x2.CreateTranslation(-pivot) * local * Matrix3x2.CreateTranslation(pivot);
        return new UiPlacement(about * ToCanvas, min, size);
    }
}
