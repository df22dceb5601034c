using SecondChance.Content.Art;
using Vesta;
using Vesta.Rendering;

namespace SecondChance.Content.Chapters.Retrial;

/// <summary>An open door full of morning light at the end of the oak court room: chapter 9's picture on the complete screen.</summary>
public static class RetrialPicture
{
    public static Sprite Create() => Sprite.FromFunction("chapter-retrial", 256, 256, (u, v) =>
    {
        var dx = MathF.Abs(u - 0.5f);
        var door = dx < 0.16f && v > 0.22f && v < 0.86f;
        var arch = (u - 0.5f) * (u - 0.5f) + (v - 0.3f) * (v - 0.3f) < 0.16f * 0.16f && v <= 0.3f;
        if (door || arch) return Color.Lerp(RetrialSet.Sunlight, RetrialSet.Daylight, v);
        // Rays spill from the door over the floor.
        if (v > 0.86f && dx < 0.16f + (v - 0.86f) * 1.6f) return Color.Lerp(WorldPalette.LightOak, RetrialSet.Sunlight, 0.55f);
        var wood = Color.Lerp(WorldPalette.Oak, WorldPalette.LightOak, 0.5f + 0.5f * MathF.Sin(u * 36f));
        return v > 0.86f ? WorldPalette.Floor : wood;
    });
}
