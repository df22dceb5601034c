using Vesta;

namespace Vintor.Core.Singletons;

/// <summary>
/// A scene component of which one is registered at a time as <see cref="Instance"/>. A second one that
/// initialises while one is registered removes itself and its object.
/// </summary>
public abstract class Singleton<T> : SingletonBase where T : Singleton<T>
{
    static Singleton() => RegisterReset(static () => Instance = null);

    public static T? Instance { get; private set; }

    protected bool InstanceNotSelf => Instance is null || Instance.GameObject != GameObject;

    public override void Init()
    {
        if (Instance is not null || _initialized)
        {
            World.Destroy(this);
            World.Destroy(GameObject);
            return;
        }
        Instance = (T)this;
        if (_dontDestroyOnLoad)
        {
            Transform.SetParent(null, worldPositionStays: true);
            World.DontDestroyOnLoad(GameObject);
        }
        base.Init();
        GameLog.InitMessage<T>();
    }

    protected override void Awake()
    {
        if (_initInAwake) Init();
    }

    /// <summary>Unregisters, unless the component survives scene changes; a removed duplicate leaves the registered one in place.</summary>
    protected override void OnDestroy()
    {
        if (!_dontDestroyOnLoad && ReferenceEquals(Instance, this)) Instance = null;
    }
}
