using Vesta.Rendering;

namespace Vintor.Core;

/// <summary>One catalogue row: a level number, its chapter name, the scene that plays it and its picture.</summary>
public sealed record GameLevelsInfo
{
    public int levelNo;
    public string levelName = "";
    public SceneName sceneName;
    public Sprite? levelSprite;
}
