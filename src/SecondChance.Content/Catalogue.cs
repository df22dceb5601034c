using SecondChance.Content.Art;
using Vesta;
using Vesta.Rendering;
using Vintor.Core;

namespace SecondChance.Content;

/// <summary>The level catalogue: exactly the chapters that exist, in play order, with their pictures.</summary>
public static class Catalogue
{
    public static GameData Create() => new()
    {
        CurrentLevel = 1,
        gameLevelsInfoList =
        [
            new GameLevelsInfo { levelNo = 1, levelName = "The Trial", sceneName = SceneName.CourtRoom, levelSprite = TrialPicture() },
        ],
    };

    /// <summary>The court's gold seal on oak: the chapter's picture on the complete screen.</summary>
    private static Sprite TrialPicture() => Sprite.FromFunction("chapter-trial", 256, 256, (u, v) =>
    {
        var dx = u - 0.5f;
        var dy = v - 0.46f;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        var wood = Color.Lerp(WorldPalette.Oak, WorldPalette.LightOak, 0.5f + 0.5f * MathF.Sin(v * 40f + MathF.Sin(u * 6f) * 2f));
        if (r < 0.2f) return WorldPalette.Harbour;
        if (r < 0.3f) return WorldPalette.Gold;
        if (v > 0.82f && v < 0.9f && MathF.Abs(dx) < 0.3f) return WorldPalette.Paper;
        return wood;
    });
}
