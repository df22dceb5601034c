/*
 * Drives the screens with key presses and checks focus order, a chapter played without touch, and
 * pausing. Play scripts bring the game to a screen; Press then injects keys whose choice depends
 * on what is shown. The pause tests read the story's timeline, the world's time scale and its
 * audio, which have to stop and resume together.
 */
using SecondChance.Desktop;
using SecondChance.Content.Chapters;
using Vesta;
using Vesta.Audio;
using Vesta.Input;
using Vesta.Timelines;
using Vesta.Ui.Focus;
using Vintor.Core;
using Vintor.Level;
using static SecondChance.PlayTests.ChapterOneScripts;

namespace SecondChance.PlayTests;

/// <summary>The screens played with the keyboard alone, through the real program.</summary>
[Collection(PlayCollection.Name)]
public sealed class KeyboardPlayTests
{
    private const string AtTheMenu = "wait-for \"PLAY\" 30";

    /// <summary>Each screen, how to reach it, and its buttons in the order Tab visits them, starting from the one focused on opening.</summary>
    public static TheoryData<string, string, string[]> Screens => new()
    {
        { "menu", AtTheMenu, ["PlayButton", "StoryButton", "CrossPromo", "SettingsButton"] },
        { "title card", ToTheTitleCard, ["TapToPlay", "SettingsButton"] },
        { "choice", ToTheChapter + "\nwait-for \"Ask to see the cargo ledger\" 90", ["First answer", "Second answer", "Hint", "SettingsButton"] },
        // The fail and complete screens are read once their interstitial has closed.
        { "fail", ToTheChapter + "\ntap \"Shout that it is all a lie\"\nwait-for RewindFree 30\nwait 7", ["RewindFree", "Restart", "SkipLevel", "SettingsButton"] },
        { "complete", ToTheChapter + "\n" + ChapterPlays.RightAnswers(StoryChapters.All[0]) + "\nwait-for \"No thanks, collect $100\" 10\nwait 7", ["NoThanks", "SettingsButton", "DoubleButton", "HomeButton", "ReplayButton", "NextButton"] },
        { "pause", ToTheChapter + "\nwait 1\nkey Escape\nwait-for \"PAUSED\" 5", ["Resume", "PauseSettings", "PauseHome"] },
        { "settings", AtTheMenu + "\ntap SettingsButton\nwait 1", ["MusicSwitch", "VolumeSlider", "HapticSwitch", "TextSizeButton", "CaptionSpeedButton", "ReducedMotionSwitch", "HighContrastSwitch", "Privacy", "SettingsButton"] },
        { "flowchart", AtTheMenu + "\ntap \"STORY\"\nwait 0.5", ["FlowchartBack"] },
    };

    /// <summary>
    /// Each row's script must leave its screen open and settled, since the focus is read straight
    /// after it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Tab_visits_every_button_of_the_screen_from_its_main_action_and_Enter_presses_the_focused_one(string screen, string script, string[] buttons)
    {
        using var play = new HeadlessGame();
        play.Play(script);
        var focus = play.World.GetSystem<FocusNavigator>();
        var visited = new List<string>();
        // One Tab more than there are buttons, to see the focus wrap: a screen with a single
        // button is visited twice.
        for (var i = 0; i <= buttons.Length; i++)
        {
            Press(play, Key.Tab);
            // A lost focus is recorded as "(none)", so it shows up in the comparison below with
            // its place in the order.
            visited.Add(focus.Focused?.GameObject.Name ?? "(none)");
        }
        Assert.Equal([.. buttons, buttons[0]], visited);

        var pressed = false;
        // The extra Tab has brought the focus back to the first button, so the listener sits on
        // the screen's main action.
        focus.Focused!.OnClick.AddListener(() => pressed = true);
        Press(play, Key.Enter);
        play.Host.RunFor(0.1);
        Assert.True(pressed, $"Enter pressed {buttons[0]} on the {screen} screen");
    }

