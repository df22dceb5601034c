using SecondChance.Content.Art;
using Vesta;
using Vesta.Rendering;

namespace SecondChance.Content.Chapters.Dream;

/// <summary>A pale clock stuck at two over violet fog: chapter 7's picture.</summary>
public static class DreamPicture
{
    public static Sprite Create() => Sprite.FromFunction("chapter-dream", 256, 256, (u, v) =>
    {
        var dx = u - 0.5f;
        var dy = v - 0.42f;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        var fog = 0.5f + 0.5f * MathF.Sin(u * 9f + MathF.Sin(v * 7f) * 2.5f);
        var sky = Color.Lerp(DreamLook.Background, DreamLook.Ambient, fog * v);
        if (r > 0.27f) return sky;
        if (r > 0.25f) return WorldPalette.Ink;
        // The hands: the minute hand straight up, the hour hand towards two.
        var angle = MathF.Atan2(dx, -dy) * 180f / MathF.PI;
        if (MathF.Abs(dx) < 0.012f && dy < 0f && r < 0.21f) return WorldPalette.Ink;
        if (MathF.Abs(angle - 60f) < 4f && r < 0.14f) return WorldPalette.Ink;
        return Color.Lerp(WorldPalette.Paper, DreamLook.Ambient, 0.25f);
    });
}
