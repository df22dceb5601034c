/*
 * Runs the authoring preview and the storyboard in a headless game and compares them with the
 * timelines that the game itself holds. The tests read the shared CutScenesManager instance, which
 * exists only once a game is running, so they fetch timelines and cues after starting one. The
 * first two tests drive the preview by stepping frames and pressing keys, and the last lets the
 * storyboard run until the application quits. Within a sequence's cutScene array, index 0 is the
 * intro, 1 the correct branch and 2 the wrong one.
 */
using SecondChance.Content.Chapters;
using SecondChance.Content.Preview;
using SecondChance.Desktop;
using Vesta;
using Vesta.Hosting;
using Vesta.Input;
using Vesta.Timelines;
using Vesta.Ui;
using Vintor.Core;
using Vintor.Level;

namespace SecondChance.PlayTests;

/// <summary>The authoring preview and storyboard on chapter 1, headless.</summary>
[Collection(PlayCollection.Name)]
public sealed class PreviewTests
{
    private static TimelinePlayer Player => CutScenesManager.instance!.timelinePlayer!;

    private static IReadOnlyList<CueStart> CuesOf(TimelineAsset timeline) => CutScenesManager.instance!.GetComponent<CueSheet>()!.Of(timeline);

    [Fact]
    public void The_preview_plays_the_chosen_branch_from_its_time_and_the_keys_step_cue_by_cue_showing_the_line()
    {
        using var game = new HeadlessGame(preview: "1:0:correct");
        var world = game.World;
        game.Host.Step(3);
        var correct = CutScenesManager.instance!.cutScenes[0].cutScene[1];
        Assert.Same(correct, Player.Asset);
        Assert.Equal(PlayState.Playing, Player.State);
        // The branch shown belongs to sequence 0, yet the manager's sequence number already reads
        // 1 while it plays.
        Assert.Equal(1, CutScenesManager.instance.GetSequence());

        var cues = CuesOf(correct);
        // The host runs two frames after the key, so the preview has reacted before the next
        // assertion.
        void Press(Key key)
        {
            world.Input.PressKey(key);
            game.Host.Step(2);
        }
        Press(Key.Period);
        // The exact match on time holds because stepping also pauses the player; a running one
        // would have moved on during the frames after the key.
        Assert.Equal((cues[1].Time, PlayState.Paused), (Player.Time, Player.State));
        var strip = world.Scenes.ActiveScene.Find("Preview/Preview Canvas/Strip/Cue")!.GetComponent<Text>()!;
        Assert.Equal("The charge: correct  cue 2/10  3.20 s  (paused)\nJudge Harlan: Granted. Clerk, read the entry.", strip.Value);
        // Cues that start together are one step; the strip names the last of them, the line shown.
        Press(Key.Period);
        // The cues at index 2, 3 and 4 all start at 5.60 s, so this one step moves the strip from
        // cue 2 to cue 5.
        Assert.Equal(cues[2].Time, Player.Time);
        Assert.EndsWith("cue 5/10  5.60 s  (paused)\nJudge Harlan: The crate was logged at two in the morning. Your shift ended at ten.", strip.Value);
        Press(Key.Comma);
        Assert.Equal(cues[1].Time, Player.Time);
        Press(Key.Space);
        Assert.Equal(PlayState.Playing, Player.State);
    }

    [Fact]
    public void A_preview_at_a_time_holds_there_when_paused()
    {
        using var game = new HeadlessGame(preview: "court room final:The witness:wrong", at: 4, paused: true);
        game.Host.Step(10);
        Assert.Same(CutScenesManager.instance!.cutScenes[1].cutScene[2], Player.Asset);
        // Ten frames have passed, so a player that was not held would be beyond 4.0 by now.
        Assert.Equal((4.0, PlayState.Paused), (Player.Time, Player.State));
    }

    [Fact]
    public void The_storyboard_saves_one_picture_per_cue_start_of_every_timeline_with_an_index_and_quits()
    {
        var folder = Directory.CreateTempSubdirectory("secondchance-storyboard").FullName;
        var saved = new List<string>();
        try
        {
            using var game = new HeadlessGame(preview: "1", storyboard: folder);
            // Collects the path of each picture in the order asked for, and is set before the
            // frames run so that none is missed.
            game.Session.Screenshot = saved.Add;
            game.Host.RunUntil(() => game.World.Application.IsQuitting, 600, "the storyboard's end");

            var sequences = CutScenesManager.instance!.cutScenes;
            // Cues that start together share one picture, so start times are made distinct within
            // each timeline but not across timelines. OfType drops the null of a sequence without
            // a rewarded branch. The selected value is irrelevant, as only the count is used.
            var expected = sequences.SelectMany((row, s) => new[] { row.cutScene[0], row.cutScene[1], row.rewardedOptionTimeline, row.cutScene[2] }
                .OfType<TimelineAsset>().SelectMany(t => CuesOf(t).Select(c => c.Time).Distinct().Select(_ => s))).Count();
            Assert.Equal(expected, saved.Count);
            Assert.Equal(saved.Count, saved.Distinct().Count());
            Assert.Contains(Path.Combine(folder, "01-rewarded-01.png"), saved);
            var index = File.ReadAllLines(Path.Combine(folder, Storyboard.IndexFileName));
            // Each index line starts with the file name, ended by a tab, and the lines keep the
            // order in which the pictures were saved.
            Assert.Equal(saved.Select(Path.GetFileName), index.Select(line => line.Split('\t')[0]));
            Assert.Contains("00-intro-03.png\tThe charge: intro at 1.4 s: Judge Harlan: Order! Eli Marsh, you stand accused of stealing cargo from the docks of Port Vell.", index);
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before its output
            // folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
