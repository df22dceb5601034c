using SecondChance.Desktop;
using Vintor.Level;
using Vintor.Screens;
using static SecondChance.PlayTests.ChapterOneScripts;

namespace SecondChance.PlayTests;

/// <summary>The caption speed: slower reading keeps each line up longer, and the story waits for it instead of skipping ahead.</summary>
[Collection(PlayCollection.Name)]
public sealed class CaptionSpeedTests
{
    [Fact]
    public void At_half_speed_every_line_of_the_first_intro_stays_twice_as_long_and_none_is_skipped()
    {
        var (normalSeconds, normalLines) = FirstIntro(100);
        var (slowSeconds, slowLines) = FirstIntro(200);

        Assert.Equal(normalLines, slowLines);
        Assert.True(normalLines.Count >= 2, "the intro has lines to read");
        // Each line's authored time is added once more; the story between the lines keeps its pace.
        Assert.InRange(slowSeconds - normalSeconds, normalLines.Count * 1.5, normalSeconds);
    }

    /// <summary>Seconds from the tap to the first choice, and the lines shown on the way, in order.</summary>
    private static (double Seconds, List<string> Lines) FirstIntro(int captionSpeed)
    {
        using var play = new HeadlessGame();
        PlayerPreferences.SetCaptionSpeed(play.World, captionSpeed);
        play.Play(ToTheChapter);
        var captions = play.World.Scenes.ActiveScene.Find("StoryCanvas")!.GetComponent<CaptionBox>()!;
        var lines = new List<string>();
        var seconds = play.Host.RunUntil(() =>
        {
            var line = captions.box!.ActiveSelf ? captions.lineText!.Value : "";
            if (line.Length > 0 && (lines.Count == 0 || lines[^1] != line)) lines.Add(line);
            return Vesta.Scripting.ScreenQuery.FindVisible(play.World, "Ask to see the cargo ledger") is not null;
        }, 120);
        return (seconds, lines);
    }
}
