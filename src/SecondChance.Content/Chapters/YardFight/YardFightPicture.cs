/*
 * Draws the picture pixel by pixel from a function of u and v, with no image file. The first shape
 * that contains the point gives its colour, so the order of the tests is the order of the layers,
 * front to back.
 */
using SecondChance.Content.Art;
using Vesta;
using Vesta.Rendering;

namespace SecondChance.Content.Chapters.YardFight;

/// <summary>Two fists meeting under a burst, against the yard's orange evening: chapter 6's picture on the complete screen.</summary>
public static class YardFightPicture
{
    private static readonly Color Dusk = Color.FromHex("#5a4a78");
    private static readonly Color Sunset = Color.FromHex("#f08a4b");

    public static Sprite Create() => Sprite.FromFunction("chapter-yard-fight", 256, 256, (u, v) =>
    {
        var burstAngle = MathF.Atan2(v - 0.45f, u - 0.5f);
        var burstR = Dist(u, v, 0.5f, 0.45f);
        // The burst's edge swings between 0.14 and 0.26 from its centre, eight times round, which
        // makes eight points.
        var spikes = 0.2f + 0.06f * MathF.Cos(burstAngle * 8f);
        // The fists' centres are 0.28 apart with a radius of 0.12, so a thin strip of gold shows
        // between them.
        if (Dist(u, v, 0.36f, 0.45f) < 0.12f) return WorldPalette.FairSkin;
        if (Dist(u, v, 0.64f, 0.45f) < 0.12f) return WorldPalette.DeepSkin;
        if (burstR < spikes) return WorldPalette.Gold;
        if (v > 0.8f) return WorldPalette.Stone * new Color(0.7f, 0.65f, 0.7f);
        return Color.Lerp(Dusk, Sunset, Math.Clamp(v * 1.2f, 0f, 1f));
    });

    private static float Dist(float u, float v, float x, float y) => MathF.Sqrt((u - x) * (u - x) + (v - y) * (v - y));
}