    [Fact]
    public void A_new_player_plays_chapter_one_with_the_keyboard_alone()
    {
        using var play = new HeadlessGame();
        play.Play(AtTheMenu + "\nkey Enter\nwait-for \"TAP TO PLAY\" 30\nkey Space");
        foreach (var right in new[] { "Ask to see the cargo ledger", "Ask where he was standing", "Tell the truth about that night" })
        {
            play.Play($"wait-for \"{right}\" 120");
            // The answers come in random order: the key is the right one's card.
            var first = Vesta.Scripting.ScreenQuery.FindVisible(play.World, "First answer")!;
            // If the first card carries the right answer, key 1 picks it; otherwise the right one
            // must be the second card, picked with key 2.
            Press(play, first.GetComponentInChildren<Vesta.Ui.Text>()!.Value == right ? Key.Alpha1 : Key.Alpha2);
        }
        play.Play("wait-for \"No thanks, collect $100\" 90\nwait 7\nkey Enter\nwait-for \"TAP TO PLAY\" 60");
        // Exactly the 100 named on the "No thanks" button, so Enter took the plain reward and not
        // the doubled one.
        Assert.Equal(100, SaveData.Instance.Cash);
        // The next chapter to play: chapter 2, or chapter 1 again while the story has one chapter.
        Assert.Equal(StoryChapters.All.Count > 1 ? 2 : 1, SaveData.Instance.Level);
    }

    [Fact]
    public void Pausing_with_Escape_holds_the_story_and_its_sound_and_resuming_goes_on_from_the_same_time()
    {
        using var play = new HeadlessGame();
        play.Play(ToTheChapter + "\nwait 3\nkey Escape\nwait-for \"PAUSED\" 5");
        var story = CutScenesManager.instance!.TimelinePlayer!;
        var heldAt = story.Time;
        // Both have to be held: a time scale of zero stops the story, while sound is paused
        // through a flag of its own.
        Assert.Equal(0f, play.World.Time.TimeScale);
        Assert.True(play.World.Audio.Paused);

        play.Host.RunFor(5);
        // Exact equality is meant: five seconds of running must not move the timeline at all.
        Assert.Equal(heldAt, story.Time);
        // Another owner of the time scale letting go meanwhile (the offline watch does) does not end the pause:
        // at most the frame in which it let go passes.
        play.World.Time.TimeScale = 1f;
        play.Host.RunFor(1);
        // 1.5/60 is 0.025 seconds: room for one frame of a sixtieth (about 0.017) but not for two
        // (about 0.033).
        Assert.InRange(story.Time, heldAt, heldAt + 1.5 / 60);
        // Measured anew, because the frame let through above may have moved the story slightly.
        heldAt = story.Time;

        play.Play("key Escape\nwait 0.5\nexpect-hidden \"PAUSED\"");
        Assert.False(play.World.Audio.Paused);
        Assert.Equal(PlayState.Playing, story.State);
        // The script waits half a second after the key, so the story may have gone on by about
        // that much; a larger jump would mean time ran on during the pause.
        Assert.InRange(story.Time, heldAt, heldAt + 0.6);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_the_level_but_not_under_a_full_screen_advert()
    {
        using var play = new HeadlessGame();
        play.Play(ToTheChapter + "\nwait 2");
        play.World.Application.ReportFocus(false);
        play.Play("wait-for \"PAUSED\" 1");
        // Getting the focus back does not resume by itself; the script still has to tap RESUME.
        play.World.Application.ReportFocus(true);
        play.Play("tap \"RESUME\"\nwait 0.5\nexpect-hidden \"PAUSED\"");

        // Blocked game input is the state of a full-screen advert. It must be set before the
        // background report, or the report would pause the level as the lost focus did above.
        play.World.Input.GameInputBlocked = true;
        play.World.Application.ReportBackground(true);
        play.Host.RunFor(0.5);
        play.Play("expect-hidden \"PAUSED\"");
    }

    /// <summary>
    /// Steps two frames after the key, so its effect is in place when the caller reads the focus or
    /// goes on with the script.
    /// </summary>
    private static void Press(HeadlessGame play, Key key)
    {
        play.World.Input.PressKey(key);
        play.Host.Step();
        play.Host.Step();
    }
}
