using Vesta;

namespace Vintor.Core.Singletons;

/// <summary>A scene component that registers itself once through <see cref="Init"/>; its three switches are authored.</summary>
public abstract class SingletonBase : Behaviour
{
    public bool _initialized;
    public bool _initInAwake;
    public bool _dontDestroyOnLoad;

    public bool Initialized => _initialized;

    public bool InitInAwake => _initInAwake;

    public bool DontDestroy => _dontDestroyOnLoad;

    public virtual void Init() => _initialized = true;
}
