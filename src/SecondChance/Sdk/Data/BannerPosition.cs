/*
 * Places a banner at one of six anchors, numbered row by row: value / 3 gives the row, value % 3
 * the column, so 4 is bottom centre.
 */
namespace KestovaSDK.Data;

public enum BannerPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    BottomLeft = 3,
    BottomCenter = 4,
    BottomRight = 5,
}
