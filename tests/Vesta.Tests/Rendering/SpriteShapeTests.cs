/*
 * Checks Sprite.RoundedRectangle against a plain per-pixel reference, comparing the pixels exactly
 * and without tolerance, so a faster route through the drawing must still give identical values.
 */
using Vesta.Rendering;

namespace Vesta.Tests.Rendering;

public class SpriteShapeTests
{
    /// <summary>The rounded rectangle shaded pixel by pixel: its distance to the inner rectangle, smoothed over one pixel.</summary>
    private static Sprite ShadedPerPixel(int width, int height, float radius, Color color)
    {
        // A radius over half the shorter side is cut down: 20 x 9 with radius 40 uses 4.5.
        radius = Math.Clamp(radius, 0f, Math.Min(width, height) * 0.5f);
        return Sprite.FromFunction("reference", width, height, (u, v) =>
        {
            var px = u * width;
            var py = v * height;
            var cx = Math.Clamp(px, radius, width - radius);
            var cy = Math.Clamp(py, radius, height - radius);
            var distance = MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy));
            // Coverage is one half on the edge itself and fades over a pixel around it. Radius 0
            // needs its own case, because the formula would give 0.5 throughout the inside.
            var coverage = radius <= 0f ? 1f : Math.Clamp(radius - distance + 0.5f, 0f, 1f);
            return color.WithAlpha(color.A * coverage);
        });
    }

    [Theory]
    [InlineData(456, 266, 19f)]
    [InlineData(11, 70, 6f)]
    [InlineData(180, 50, 25f)]
    [InlineData(64, 64, 32f)]
    [InlineData(33, 17, 0f)]
    [InlineData(20, 9, 40f)]
    [InlineData(1, 1, 0.5f)]
    public void RoundedRectangleMatchesItsShadingAtEveryPixel(int width, int height, float radius)
    {
        var color = new Color(0.2f, 0.6f, 0.9f, 0.8f);

        var sprite = Sprite.RoundedRectangle("panel", width, height, radius, color);

        Assert.Equal(ShadedPerPixel(width, height, radius, color).Pixels, sprite.Pixels);
    }
}
