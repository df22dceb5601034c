/*
 * Converts one graphic at a time into UiDraw entries appended to a shared draw list. Visit settles
 * the final colour, then hands images to AddImage and texts to AddText. An image becomes a quad
 * or, for a partial radial fill, a fan whose points go to side lists that the draw refers to by
 * start index and count. Positions pass from the placement through Y-up canvas space to screen
 * pixels.
 */
using System.Numerics;
using Vesta.Ui;

namespace Vesta.Rendering;

/// <summary>Turns each visited graphic into UI draws in screen pixels.</summary>
internal struct UiDrawBuilder(DrawList list, CanvasScaler scaler, IFontMetrics metrics) : IUiVisitor
{
    /// <summary>
    /// Scale and origin are read once at construction, so a builder keeps the old mapping if the
    /// scaler changes afterwards.
    /// </summary>
    private readonly float _scale = scaler.Scale;
    private readonly Vector2 _origin = scaler.GameArea.Min;

    public readonly void Visit(Graphic graphic, in UiNode node)
    {
        var color = graphic.EffectiveColor;
        color = color.WithAlpha(color.A * node.GroupAlpha);
        if (color.A <= 0.002f) return;
        switch (graphic)
        {
            case Image image:
                AddImage(image, node.Placement, color);
                break;
            case Text text:
                AddText(text, node.Placement, color);
                break;
        }
    }

    private readonly void AddImage(Image image, in UiPlacement placement, Color color)
    {
        // A simple image ignores FillAmount, and a full fill of either method is the same plain
        // quad.
        if (image.Type == ImageType.Simple || image.FillAmount >= 1f)
        {
            AddQuad(image.Sprite, placement, color, 0f, 1f);
            return;
        }
        if (image.FillAmount <= 0f) return;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            var (from, to) = ImageFill.HorizontalSpan(image.FillOrigin, image.FillAmount);
            AddQuad(image.Sprite, placement, color, from, to);
            return;
        }
        Span<Vector2> outline = stackalloc Vector2[ImageFill.MaxRadialPoints];
        var count = ImageFill.RadialOutline(image.FillAmount, image.FillClockwise, outline);
        // Taken before the loop adds anything, so it is the index of this fan's first point.
        var first = list.UiPointList.Count;
        for (var i = 0; i < count; i++)
        {
            list.UiPointList.Add(ToScreen(placement, outline[i]));
            // V runs downwards while the outline's Y runs upwards: the top middle (0.5, 1) gets UV
            // (0.5, 0).
            list.UiPointUvList.Add(new Vector2(outline[i].X, 1f - outline[i].Y));
        }
        list.UiList.Add(new UiDraw(UiDrawKind.Fan, image.Sprite, color, default, default, default, default, default, default, first, count, null, 0f, false, 0f));
    }

    /// <summary>
    /// Corners go top left, top right, bottom right, bottom left. The UVs use the same span, so a
    /// span of 0 to 0.25 shows the sprite's left quarter uncompressed.
    /// </summary>
    private readonly void AddQuad(Sprite? sprite, in UiPlacement placement, Color color, float fromX, float toX)
    {
        var p0 = ToScreen(placement, new Vector2(fromX, 1f));
        var p1 = ToScreen(placement, new Vector2(toX, 1f));
        var p2 = ToScreen(placement, new Vector2(toX, 0f));
        var p3 = ToScreen(placement, new Vector2(fromX, 0f));
        list.UiList.Add(new UiDraw(UiDrawKind.Quad, sprite, color, p0, p1, p2, p3, new Vector2(fromX, 0f), new Vector2(toX, 1f), 0, 0, null, 0f, false, 0f));
    }

    private readonly void AddText(Text text, in UiPlacement placement, Color color)
    {
        var layout = text.GetLayout(placement.Size.X, metrics);
        var m = placement.ToCanvas;
        var verticalScale = new Vector2(m.M21, m.M22).Length();
        // Font size 20 with a vertical scale of 1.5 and a screen scale of 2 gives 60 pixels.
        var fontPixels = text.FontSize * verticalScale * _scale;
        if (fontPixels < 0.5f) return;
        // The angle of the transformed X axis, negated because screen Y points down: a quarter
        // turn anticlockwise gives -90.
        var rotation = -MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        // Half the line's spare height: line height 24 and font size 20 move the glyphs down by 2.
        var glyphTop = (layout.LineHeight - text.FontSize) * 0.5f;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var origin = layout.LineOrigin(i, placement.Size, text.Alignment);
            for (var r = 0; r < line.Runs.Count; r++)
            {
                var run = line.Runs[r];
                var local = new Vector2(placement.Min.X + origin.X + run.X, placement.Min.Y + placement.Size.Y - origin.Y - glyphTop);
                // A run's own colour replaces only RGB; alpha stays the graphic's, so coloured
                // runs fade with their group.
                var runColor = run.Color is { } rgb ? new Color(rgb.R / 255f, rgb.G / 255f, rgb.B / 255f, color.A) : color;
                var position = CanvasToScreen(Vector2.Transform(local, m));
                list.UiList.Add(new UiDraw(UiDrawKind.Text, null, runColor, position, default, default, default, default, default, 0, 0, run.Text, fontPixels, run.Bold, rotation));
            }
        }
    }

    private readonly Vector2 ToScreen(in UiPlacement placement, Vector2 fraction) => CanvasToScreen(placement.CanvasPointAt(fraction));

    private readonly Vector2 CanvasToScreen(Vector2 canvasYUp) => _origin + UiLayout.ToTopLeft(canvasYUp) * _scale;
}
