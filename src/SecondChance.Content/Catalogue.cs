using SecondChance.Content.Chapters;
using Vintor.Core;

namespace SecondChance.Content;

/// <summary>The level catalogue: one row per chapter, in play order, numbered from 1, with its scene and picture.</summary>
public static class Catalogue
{
    public static GameData Create(IReadOnlyList<Chapter> chapters) => new()
    {
        CurrentLevel = 1,
        gameLevelsInfoList = chapters
            .Select((chapter, i) => new GameLevelsInfo { levelNo = i + 1, levelName = chapter.Name, sceneName = chapter.Opening.Scene, levelSprite = chapter.Picture() })
            .ToList(),
    };
}
