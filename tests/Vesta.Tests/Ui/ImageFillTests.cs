/*
 * Checks the geometry of partly filled images in normalised coordinates, where (0, 0) is the lower
 * left corner and (1, 1) the upper right. Points are tested through Image.IsFilledAt, which
 * depends on the fill method, origin, direction and amount set on the image. The outline test
 * calls ImageFill directly and compares RadialOutline with Covers, so that the drawn shape and the
 * covered area agree on where the sweep ends.
 */
using System.Numerics;
using Vesta.Ui;

namespace Vesta.Tests.Ui;

public class ImageFillTests
{
    /// <summary>
    /// The columns are method, origin, clockwise, amount, x, y and whether the point is covered.
    /// From the right, 0.3 covers x from 0.7 on, so 0.8 is inside and 0.6 is not. The point of the
    /// empty case lies on the starting ray itself, which must stay uncovered at amount 0.
    /// </summary>
    public static TheoryData<FillMethod, HorizontalFillOrigin, bool, float, float, float, bool> Points => new()
    {
        // horizontal from the left and from the right
        { FillMethod.Horizontal, HorizontalFillOrigin.Left, true, 0.3f, 0.2f, 0.5f, true },
        { FillMethod.Horizontal, HorizontalFillOrigin.Left, true, 0.3f, 0.4f, 0.5f, false },
        { FillMethod.Horizontal, HorizontalFillOrigin.Right, true, 0.3f, 0.8f, 0.5f, true },
        { FillMethod.Horizontal, HorizontalFillOrigin.Right, true, 0.3f, 0.6f, 0.5f, false },
        // radial from twelve o'clock; a quarter clockwise covers the upper right, not the upper left
        { FillMethod.Radial360, HorizontalFillOrigin.Left, true, 0.25f, 0.8f, 0.8f, true },
        { FillMethod.Radial360, HorizontalFillOrigin.Left, true, 0.25f, 0.2f, 0.8f, false },
        { FillMethod.Radial360, HorizontalFillOrigin.Left, true, 0.25f, 0.8f, 0.2f, false },
        { FillMethod.Radial360, HorizontalFillOrigin.Left, false, 0.25f, 0.2f, 0.8f, true },
        { FillMethod.Radial360, HorizontalFillOrigin.Left, false, 0.25f, 0.8f, 0.8f, false },
        // three quarters clockwise leaves only the upper left
        { FillMethod.Radial360, HorizontalFillOrigin.Left, true, 0.75f, 0.2f, 0.2f, true },
        { FillMethod.Radial360, HorizontalFillOrigin.Left, true, 0.75f, 0.2f, 0.8f, false },
        // empty and full
        { FillMethod.Radial360, HorizontalFillOrigin.Left, true, 0f, 0.5f, 0.9f, false },
        { FillMethod.Radial360, HorizontalFillOrigin.Left, true, 1f, 0.45f, 0.9f, true },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void TheFillCoversThePartItsMethodOriginAndAmountGive(FillMethod method, HorizontalFillOrigin origin, bool clockwise, float amount, float x, float y, bool covered)
    {
        var ui = new UiFixture();
        var image = ui.AddImage("Bar", ui.AddCanvas("C"), 0, 0, 100, 100);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        Assert.Equal(covered, image.IsFilledAt(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountStaysWithinZeroAndOne(float set, float kept)
    {
        var ui = new UiFixture();
        var image = ui.AddImage("Bar", ui.AddCanvas("C"), 0, 0, 100, 100);
        image.FillAmount = set;
        Assert.Equal(kept, image.FillAmount);
    }

    /// <summary>
    /// The count is the centre, the top middle and the end point, plus one for each corner passed.
    /// Corners lie at 0.125, 0.375, 0.625 and 0.875 of a turn: 0.1 passes none and gives 3, 0.6
    /// passes two and gives 5, 0.999 passes all four and gives 7.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true, 3)]
    [InlineData(0.3f, true, 4)]
    [InlineData(0.6f, true, 5)]
    [InlineData(0.999f, true, 7)]
    [InlineData(0.3f, false, 4)]
    public void TheRadialOutlineRunsFromTwelveOClockThroughThePassedCornersToTheSweepsEnd(float amount, bool clockwise, int count)
    {
        // The caller supplies the buffer, and the returned count tells how many of its points
        // belong to the outline.
        Span<Vector2> points = stackalloc Vector2[ImageFill.MaxRadialPoints];
        Assert.Equal(count, ImageFill.RadialOutline(amount, clockwise, points));
        Assert.Equal(new Vector2(0.5f, 0.5f), points[0]);
        Assert.Equal(new Vector2(0.5f, 1f), points[1]);
        var end = points[count - 1];
        // The smallest distance to any of the four sides must be nearly zero, which places the end
        // point on the border of the unit square.
        Assert.True(MathF.Min(MathF.Min(end.X, 1 - end.X), MathF.Min(end.Y, 1 - end.Y)) < 1e-5f, $"end {end} lies on the rim");
        // Half-way to the end point lies just at the edge of the covered sweep.
        var onEdge = Vector2.Lerp(new Vector2(0.5f, 0.5f), end, 0.5f);
        Assert.True(ImageFill.Covers(FillMethod.Radial360, HorizontalFillOrigin.Left, clockwise, amount + 0.001f, onEdge));
        Assert.False(ImageFill.Covers(FillMethod.Radial360, HorizontalFillOrigin.Left, clockwise, amount - 0.01f, onEdge));
        // A sweep of 0.3 against the clock has turned 108 degrees, so it must end on the left
        // half.
        if (!clockwise) Assert.True(end.X < 0.5f);
    }
}
