/*
 * Follows three side paths through the level's screens, each in a fresh game with the expectations
 * written into the play script. A wait-for that runs out or an unmet expect fails the test, so no
 * further asserts are needed.
 */
using SecondChance.Desktop;
using Vintor.Level;
using static SecondChance.PlayTests.ChapterOneScripts;

namespace SecondChance.PlayTests;

/// <summary>Paths through the level's screens that every player who takes them meets, played through the real program.</summary>
[Collection(PlayCollection.Name)]
public sealed class LevelScreenPathTests
{
    /// <summary>
    /// The panel is still open one second after the tap and gone five seconds later without being
    /// touched. The last check, after the level has started, makes sure it does not come back.
    /// </summary>
    [Fact]
    public void The_settings_gear_opens_the_panel_over_the_title_card_and_it_closes_on_its_own_count()
    {
        using var play = new HeadlessGame();
        play.Play(ToTheTitleCard + "\n" + """
            tap SettingsButton
            wait 1
            expect-visible "SETTINGS"
            expect-visible "TAP TO PLAY"
            wait 5
            expect-hidden "SETTINGS"
            tap "TAP TO PLAY"
            wait 3
            expect-hidden "SETTINGS"
            """);
    }

    [Fact]
    public void The_choice_screen_notice_of_a_missing_advert_hides_and_shows_again_on_the_next_failed_tap()
    {
        // A fill rate of 0 makes rewarded adverts fail to load, so the gold answer can never be
        // paid for.
        using var play = new HeadlessGame("""{ "ads": { "rewarded": { "fillRate": 0 } } }""");
        // The round is played twice because a notice that works once might not show again after
        // hiding; the gold answer has to remain on offer throughout.
        play.Play(ToTheChapter + "\n" + """
            tap "Ask to see the cargo ledger"
            wait-for "Show the torn work glove" 90
            tap "Show the torn work glove"
            wait-for "No video available right now" 1
            wait 2
            expect-hidden "No video available right now"
            tap "Show the torn work glove"
            wait-for "No video available right now" 1
            wait 2
            expect-hidden "No video available right now"
            expect-visible "Show the torn work glove"
            """);
    }

    /// <summary>
    /// The button is offered only after a restart, so the script first loses on purpose. The
    /// 11-second limit is the real check: a tap that missed would leave the intro at its own
    /// length.
    /// </summary>
    [Fact]
    public void The_fast_forward_offered_after_a_restart_takes_the_touch_at_its_centre()
    {
        using var play = new HeadlessGame();
        play.Play(ToTheChapter + "\n" + """
            wait-for "Shout that it is all a lie" 90
            tap "Shout that it is all a lie"
            wait-for "RESTART" 30
            tap "RESTART"
            wait-for "TAP TO PLAY" 60
            tap "TAP TO PLAY"
            tap FastForwardButton
            # the advert's countdown, then the rest of the intro in three seconds rather than its own length
            wait-for "Ask to see the cargo ledger" 11
            """);
    }
}
