namespace Vintor.Core;

/// <summary>One catalogue row: a level number, its chapter name and the scene that plays it.</summary>
public sealed record GameLevelsInfo
{
    public int levelNo;
    public string levelName = "";
    public SceneName sceneName;
}
