/*
 * Checks that content faults are refused with a message that tells an author where to look. The
 * level test builds a one-scene world, spoils one valid row according to a fault name, and expects
 * ValidateLevel to throw with the scene, level and sequence in front. The catalogue test does the
 * same for level rows and the scenes in the build order.
 */
using SecondChance.Content.Level;
using SecondChance.Content.Validation;
using Vesta;
using Vesta.Hosting;
using Vesta.Timelines;
using Vintor.Core;
using Vintor.Level;

namespace SecondChance.Tests.Content;

public class ContentValidatorTests
{
    /// <summary>
    /// The receiver in the level test is bound only to LevelSignals.All, which leaves this signal
    /// without a handler.
    /// </summary>
    private static readonly Signal Stray = new("Stray");

    private static TimelineAsset Ending(string name, Signal signal)
    {
        var t = new TimelineAsset(name, 1);
        t.Emit(1, signal);
        return t;
    }

    /// <summary>
    /// A new row comes from each call, so spoiling one leaves the good row beside it untouched.
    /// </summary>
    private static CutScenes Good() => new()
    {
        level = "The charge",
        cutScene = [Ending("intro", LevelSignals.Choice), Ending("correct", LevelSignals.Complete), Ending("wrong", LevelSignals.Fail)],
        correctAns = "Ask",
        wrongAns = "Shout",
    };

    /// <summary>
    /// The first value must match a case in the switch of the test below. A misspelt one would
    /// leave the row valid, and the test would fail because nothing is thrown.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "two timelines", "needs an intro, a correct and a wrong timeline; it has 2" },
        { "no wrong label", "the wrong answer has no label" },
        { "rewarded without timeline", "the rewarded option needs its timeline and its label" },
        { "stray signal", "timeline \"correct\" emits \"Stray\" at 1 s, which no receiver handles" },
        { "continues past the end", "goes on into the next scene, but \"court room final\" is the last in the build order" },
        { "starts past its intro", "the intro starts at 1 s, outside its 1 s" },
        { "resumes past the end", "entered from another scene it resumes at sequence 2, which the level does not have" },
        { "detour not in build", "it goes to \"Pirate-Story\", which is not in the build order" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_level_fault_names_the_scene_the_sequence_and_what_is_missing(string fault, string expected)
    {
        var host = new HeadlessHost();
        var world = host.World;
        // The only scene in the build order is also the last one, which is why going on to a next
        // scene, or to a detour scene, has nowhere to lead.
        world.Scenes.Add("court room final", _ => { });
        world.Scenes.LoadScene(0);
        host.Step();
        var row = Good();
        switch (fault)
        {
            case "two timelines": row.cutScene.RemoveAt(2); break;
            // A label of blanks only must count as missing.
            case "no wrong label": row.wrongAns = " "; break;
            case "rewarded without timeline": row.hasRewardedOption = true; row.rewardedOptionTxt = "Show the glove"; break;
            case "stray signal": row.cutScene[1] = Ending("correct", Stray); break;
            case "continues past the end": row.cutScene[1] = Ending("correct", LevelSignals.NextScene); break;
            // The intro lasts 1 s, so a start at 1 s is the first value refused: the end itself is
            // already outside.
            case "starts past its intro": row.playFromTime = true; row.timeToStartInSeconds = 1; break;
            // The level has sequences 0 and 1, which makes 2 the first number past the end.
            case "resumes past the end": row.playNextSequenceOnSceneTransition = true; row.nextSequenceNumber = 2; break;
            case "detour not in build": row.cutScene[1] = Ending("correct", LevelSignals.StartDetour); break;
        }
        var director = world.CreateObject("Director");
        var player = director.AddComponent<TimelinePlayer>();
        var receiver = director.AddComponent<SignalReceiver>();
        foreach (var signal in LevelSignals.All) receiver.On(signal);
        // The valid row goes first, so the fault sits at index 1 and the message must name
        // sequence 1. A validator that looked only at the first row would throw nothing.
        var sequencer = world.CreateObject("Cut scenes").AddComponent<CutScenesManager>(c => c.cutScenes = [Good(), row]);

        var e = Assert.Throws<ContentException>(() => ContentValidator.ValidateLevel(world.Scenes.ActiveScene, 1, sequencer, player));
        Assert.StartsWith("Scene \"court room final\", level 1, sequence 1 \"The charge\": ", e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Levels must run from 1 to the number of rows without gaps or repeats. Rows 1 and 3 make two
    /// levels, so level 2 is reported missing; in the first case the numbers are right but the
    /// second scene is left out of the build order.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, new[] { true, false }, "level 2 plays scene \"ship scene\", which is not in the build order")]
    [InlineData(new[] { 1, 1 }, new[] { true, true }, "level 1 has more than one row")]
    [InlineData(new[] { 1, 3 }, new[] { true, true }, "no row for level 2 of 2")]
    public void A_catalogue_fault_is_refused(int[] levels, bool[] inBuild, string expected)
    {
        var world = new World();
        var catalogue = new GameData();
        SceneName[] scenes = [SceneName.CourtRoom, SceneName.ShipSceneA];
        for (var i = 0; i < levels.Length; i++)
        {
            catalogue.gameLevelsInfoList.Add(new GameLevelsInfo { levelNo = levels[i], sceneName = scenes[i] });
            if (inBuild[i] && !world.Scenes.Contains(scenes[i].ToSceneName())) world.Scenes.Add(scenes[i].ToSceneName(), _ => { });
        }
        var e = Assert.Throws<ContentException>(() => ContentValidator.ValidateCatalogue(catalogue, world.Scenes));
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }
}
