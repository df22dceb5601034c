using SecondChance.Content.Level;
using Vesta;
using Vesta.Scenes;
using Vesta.Timelines;
using Vintor.Core;
using Vintor.Level;

namespace SecondChance.Content.Validation;

/// <summary>
/// Checks authored content as it is built, so a fault stops the game with a message that names the scene, the
/// sequence and what is missing instead of surfacing later as a stuck level.
/// </summary>
public static class ContentValidator
{
    /// <summary>Every catalogue row's scene is in the build order, and every level number has exactly one row.</summary>
    public static void ValidateCatalogue(GameData catalogue, SceneManager scenes)
    {
        var numbers = new HashSet<int>();
        foreach (var row in catalogue.gameLevelsInfoList)
        {
            var sceneName = row.sceneName.ToSceneName();
            if (!scenes.Contains(sceneName))
                throw new ContentException($"Catalogue: level {row.levelNo} plays scene \"{sceneName}\", which is not in the build order.");
            if (!numbers.Add(row.levelNo))
                throw new ContentException($"Catalogue: level {row.levelNo} has more than one row.");
        }
        for (var level = 1; level <= catalogue.MAX_LEVELS; level++)
        {
            if (!numbers.Contains(level)) throw new ContentException($"Catalogue: no row for level {level} of {catalogue.MAX_LEVELS}.");
        }
    }

    /// <summary>
    /// A level's sequences: each has its three timelines and both answer labels (and the rewarded timeline and label
    /// when it offers one, the mini-game timeline when it has one), an intro that starts from a time starts within it,
    /// every signal marker has a reaction on the player's object, a level that opens with a mini-game names it, a
    /// scene that goes on into the next one behind a fade has a level scene directly after it in the build order, and
    /// a detour's scenes are in the build order.
    /// </summary>
    public static void ValidateLevel(Scene scene, int levelNo, CutScenesManager sequencer, TimelinePlayer player)
    {
        var handled = HandledSignals(player.GameObject);
        var level = $"Scene \"{scene.Name}\", level {levelNo}";
        if (sequencer.cutScenes.Count == 0) throw new ContentException($"{level}: the level has no sequences.");
        if (sequencer.startWithMiniGame && sequencer._startingMiniGame is null) throw new ContentException($"{level}: it starts with a mini-game but names none.");
        for (var i = 0; i < sequencer.cutScenes.Count; i++)
        {
            var row = sequencer.cutScenes[i];
            var where = $"{level}, sequence {i} \"{row.level}\"";
            if (row.cutScene.Count < 3 || row.cutScene.Take(3).Any(t => t is null))
                throw new ContentException($"{where}: it needs an intro, a correct and a wrong timeline; it has {row.cutScene.Count(t => t is not null)}.");
            if (string.IsNullOrWhiteSpace(row.correctAns)) throw new ContentException($"{where}: the correct answer has no label.");
            if (string.IsNullOrWhiteSpace(row.wrongAns)) throw new ContentException($"{where}: the wrong answer has no label.");
            if (row.hasRewardedOption && (row.rewardedOptionTimeline is null || string.IsNullOrWhiteSpace(row.rewardedOptionTxt)))
                throw new ContentException($"{where}: the rewarded option needs its timeline and its label.");
            if (row.hasMiniGame && row.miniGameTimeline is null) throw new ContentException($"{where}: the mini-game timeline is missing.");
            if (row.playFromTime && (row.timeToStartInSeconds < 0 || row.timeToStartInSeconds >= row.cutScene[0].Duration))
                throw new ContentException($"{where}: the intro starts at {row.timeToStartInSeconds:0.##} s, outside its {row.cutScene[0].Duration:0.##} s.");
            if (row.playNextSequenceOnSceneTransition && row.nextSequenceNumber >= sequencer.cutScenes.Count)
                throw new ContentException($"{where}: entered from another scene it resumes at sequence {row.nextSequenceNumber}, which the level does not have.");

            foreach (var timeline in row.cutScene.Append(row.rewardedOptionTimeline).Append(row.miniGameTimeline))
            {
                if (timeline is null) continue;
                foreach (var marker in timeline.Markers)
                {
                    if (marker is not SignalEmitter { Signal: { } signal }) continue;
                    if (!handled.Contains(signal))
                        throw new ContentException($"{where}: timeline \"{timeline.Name}\" emits \"{signal.Name}\" at {marker.Time:0.##} s, which no receiver handles.");
                    if (signal == LevelSignals.NextScene) ValidateContinuation(scene, where);
                    if (signal == LevelSignals.StartDetour) ValidateInBuild(scene, where, SceneNames.PirateStory);
                    if (signal == LevelSignals.EndDetour) ValidateInBuild(scene, where, SceneNames.PrisonInteriorTorvin);
                }
            }
        }
    }

    private static void ValidateContinuation(Scene scene, string where)
    {
        var scenes = scene.World.Scenes;
        var next = scene.BuildIndex + 1;
        if (next >= scenes.SceneCountInBuildList)
            throw new ContentException($"{where}: it goes on into the next scene, but \"{scene.Name}\" is the last in the build order.");
        var nextName = scenes.BuildList[next].Name;
        if (!Enum.GetValues<SceneName>().Any(s => s.ToSceneName() == nextName))
            throw new ContentException($"{where}: it goes on into the next scene, but build index {next} is \"{nextName}\", not a level scene.");
    }

    private static void ValidateInBuild(Scene scene, string where, string sceneName)
    {
        if (!scene.World.Scenes.Contains(sceneName))
            throw new ContentException($"{where}: it goes to \"{sceneName}\", which is not in the build order.");
    }

    private static HashSet<Signal> HandledSignals(GameObject director)
    {
        var handled = new HashSet<Signal>(ReferenceEqualityComparer.Instance);
        if (director.GetComponent<SignalReceiver>() is { } receiver)
        {
            foreach (var reaction in receiver.Reactions) handled.Add(reaction.Key);
        }
        if (director.GetComponent<SignalReceiverWithInt>() is { } withInt)
        {
            foreach (var pair in withInt.signalAssetEventPairs)
            {
                if (pair.signalAsset is not null) handled.Add(pair.signalAsset);
            }
        }
        return handled;
    }
}
