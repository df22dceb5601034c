namespace Vintor.Core.Singletons;

/// <summary>One row of an <see cref="Initializer"/>: a singleton component to initialise, and whether it takes part.</summary>
public sealed class Singleton
{
    public SingletonBase? _singletonBase;
    public bool _initialize = true;

    public void Init()
    {
        if (_initialize && _singletonBase is not null) _singletonBase.Init();
    }
}
