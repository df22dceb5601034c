namespace Vintor.Level;

/// <summary>Which sequencer of a scene plays which level.</summary>
public sealed record LevelMeta
{
    public int associatedLevel;
    public CutScenesManager? cutSceneManager;
}
