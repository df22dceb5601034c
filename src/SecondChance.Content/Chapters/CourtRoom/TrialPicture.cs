/*
 * Paints the picture point by point from u and v: a disc and ring centred at (0.5, 0.46), a paper
 * strip, and wood grain wherever no shape matches.
 */
using SecondChance.Content.Art;
using Vesta;
using Vesta.Rendering;

namespace SecondChance.Content.Chapters.CourtRoom;

/// <summary>The court's gold seal on oak: chapter 1's picture on the complete screen.</summary>
public static class TrialPicture
{
    public static Sprite Create() => Sprite.FromFunction("chapter-trial", 256, 256, (u, v) =>
    {
        var dx = u - 0.5f;
        var dy = v - 0.46f;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        var wood = Color.Lerp(WorldPalette.Oak, WorldPalette.LightOak, 0.5f + 0.5f * MathF.Sin(v * 40f + MathF.Sin(u * 6f) * 2f));
        // The smaller disc is tested first, or gold would cover it: r 0.1 gives the blue centre, r
        // 0.25 the ring.
        if (r < 0.2f) return WorldPalette.Harbour;
        if (r < 0.3f) return WorldPalette.Gold;
        if (v > 0.82f && v < 0.9f && MathF.Abs(dx) < 0.3f) return WorldPalette.Paper;
        return wood;
    });
}
