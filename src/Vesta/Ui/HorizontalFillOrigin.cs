/*
 * Chooses which side a partial horizontal fill keeps: at 0.25, Left covers 0 to 0.25 and Right
 * 0.75 to 1.
 */
namespace Vesta.Ui;

public enum HorizontalFillOrigin
{
    Left,
    Right,
}
