using Vesta;
using Vintor.Core;

namespace Vintor.Level;

/// <summary>Activates, among the sequencers placed in a scene, the one of the level being played.</summary>
public sealed class LevelManager : Behaviour
{
    public List<LevelMeta> levelsList = new();
    public CutScenesManager? currentCutSceneManager;
    public int levelNo;

    protected override void Awake()
    {
        levelNo = GameData.Instance.CurrentLevel;
        LoadLevel();
    }

    /// <summary>
    /// Chooses the sequencer of the last row for the level. A scene without a row for it plays its first row,
    /// with a warning, so that the story still runs rather than leaving the player before an empty scene.
    /// </summary>
    public void LoadLevel()
    {
        currentCutSceneManager = null;
        foreach (var meta in levelsList)
        {
            if (meta.associatedLevel == levelNo) currentCutSceneManager = meta.cutSceneManager;
        }
        if (currentCutSceneManager is null && levelsList.Count > 0)
        {
            currentCutSceneManager = levelsList[0].cutSceneManager;
            GameLog.ShowWarning($"{GameObject.Scene.Name} has no sequencer for level {levelNo}; it plays the one of level {levelsList[0].associatedLevel}.");
        }
        if (currentCutSceneManager.IsAlive()) currentCutSceneManager.GameObject.SetActive(true);
    }

    public void IncrementSequenceNumber()
    {
        if (currentCutSceneManager.IsAlive()) currentCutSceneManager.IncrementSequenceNumber();
    }
}
