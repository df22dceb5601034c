/*
 * Checks RoundShapeDetail in its two steps: ScreenRadius turns a world matrix and a camera view
 * into a radius in pixels, and SegmentsFor turns such a radius into a segment count. The counts
 * are tested against fixed numbers and against the geometry that justifies them.
 */
using System.Numerics;
using Vesta.Rendering;
using Vesta.Ui;

namespace Vesta.Tests.Rendering;

/// <summary>A round shape gets the fewest segments whose outline stays within a pixel of the true circle at its size on screen.</summary>
public sealed class RoundShapeDetailTests
{
    /// <summary>
    /// Three is the floor, since fewer segments enclose no area. For 100 pixels, 22 segments would
    /// miss the circle by 1.02 pixels and 23 by 0.93, so 23 is chosen.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 3)]
    [InlineData(1f, 3)]
    [InlineData(5f, 5)]
    [InlineData(20f, 10)]
    [InlineData(100f, 23)]
    [InlineData(float.MaxValue, int.MaxValue)]
    public void Segments_grow_with_the_square_root_of_the_radius_on_screen(float radiusPixels, int segments)
    {
        Assert.Equal(segments, RoundShapeDetail.SegmentsFor(radiusPixels));
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(20f)]
    [InlineData(100f)]
    public void The_chosen_segments_keep_the_outline_within_the_error_and_one_fewer_would_not(float radiusPixels)
    {
        // The widest gap between a circle and its inscribed polygon, at the middle of an edge.
        static float Sag(float r, int n) => r * (1f - MathF.Cos(MathF.PI / n));
        var n = RoundShapeDetail.SegmentsFor(radiusPixels);
        Assert.True(Sag(radiusPixels, n) <= RoundShapeDetail.OutlineErrorPixels + 1e-4f);
        Assert.True(Sag(radiusPixels, n - 1) > RoundShapeDetail.OutlineErrorPixels);
    }

    [Fact]
    public void A_shape_twice_as_far_is_half_as_large_on_screen_and_one_at_the_camera_counts_as_large()
    {
        var view = new CameraView(Vector3.Zero, Vector3.UnitZ, EulerMath.WorldUp, 60f, 0.1f, 100f, new ScreenRect(0, 0, 540, 960), Color.Black);
        var perUnit = RoundShapeDetail.PixelsPerUnitAtOne(view);
        var near = RoundShapeDetail.ScreenRadius(Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0, 0, 5), view, perUnit);
        var far = RoundShapeDetail.ScreenRadius(Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0, 0, 10), view, perUnit);
        Assert.Equal(near / 2, far, 3);
        // Half the viewport height over the tangent of half the 60 degree view, 480 / 0.577 = 831,
        // is the size of one unit at distance 1. The shape has radius 0.5 * 2 = 1, so at distance
        // 5 it covers 166 pixels.
        Assert.Equal(480f / MathF.Tan(MathF.PI / 6) / 5, near, 2);
        Assert.Equal(float.MaxValue, RoundShapeDetail.ScreenRadius(Matrix4x4.Identity, view, perUnit));
    }
}
