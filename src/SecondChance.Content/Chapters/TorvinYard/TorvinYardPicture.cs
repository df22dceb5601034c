/*
 * Paints the chapter's picture from a function of u and v that tests the shapes in order and
 * returns the first match, so earlier shapes cover later ones.
 */
using SecondChance.Content.Art;
using Vesta;
using Vesta.Rendering;

namespace SecondChance.Content.Chapters.TorvinYard;

/// <summary>A ball dropping through the red rim against the yard's grey wall and its wire: chapter 4's picture on the complete screen.</summary>
public static class TorvinYardPicture
{
    public static Sprite Create() => Sprite.FromFunction("chapter-torvin-yard", 256, 256, (u, v) =>
    {
        var ball = Dist(u, v, 0.5f, 0.36f);
        if (ball < 0.11f) return MathF.Abs(u - 0.5f) < 0.012f || MathF.Abs(v - 0.36f) < 0.012f ? WorldPalette.Ink : WorldPalette.Gold;
        if (MathF.Abs(v - 0.52f) < 0.02f && MathF.Abs(u - 0.5f) < 0.2f) return WorldPalette.Alarm;
        // The net narrows from a half-width of 0.18 at v 0.54 to 0.116 at v 0.7; only even checker
        // cells are drawn.
        if (v > 0.54f && v < 0.7f && MathF.Abs(u - 0.5f) < 0.18f - (v - 0.54f) * 0.4f && ((int)(u * 40f) + (int)(v * 40f)) % 2 == 0) return WorldPalette.Paper;
        if (v < 0.12f && ((int)(u * 16f) % 2 == 0 || MathF.Abs(v - 0.08f) < 0.008f)) return WorldPalette.Ink;
        // Odd rows shift by half a brick, which staggers the joints.
        var brick = ((int)(v * 10f) % 2 == 0 ? (int)(u * 6f) : (int)(u * 6f + 0.5f)) % 2 == 0;
        return v > 0.85f ? Color.FromHex("#8a7d6b") : brick ? WorldPalette.Stone : WorldPalette.Stone * new Color(0.9f, 0.9f, 0.92f);
    });

    private static float Dist(float u, float v, float x, float y) => MathF.Sqrt((u - x) * (u - x) + (v - y) * (v - y));
}
