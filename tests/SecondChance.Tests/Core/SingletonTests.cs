/*
 * Exercises the Singleton base class and the Initializer in a small world with two empty scenes.
 * The constructor loads the first scene and steps the host, so objects made by a test belong to a
 * running scene. Tests then create components, step the host again and look at the static
 * Instance, at which objects are alive, and at the log. Instance outlives a single test, so the
 * class shares a collection with the other tests of static state.
 */
using Vesta;
using Vintor.Core;
using Vintor.Core.Singletons;

namespace SecondChance.Tests.Core;

/// <summary>
/// Two types are needed because a generic base keeps separate static state for each type argument,
/// so both can be registered at once.
/// </summary>
public sealed class FirstSingleton : Singleton<FirstSingleton>;

public sealed class SecondSingleton : Singleton<SecondSingleton>;

[Collection(SystemStateCollection.Name)]
public sealed class SingletonTests : IDisposable
{
    private readonly TestGame _game = new();

    public SingletonTests()
    {
        _game.World.Scenes.Add("first", _ => { });
        _game.World.Scenes.Add("second", _ => { });
        _game.World.Scenes.LoadScene(0);
        _game.Host.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The defaults give a component that registers itself in Awake and goes away with its scene.
    /// </summary>
    private FirstSingleton Create(string name, bool initInAwake = true, bool survives = false, Transform? parent = null) =>
        _game.World.CreateObject(name, parent).AddComponent<FirstSingleton>(s =>
        {
            s._initInAwake = initInAwake;
            s._dontDestroyOnLoad = survives;
        });

    [Fact]
    public void ASecondComponentRemovesItselfAndItsObjectAndLeavesTheFirstRegistered()
    {
        var first = Create("first");
        var second = Create("second");
        _game.Host.Step();

        Assert.Same(first, FirstSingleton.Instance);
        Assert.False(second.GameObject.IsAlive());
        Assert.True(first.Initialized);
        Assert.Single(_game.World.Log.Recent, e => e.Message == GameLog.InitPrefix + "FirstSingleton Initialized!");
    }

    [Fact]
    public void ASecondInitOfTheRegisteredComponentRemovesIt()
    {
        var only = Create("only");
        // Awake has already registered this component, so this is its second Init. It is treated
        // as a duplicate even though the registered instance is the component itself.
        only.Init();
        _game.Host.Step();

        Assert.False(only.IsAlive());
        Assert.Null(FirstSingleton.Instance);
    }

    [Fact]
    public void ASceneBoundSingletonIsUnregisteredWithItsSceneAndASurvivingOneIsMadeARootThatStays()
    {
        Create("bound");
        var holder = _game.World.CreateObject("holder");
        // The survivor starts below an object that is unloaded with the scene, so it can only stay
        // alive by being detached from that parent.
        var survivor = _game.World.CreateObject("survivor", holder.Transform).AddComponent<SecondSingleton>(s =>
        {
            s._initInAwake = true;
            s._dontDestroyOnLoad = true;
        });

        _game.World.Scenes.LoadScene(1);
        _game.Host.Step();

        Assert.Null(FirstSingleton.Instance);
        Assert.Same(survivor, SecondSingleton.Instance);
        Assert.True(survivor.IsAlive());
        Assert.Null(survivor.Transform.Parent);
        Assert.True(survivor.GameObject.Scene.IsPersistent);
    }

    [Fact]
    public void AnInitializerRegistersInItsListOrderAndSkipsRowsThatDoNotTakePart()
    {
        var world = _game.World;
        world.Build(() =>
        {
            // Initialization is left to the Initializer's list, whose order, b before a, is what
            // the log must show. Component c stands before a in that list, so it would become the
            // FirstSingleton instance if its row were not switched off.
            var second = world.CreateObject("b").AddComponent<SecondSingleton>();
            var skipped = world.CreateObject("c").AddComponent<FirstSingleton>();
            var first = world.CreateObject("a").AddComponent<FirstSingleton>();
            return world.CreateObject("init").AddComponent<Initializer>(i => i._singletons =
            [
                new Singleton { _singletonBase = second },
                null,
                new Singleton { _singletonBase = null },
                new Singleton { _singletonBase = skipped, _initialize = false },
                new Singleton { _singletonBase = first },
            ]);
        });
        _game.Host.Step();

        Assert.Equal("a", FirstSingleton.Instance?.GameObject.Name);
        Assert.Equal("b", SecondSingleton.Instance?.GameObject.Name);
        // The log keeps the order of initialization, which the two Instance checks above cannot
        // show.
        var order = world.Log.Recent.Where(e => e.Message.StartsWith(GameLog.InitPrefix, StringComparison.Ordinal)).Select(e => e.Message).ToList();
        Assert.Equal([GameLog.InitPrefix + "SecondSingleton Initialized!", GameLog.InitPrefix + "FirstSingleton Initialized!"], order);
    }
}
