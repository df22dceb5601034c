/*
 * Checks how the text of a preview target is turned into a scene, level, sequence and branch,
 * without starting the game. Each test passes a text and the story's chapters to
 * PreviewTarget.Resolve, then compares the whole resulting target, its sequence, or the message of
 * the FormatException. The expected labels and numbers come from the chapter data, so renaming or
 * reordering a sequence there changes what these tests must say.
 */
using SecondChance.Content.Chapters;
using SecondChance.Content.Preview;
using SecondChance.Desktop;
using Vintor.Core;

namespace SecondChance.PlayTests;

public sealed class PreviewTargetTests
{
    /// <summary>
    /// Levels count from 1 and sequences from 0, so "1:2" is the third sequence of level 1. Without
    /// a sequence part the sequence stays null, and the third row shows that letter case is ignored
    /// in each part.
    /// </summary>
    [Theory]
    [InlineData("court room final", "court room final", 1, null, PreviewBranch.Intro)]
    [InlineData("1:2", "court room final", 1, 2, PreviewBranch.Intro)]
    [InlineData("Court Room Final:the witness:REWARDED", "court room final", 1, 1, PreviewBranch.Rewarded)]
    [InlineData("1:0:wrong", "court room final", 1, 0, PreviewBranch.Wrong)]
    public void A_target_names_a_scene_or_level_a_sequence_by_number_or_label_and_a_branch(string text, string scene, int level, int? sequence, PreviewBranch branch) =>
        Assert.Equal(new PreviewTarget(scene, level, sequence, branch), PreviewTarget.Resolve(text, StoryChapters.All));

    /// <summary>
    /// A branch name that exists but that the sequence lacks gets another message than an unknown
    /// name such as "sideways".
    /// </summary>
    [Theory]
    [InlineData("1:3", "--preview: no sequence \"3\"; the sequences are 0 \"The charge\", 1 \"The witness\", 2 \"The verdict\"")]
    [InlineData("1:0:rewarded", "--preview: sequence 0 \"The charge\" has no rewarded branch")]
    [InlineData("1:0:mini-game", "--preview: sequence 0 \"The charge\" has no mini-game branch")]
    [InlineData("1:0:sideways", "--preview: no branch \"sideways\"; the branches are intro, correct, wrong, rewarded, mini-game")]
    [InlineData("1:0:intro:4", "--preview takes SCENE[:SEQUENCE[:BRANCH]], not \"1:0:intro:4\"")]
    public void A_target_the_chapters_do_not_have_is_refused_naming_what_they_have(string text, string reason) =>
        Assert.Equal(reason, Assert.Throws<FormatException>(() => PreviewTarget.Resolve(text, StoryChapters.All)).Message);

    [Fact]
    public void A_scene_no_chapter_plays_in_is_refused_naming_the_scenes_and_the_levels()
    {
        var reason = Assert.Throws<FormatException>(() => PreviewTarget.Resolve("no such scene", StoryChapters.All)).Message;
        Assert.StartsWith("--preview: no level scene \"no such scene\"; the scenes are ", reason, StringComparison.Ordinal);
        // Scene names are looked up one by one, so their order in the message is free and a new
        // chapter needs no edit here.
        Assert.All(StoryChapters.All.SelectMany(c => c.Scenes), s => Assert.Contains($"\"{s.Scene.ToSceneName()}\"", reason, StringComparison.Ordinal));
        Assert.EndsWith($" the levels 1 to {StoryChapters.All.Count}", reason, StringComparison.Ordinal);
    }

    [Fact]
    public void A_start_time_without_a_sequence_starts_the_first_intro() =>
        Assert.Equal(0, PreviewTarget.Resolve("1", StoryChapters.All, startsAtATime: true).Sequence);
}
