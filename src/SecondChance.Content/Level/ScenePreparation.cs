using System.Reflection;
using System.Runtime.CompilerServices;
using SecondChance.Content.Audio;
using Vesta;

namespace SecondChance.Content.Level;

/// <summary>
/// The work a level scene's background load does before the scene is built, spread over frames behind the loading
/// panel: the chapter's sounds are synthesised, and the code that builds and runs a level is compiled ahead, so the
/// frame that activates the scene only creates objects.
/// </summary>
public static class ScenePreparation
{
    /// <summary>Methods compiled per frame: a few milliseconds of work.</summary>
    public const int MethodsPerStep = 40;

    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Compiled code belongs to the process, so only the first level load of a run compiles ahead.
    private static int _compiledOnce;

    public static IEnumerator<float> LevelScene(World world)
    {
        var sounds = new Func<object>[] { () => ChapterSounds.Gavel, () => ChapterSounds.Paper, () => ChapterSounds.Murmur, () => ChapterSounds.ChoiceLoop, () => SceneMusic.Level };
        var methods = Interlocked.Exchange(ref _compiledOnce, 1) == 0 ? GameMethods() : [];
        var steps = sounds.Length + (methods.Count + MethodsPerStep - 1) / MethodsPerStep;
        var done = 0;
        foreach (var sound in sounds)
        {
            sound();
            yield return ++done / (float)steps;
        }
        for (var i = 0; i < methods.Count; i += MethodsPerStep)
        {
            for (var j = i; j < Math.Min(i + MethodsPerStep, methods.Count); j++) Compile(methods[j]);
            yield return ++done / (float)steps;
        }
    }

    /// <summary>The non-generic methods and constructors with bodies of the engine, the game and its content, nested types included.</summary>
    private static List<RuntimeMethodHandle> GameMethods()
    {
        var handles = new List<RuntimeMethodHandle>();
        foreach (var assembly in new[] { typeof(ScenePreparation).Assembly, typeof(Vintor.Level.GameManager).Assembly, typeof(World).Assembly })
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                // Constructors too: every component and closure a scene build creates runs one.
                foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) continue;
                    handles.Add(method.MethodHandle);
                }
            }
        }
        return handles;
    }

    private static void Compile(RuntimeMethodHandle method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException or InvalidOperationException)
        {
            // A method the runtime cannot compile ahead is compiled when it first runs, as without preparation.
        }
    }
}
