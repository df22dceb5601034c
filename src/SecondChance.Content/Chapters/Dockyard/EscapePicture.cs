using SecondChance.Content.Art;
using Vesta;
using Vesta.Rendering;

namespace SecondChance.Content.Chapters.Dockyard;

/// <summary>A guard's lamp over the night quay, its cone of light on the water: chapter 8's picture on the complete screen.</summary>
public static class EscapePicture
{
    public static Sprite Create() => Sprite.FromFunction("chapter-escape", 256, 256, (u, v) =>
    {
        // v grows downwards: sky above, the quay's edge, the water below.
        var cone = MathF.Abs(u - 0.62f) < (v - 0.18f) * 0.45f && v > 0.18f && v < 0.78f;
        var moon = (u - 0.22f) * (u - 0.22f) + (v - 0.2f) * (v - 0.2f) < 0.006f;
        if (moon) return WorldPalette.Paper;
        if (v > 0.17f && v < 0.2f && MathF.Abs(u - 0.62f) < 0.04f) return DockyardSet.LampLight;
        if (v < 0.7f && MathF.Abs(u - 0.62f) < 0.012f) return WorldPalette.Ink;
        if (v > 0.7f && v < 0.78f) return cone ? Color.Lerp(WorldPalette.Stone, DockyardSet.LampLight, 0.6f) : WorldPalette.Stone * new Color(0.5f, 0.5f, 0.6f);
        if (v >= 0.78f) return Color.Lerp(DockyardSet.Water, WorldPalette.Harbour, 0.3f + 0.3f * MathF.Sin(u * 50f + v * 20f));
        return cone ? Color.Lerp(DockyardSet.NightSky, DockyardSet.LampLight, 0.35f) : DockyardSet.NightSky;
    });
}
