/*
 * Checks that closing a panel over the title card does not start the chapter beneath it. Each row
 * of PanelsOverTheCard is a script that opens and closes one panel, by its buttons or by keys. The
 * test notes the story timeline's time at the card, runs the script, and expects the time
 * unchanged; then it taps the card and expects the time to move.
 */
using SecondChance.Desktop;
using Vintor.Level;
using static SecondChance.PlayTests.ChapterOneScripts;
using static SecondChance.PlayTests.InternetWatchTests;

namespace SecondChance.PlayTests;

/// <summary>The title card holds the chapter until it is tapped itself, whatever opens and closes over it.</summary>
[Collection(PlayCollection.Name)]
public sealed class TitleCardTests
{
    /// <summary>Each panel over the card, played open and closed through its own buttons.</summary>
    public static TheoryData<string, string> PanelsOverTheCard => new()
    {
        { "no internet", FlipOffline + "\nwait-for \"No Internet\" 2.1\n" + FlipOffline + "\ntap Retry\nwait 0.2\nexpect-hidden \"No Internet\"" },
        { "no internet, by the keyboard", FlipOffline + "\nwait-for \"No Internet\" 2.1\n" + FlipOffline + "\nkey Enter\nwait 0.2\nexpect-hidden \"No Internet\"" },
        { "pause", "key Escape\nwait-for \"PAUSED\" 5\ntap \"RESUME\"\nwait 0.5\nexpect-hidden \"PAUSED\"" },
        { "pause settings", "key Escape\nwait-for \"PAUSED\" 5\ntap PauseSettings\nwait 1\ntap MusicSwitch\ntap \"RESUME\"\nwait 1\nexpect-hidden \"PAUSED\"" },
        { "settings", "tap SettingsButton\nwait 1\ntap MusicSwitch\ntap SettingsButton\nwait 1\nexpect-hidden \"SETTINGS\"" },
    };

    [Theory]
    [MemberData(nameof(PanelsOverTheCard))]
    public void A_panel_closed_over_the_title_card_leaves_the_chapter_held_until_the_card_is_tapped(string panel, string script)
    {
        using var play = new HeadlessGame();
        play.Play(ToTheTitleCard);
        var story = CutScenesManager.instance!.TimelinePlayer!;
        var heldAt = story.Time;

        // The three seconds give a chapter that was wrongly released time to show it.
        play.Play(script + "\nwait 3\nexpect-visible \"TAP TO PLAY\"");
        // A held timeline adds nothing to its time, so the two values are compared exactly. The
        // panel's name serves only this message.
        Assert.True(heldAt == story.Time, $"the chapter ran from {heldAt} to {story.Time} s under the title card after the {panel} panel");

        play.Play("tap \"TAP TO PLAY\"\nwait 1\nexpect-hidden \"TAP TO PLAY\"");
        // One second passes after the tap; asking for only half of it leaves room for the frames
        // before the story moves.
        Assert.True(story.Time > heldAt + 0.5, $"the chapter is still held at {story.Time} s once the card is tapped");
    }
}
