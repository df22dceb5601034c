/*
 * Computes the picture pixel by pixel from u and v, with v growing downwards, by testing regions
 * in turn: sky, barred arch, ground, then brickwork for whatever is left.
 */
using SecondChance.Content.Art;
using Vesta;
using Vesta.Rendering;

namespace SecondChance.Content.Chapters.BellamGate;

/// <summary>Bellam's barred stone arch under a grey dawn: chapter 3's picture on the complete screen.</summary>
public static class BellamPicture
{
    public static Sprite Create() => Sprite.FromFunction("chapter-bellam", 256, 256, (u, v) =>
    {
        var dx = u - 0.5f;
        // Below v = 0.42 on the picture the sides are straight; above it a circle of radius 0.2
        // rounds the top, peaking at v = 0.22.
        var arch = v > 0.42f ? MathF.Abs(dx) < 0.2f : dx * dx + (v - 0.42f) * (v - 0.42f) < 0.04f;
        var courses = (int)(v * 12f);
        // Odd courses shift by half a brick, so upright joints alternate from row to row.
        var joint = MathF.Abs(v * 12f - MathF.Round(v * 12f)) < 0.06f || MathF.Abs(((u * 6f) + courses * 0.5f) % 1f) < 0.03f;
        if (v < 0.16f) return Color.Lerp(BellamGateSet.Dawn, WorldPalette.Paper, 0.3f - v);
        // Across the arch the product runs from 0 to 5, giving five evenly spaced bars.
        if (arch && v < 0.92f) return MathF.Abs((dx + 0.2f) * 12.5f % 1f - 0.5f) < 0.12f ? WorldPalette.Ink : WorldPalette.Night * new Color(0.6f, 0.6f, 0.7f);
        if (v > 0.92f) return WorldPalette.Stone * new Color(0.7f, 0.7f, 0.72f);
        return joint ? WorldPalette.Stone * new Color(0.75f, 0.75f, 0.78f) : WorldPalette.Stone;
    });
}
