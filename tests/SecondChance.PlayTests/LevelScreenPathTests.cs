using SecondChance.Desktop;
using Vintor.Level;
using static SecondChance.PlayTests.ChapterOneScripts;

namespace SecondChance.PlayTests;

/// <summary>Paths through the level's screens that every player who takes them meets, played through the real program.</summary>
[Collection(PlayCollection.Name)]
public sealed class LevelScreenPathTests
{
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
}
