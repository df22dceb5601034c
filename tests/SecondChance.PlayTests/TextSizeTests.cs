/*
 * Measures the story's texts in the real story screen at three text sizes. The test plays up to
 * the first question, sets the text size, and puts each speaker name, caption and answer of every
 * chapter into the label that would show it. Check lays the text out and notes those that do not
 * fit, so one run reports them all. Afterwards the bounds of the screen's rows are compared to
 * make sure that none overlap.
 */
using SecondChance.Content.Chapters;
using SecondChance.Desktop;
using Vesta;
using Vesta.Ui;
using Vintor.Level;
using Vintor.Screens;
using static SecondChance.PlayTests.ChapterOneScripts;

namespace SecondChance.PlayTests;

/// <summary>The story screen at every text size: every caption and answer of the story fits its box, and the rows do not run into each other.</summary>
[Collection(PlayCollection.Name)]
public sealed class TextSizeTests
{
    [Theory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void Every_caption_and_answer_of_the_story_fits_its_box_and_no_rows_overlap(int percent)
    {
        using var play = new HeadlessGame();
        play.Play(ToTheChapter + "\nwait-for \"Ask to see the cargo ledger\" 90");
        PlayerPreferences.SetTextSize(play.World, percent);
        var story = play.World.Scenes.ActiveScene.Find("StoryCanvas")!;
        var question = story.GetComponent<QuestionSection>()!;
        var captions = story.GetComponent<CaptionBox>()!;
        // The first sequence has no rewarded answer, so the button is switched on by hand; its
        // label and its row are both measured below.
        question.rewardedBtn!.SetActive(true);

        var overflowing = new List<string>();
        foreach (var sequence in StoryChapters.All.SelectMany(chapter => chapter.Scenes).SelectMany(scene => scene.Script.Sequences))
        {
            // A sequence without a rewarded branch has null there, which is read as an empty list.
            foreach (var say in new[] { sequence.Intro, sequence.Correct, sequence.Wrong, sequence.Rewarded ?? [] }.SelectMany(cues => cues).OfType<Say>())
            {
                Check(captions.speakerText!, say.Speaker.Name, overflowing);
                Check(captions.lineText!, say.Line, overflowing);
            }
            // Each answer is tried in both choice boxes, so the fit does not depend on which place
            // it is given.
            foreach (var answer in new[] { sequence.CorrectAnswer, sequence.WrongAnswer })
            {
                Check(question.firstChoice!, answer, overflowing);
                Check(question.secondChoice!, answer, overflowing);
            }
            if (sequence.RewardedAnswer is { } rewarded) Check(question.rewardedTxt!, rewarded, overflowing);
        }
        Check(question.question!, question.question!.Value, overflowing);
        Assert.Empty(overflowing);

        // The rows are listed from the bottom of the screen upwards, starting with the caption
        // box. Y grows downwards, so each row's bottom must be no greater than the top of the row
        // listed before it.
        var rows = new[] { captions.box!, question.hintButton!, question.rewardedBtn, question.secondChoice!.Transform.Parent!.GameObject, question.firstChoice!.Transform.Parent!.GameObject, question.question.GameObject }
            .Select(row => UiLayout.CanvasBoundsOf(row.RectTransform!)).ToArray();
        for (var i = 1; i < rows.Length; i++)
            Assert.True(rows[i].Bottom <= rows[i - 1].Y, $"row {i} ends at {rows[i].Bottom}, below the top of the row under it at {rows[i - 1].Y}");
        // The question is the topmost row, so a top edge below zero would mean that the rows were
        // pushed off the screen.
        Assert.True(rows[^1].Y >= 0f, "the question stays on the screen");
    }

    /// <summary>
    /// Leaves the value in the label, since the layout is computed from the label's current text
    /// and font size.
    /// </summary>
    private static void Check(Text label, string value, List<string> overflowing)
    {
        label.Value = value;
        var box = UiLayout.PlacementOf(label.GameObject.RectTransform!).Size;
        var layout = label.Layout;
        // Half a unit of slack absorbs rounding: in a box 100 high, a text of 100.4 passes and one
        // of 100.6 is reported.
        if (layout.Height > box.Y + 0.5f || layout.Width > box.X + 0.5f)
            overflowing.Add($"\"{value}\" at {label.FontSize:0} pt needs {layout.Width:0}x{layout.Height:0} in {box.X:0}x{box.Y:0}");
    }
}
