using SecondChance.Content.Level;
using SecondChance.Content.Validation;
using Vesta.Scenes;

namespace SecondChance.Content.Chapters;

/// <summary>
/// Builds a level scene from the chapter scenes that play in it: the standard rig once, then for each level its
/// set and its sequencer. Any fault on the way stops the build with one line naming the scene, the level and,
/// where it lies in the cues, the sequence, the timeline and the cue.
/// </summary>
public static class LevelSceneBuilder
{
    public static SceneDefinition Definition(string sceneName, IReadOnlyList<ChapterLevel> levels) =>
        new(sceneName, scene => Build(scene, levels), ScenePreparation.For(levels.SelectMany(l => l.Scene.Sounds).Distinct().ToList()));

    public static void Build(Scene scene, IReadOnlyList<ChapterLevel> levels)
    {
        var where = $"Scene \"{scene.Name}\"";
        try
        {
            var rig = LevelRig.Build(scene);
            foreach (var level in levels)
            {
                where = $"Scene \"{scene.Name}\", level {level.LevelNo} \"{level.Chapter.Name}\"";
                var sequencer = rig.AddLevel(level.LevelNo, level.Scene.Background);
                var stage = level.Scene.Set(scene.World, sequencer.Transform, rig.MainCamera.Transform);
                var compiler = new CueCompiler(stage, level.Scene.Sounds, rig.Captions, rig.Effects);
                new ChapterDirector(rig, stage, compiler, where).Direct(level.Scene.Script, sequencer, resumesFromDetour: level.Chapter.Detour is not null && level.Scene == level.Chapter.Opening);
                rig.AddShakers(stage.Cameras.Values, ChapterDirector.GavelShake);
                sequencer.GameObject.AddComponent<CueSheet>(c => c.starts = compiler.Starts);
                rig.Validate(sequencer, level.LevelNo);
            }
        }
        catch (Exception e) when (e is not ContentException)
        {
            throw new ContentException($"{where}: {e.GetType().Name}: {e.Message}", e);
        }
    }
}
