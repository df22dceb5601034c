namespace Vesta.Scenes;

/// <summary>A background scene load. Its progress stops at 0.9 until <see cref="AllowSceneActivation"/> is true.</summary>
public sealed class AsyncLoad
{
    internal AsyncLoad(SceneDefinition definition, int buildIndex)
    {
        Definition = definition;
        BuildIndex = buildIndex;
    }

    internal SceneDefinition Definition { get; }

    internal int BuildIndex { get; }

    internal IEnumerator<float>? Preparation { get; set; }

    internal bool Prepared { get; set; }

    internal bool Started { get; set; }

    public string SceneName => Definition.Name;

    /// <summary>0 to 0.9 while the scene is prepared, 0.9 while it waits for activation, 1 once it is active.</summary>
    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>True once the load was given up; it never activates and no longer holds back the loads queued after it.</summary>
    public bool IsAbandoned { get; private set; }

    /// <summary>Gives up a load that has not activated yet.</summary>
    public void Abandon()
    {
        if (!IsDone) IsAbandoned = true;
    }

    /// <summary>Raised once, in the frame the scene becomes active.</summary>
    public event Action<AsyncLoad>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
