/*
 * Paints the picture point by point, larger v being lower down. The first test that matches wins,
 * so nearer shapes come first: bolt, lantern, hull, then sea and sky.
 */
using SecondChance.Content.Art;
using Vesta;
using Vesta.Rendering;

namespace SecondChance.Content.Chapters.Crossing;

/// <summary>A ship's lantern over a storm sea, under a lightning fork: chapter 2's picture on the complete screen.</summary>
public static class CrossingPicture
{
    public static Sprite Create() => Sprite.FromFunction("chapter-crossing", 256, 256, (u, v) =>
    {
        var swell = 0.62f + 0.05f * MathF.Sin(u * 14f) + 0.03f * MathF.Sin(u * 31f + 1.3f);
        var dx = u - 0.5f;
        var dy = v - 0.36f;
        var glow = MathF.Sqrt(dx * dx + dy * dy);
        var bolt = MathF.Abs(u - (0.78f + 0.06f * MathF.Sin(v * 30f))) < 0.012f && v < 0.45f;
        if (bolt) return WorldPalette.Paper;
        if (glow < 0.07f) return WorldPalette.LampGlow;
        if (glow < 0.1f) return WorldPalette.Gold;
        // The hull narrows downwards, from a half width of 0.3 at v 0.44 to about 0.19 at v 0.62.
        if (v > 0.44f && v < swell && MathF.Abs(dx) < 0.3f - (v - 0.44f) * 0.6f) return WorldPalette.Oak;
        // A foam line just under the wave's edge: the blend peaks at 0.012 * 60 = 0.72 where v is
        // 0.02 past the swell and is zero from 0.012 either side.
        if (v > swell) return Color.Lerp(CrossingCast.Sea, WorldPalette.Paper, MathF.Max(0f, 0.012f - MathF.Abs(v - swell - 0.02f)) * 60f);
        return Color.Lerp(WorldPalette.Night, WorldPalette.Ink, v * 1.4f);
    });
}
