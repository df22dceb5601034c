using Vesta.Rendering;
using Vintor.Core.Singletons;

namespace Vintor.Core;

/// <summary>
/// The level catalogue: the levels in play order with their scenes and chapter names, the level being played
/// (<see cref="CurrentLevel"/>) and the game log's two switches. The one place where level numbers become scenes.
/// </summary>
public sealed class GameData : SingletonScriptableObject<GameData>
{
    private readonly bool _initializeLogs = true;
    private readonly bool _enableLogs = true;

    public List<GameLevelsInfo> gameLevelsInfoList = new();

    /// <summary>The level being played or about to be played, counted from 1; not saved.</summary>
    public int CurrentLevel;

    /// <summary>The highest level finished in this run, 0 before any; not saved (the saved level wraps after the last row).</summary>
    public int LastCompletedLevel;

    /// <summary>Write the singletons' initialisation lines.</summary>
    public bool InitLogs
    {
        get => _initializeLogs;
        init => _initializeLogs = value;
    }

    /// <summary>Write the game's message, warning and error lines.</summary>
    public bool EnableLogs
    {
        get => _enableLogs;
        init => _enableLogs = value;
    }

    /// <summary>The number of catalogue rows, whatever their level numbers.</summary>
    public int MAX_LEVELS => gameLevelsInfoList.Count;

    public string ReturnNextSceneName() => FindRow()?.sceneName.ToSceneName() ?? "";

    public Sprite? ReturnNextLevelSprite() => FindRow()?.levelSprite;

    public string ReturnNextLevelChapterName() => FindRow()?.levelName ?? "";

    /// <summary>
    /// The first row for <see cref="CurrentLevel"/>. A level without a row (a save from a longer catalogue, say)
    /// plays level 1's row, or the first row, with a warning, so that the game goes on; null only when the catalogue is empty.
    /// </summary>
    private GameLevelsInfo? FindRow()
    {
        foreach (var row in gameLevelsInfoList)
        {
            if (row.levelNo == CurrentLevel) return row;
        }
        var fallback = gameLevelsInfoList.Find(row => row.levelNo == 1) ?? (gameLevelsInfoList.Count > 0 ? gameLevelsInfoList[0] : null);
        if (fallback is null) GameLog.ShowWarning($"The level catalogue has no rows; there is no scene for level {CurrentLevel}.");
        else GameLog.ShowWarning($"The level catalogue has no row for level {CurrentLevel}; level {fallback.levelNo} plays instead.");
        return fallback;
    }
}
