/*
 * Computes the picture pixel by pixel, returning the colour of the first shape that covers the
 * point: screws, vent cover, window, then wall. The screws must be tested first because they lie
 * inside the cover's rectangle and would otherwise be painted over.
 */
using SecondChance.Content.Art;
using Vesta;
using Vesta.Rendering;

namespace SecondChance.Content.Chapters.CellBlock;

/// <summary>A vent cover on cell stone, its four screws in gold, under a moonlit window: chapter 5's picture.</summary>
public static class CellBlockPicture
{
    public static Sprite Create() => Sprite.FromFunction("chapter-cell-block", 256, 256, (u, v) =>
    {
        var stone = WorldPalette.Stone * new Color(0.6f, 0.62f, 0.7f);
        // The sine crosses zero every π/28, about 0.11 of the height, which spaces the mortar
        // lines; slats and window bars use the same trick.
        var mortar = MathF.Abs(MathF.Sin(v * 28f)) < 0.08f;
        foreach (var (x, y) in new[] { (0.3f, 0.5f), (0.7f, 0.5f), (0.3f, 0.78f), (0.7f, 0.78f) })
        {
            if ((u - x) * (u - x) + (v - y) * (v - y) < 0.0016f) return WorldPalette.Gold;
        }
        if (u > 0.24f && u < 0.76f && v > 0.44f && v < 0.84f)
            return MathF.Abs(MathF.Sin(v * 60f)) < 0.3f ? WorldPalette.Ink : WorldPalette.Stone;
        if (u > 0.38f && u < 0.62f && v > 0.08f && v < 0.3f)
            return MathF.Abs(MathF.Sin(u * 50f)) < 0.25f ? WorldPalette.Ink : Color.FromHex("#bcd4ff");
        return mortar ? stone * new Color(0.75f, 0.75f, 0.8f) : stone;
    });
}
