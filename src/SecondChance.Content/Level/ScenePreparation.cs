using System.Reflection;
using SecondChance.Content.Audio;
using Vesta;

namespace SecondChance.Content.Level;

/// <summary>
/// The work a level scene's background load does before the scene is built, spread over frames behind the loading
/// panel: the sounds of its chapters and of its screens (the meter's needle, the timers, the rewind) are
/// synthesised, and the code that builds and runs a level is compiled ahead, so the frame that activates the scene
/// only creates objects.
/// </summary>
public static class ScenePreparation
{
    /// <summary>Methods compiled per frame: a few milliseconds of work.</summary>
    public const int MethodsPerStep = 40;

    /// <summary>The share of the progress that the sounds make.</summary>
    private const float SoundsShare = 0.2f;

    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Compiled code belongs to the process, so only the first level load of a run compiles ahead.
    private static int _compiledOnce;

    /// <summary>The preparation of a level scene whose cues use <paramref name="effects"/>.</summary>
    public static Func<World, IEnumerator<float>> For(IReadOnlyList<SoundId> effects) => world => LevelScene(effects);

    private static IEnumerator<float> LevelScene(IReadOnlyList<SoundId> effects)
    {
        var sounds = effects.Append(ChapterSounds.ChoiceLoop).Select(s => (Func<object>)(() => s.Clip))
            .Concat([() => SceneMusic.Level, () => ScreenSounds.NeedleLoop, () => ScreenSounds.TimerLoop, () => ScreenSounds.RewindTape]).ToArray();
        var compiler = new AheadCompiler(Interlocked.Exchange(ref _compiledOnce, 1) == 0 ? GameMethods() : []);
        var done = 0;
        foreach (var sound in sounds)
        {
            sound();
            yield return ++done / (float)sounds.Length * SoundsShare;
        }
        // The compiler finds more as it goes, so its share can shrink; the bar never moves back.
        var shown = SoundsShare;
        while (!compiler.IsDone)
        {
            compiler.Step(MethodsPerStep);
            shown = Math.Max(shown, SoundsShare + (1f - SoundsShare) * compiler.Progress);
            yield return shown;
        }
    }

    /// <summary>The non-generic methods and constructors with bodies of the engine, the game and its content, nested types included.</summary>
    private static List<MethodBase> GameMethods()
    {
        var methods = new List<MethodBase>();
        foreach (var assembly in new[] { typeof(ScenePreparation).Assembly, typeof(Vintor.Level.GameManager).Assembly, typeof(World).Assembly })
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                // Constructors too: every component and closure a scene build creates runs one.
                foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) continue;
                    methods.Add(method);
                }
            }
        }
        return methods;
    }
}
