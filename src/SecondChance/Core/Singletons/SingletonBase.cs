using Vesta;

namespace Vintor.Core.Singletons;

/// <summary>A scene component that registers itself once through <see cref="Init"/>; its three switches are authored.</summary>
public abstract class SingletonBase : Behaviour
{
    private static readonly List<Action> RegistrationResets = new();

    public bool _initialized;
    public bool _initInAwake;
    public bool _dontDestroyOnLoad;

    public bool Initialized => _initialized;

    public bool InitInAwake => _initInAwake;

    public bool DontDestroy => _dontDestroyOnLoad;

    public virtual void Init() => _initialized = true;

    /// <summary>Forgets the registered instance of every singleton type, as at program start.</summary>
    internal static void ClearAllRegistrations()
    {
        foreach (var reset in RegistrationResets) reset();
    }

    /// <summary>Each singleton type adds the reset of its registration once, when the type is first used.</summary>
    private protected static void RegisterReset(Action reset) => RegistrationResets.Add(reset);
}
