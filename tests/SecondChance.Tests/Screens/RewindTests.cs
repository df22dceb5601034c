/*
 * Checks how a failed level is taken back to its last choice: what a rewind costs, how long it
 * runs, how the camera shakes, and how fast-forward sets the speed. Failed prepares the usual
 * start: a choice recorded at 10 s of Intro, a failure clip 4 s in, and the fail screen open. The
 * tests then call TimelineRewind directly and run the headless host, since playback and timers
 * advance only with its frames. Two tests enter the level themselves because they need no recorded
 * choice. Results are read from the player's asset, SaveData and the scripted adverts.
 */
using System.Numerics;
using Vesta.Timelines;
using Vintor.Core;
using Vintor.Level;

namespace SecondChance.Tests.Screens;

[Collection(SystemStateCollection.Name)]
public sealed class RewindTests
{
    /// <summary>
    /// Lasts longer than the 10 s at which Failed records the choice, so the resume point of 9.5 s
    /// lies inside the clip.
    /// </summary>
    private static readonly TimelineAsset Intro = new("intro", 12);
    private static readonly TimelineAsset FailureClip = new("failure", 6);

    [Fact]
    public void The_first_rewind_is_free_and_saved_before_it_starts()
    {
        using var game = Failed(cash: 0, rewoundBefore: false, out var rewind);

        rewind.StartRewind();

        Assert.True(SaveData.Instance.RewindTimelineOnce);
        // No frame has run since StartRewind, so finding the flag in the file proves it was
        // written during the call and not at some later save.
        Assert.Contains("\"RewindTimelineOnce\": true", File.ReadAllText(game.Game.SavePath));
        Assert.Same(FailureClip, game.Player.Asset);
        Assert.False(game.Screens.Fail.Root.ActiveSelf);
        Assert.Equal(GameManager.GameStates.Running, game.Manager.gameState);
    }

    [Fact]
    public void At_speed_1_a_clip_4_s_in_rewinds_in_about_4_s_then_resumes_half_a_second_before_the_choice()
    {
        using var game = Failed(cash: 0, rewoundBefore: false, out var rewind);

        rewind.StartRewind();
        // The clip stands at 4 s, so at speed 1 it reaches its start after about 4 s: 3.7 s is
        // still short of that, and 3.7 + 0.4 = 4.1 s is just past it.
        game.Host.RunFor(3.7);
        Assert.Same(FailureClip, game.Player.Asset);
        game.Host.RunFor(0.4);

        Assert.Same(Intro, game.Player.Asset);
        // The resume point is 10.0 - 0.5 = 9.5 s. Intro is already playing again for part of the
        // last 0.4 s, hence the upper bound of 9.9 s.
        Assert.InRange(game.Player.Time, 9.5, 9.5 + 0.4);
        Assert.Equal(PlayState.Playing, game.Player.State);
        Assert.Null(rewind.TimelineToBeRewinded);
    }

    [Fact]
    public void The_viewport_jitters_within_the_intensity_and_is_restored_exactly()
    {
        using var game = Failed(cash: 0, rewoundBefore: false, out var rewind);
        var original = game.MainCamera.Rect;
        var moved = false;

        rewind.StartRewind();
        // The 200 frames are only a ceiling. The loop leaves as soon as the rewind hands the
        // player another asset, because the shake bounds apply only while the failure clip is on.
        for (var frame = 0; frame < 200; frame++)
        {
            game.Host.Step();
            if (!ReferenceEquals(game.Player.Asset, FailureClip)) break;
            var rect = game.MainCamera.Rect;
            // Offsets are measured from the starting rectangle and not from the previous frame, so
            // a shake that drifts away step by step fails here.
            Assert.InRange(rect.X - original.X, -rewind.shakeIntensity, rewind.shakeIntensity);
            Assert.InRange(rect.Y - original.Y, -rewind.shakeIntensity, rewind.shakeIntensity);
            Assert.Equal(original.Z, rect.Z);
            Assert.Equal(original.W, rect.W);
            // One frame may happen to land on the original rectangle, so movement is collected
            // over the whole loop. Without this check a rewind with no shake would pass.
            moved |= rect != original;
        }
        game.Host.RunFor(5);

        Assert.True(moved);
        Assert.Equal(original, game.MainCamera.Rect);
    }

    /// <summary>
    /// The price is 600: a balance of 600 pays and ends at 0, while 599 is one short, so nothing is
    /// charged and the failure clip stays on the player.
    /// </summary>
    [Theory]
    [InlineData(600, true, 0)]
    [InlineData(599, false, 599)]
    public void A_cash_rewind_needs_the_full_price(int cash, bool starts, int cashAfter)
    {
        using var game = Failed(cash, rewoundBefore: true, out var rewind);

        rewind.Rewind(true);
        game.Host.RunFor(5);

        Assert.Equal(cashAfter, SaveData.Instance.Cash);
        Assert.Equal(starts ? Intro : FailureClip, game.Player.Asset);
    }

    [Fact]
    public void An_advert_rewind_starts_on_success_and_marks_its_button_when_there_is_no_video()
    {
        using var game = Failed(cash: 0, rewoundBefore: true, out var rewind);
        game.Rewarded.Fill = false;
        rewind.Rewind(false);
        Assert.True(game.Screens.Fail.AdvertRewind.Transform.Children[0].GameObject.ActiveSelf);
        Assert.Same(FailureClip, game.Player.Asset);

        game.Rewarded.Fill = true;
        rewind.Rewind(false);
        game.Host.RunFor(5);
        // ScriptedAds.Show records a placement before it looks at Fill, so a count of 1 after two
        // requests shows that the first one never got as far as Show.
        Assert.Equal(1, game.Rewarded.Count("ReviveTime"));
        Assert.Same(Intro, game.Player.Asset);
    }

    [Fact]
    public void A_rewind_with_no_recorded_choice_restarts_the_level_and_charges_nothing()
    {
        // 700 would cover the price of 600, so an unchanged balance at the end cannot be explained
        // by a lack of money.
        using var game = new ScreensFixture(savedLevel: 2, cash: 700, rewoundBefore: true);
        var screens = game.EnterLevel(2);
        screens.Rewind.director = game.Player;
        game.Player.Asset = FailureClip;

        screens.Rewind.Rewind(true);
        // BuildLevel stores a new LevelScreens whenever a level scene is built, so a changed
        // reference is the sign that the level was loaded again.
        game.Host.RunUntil(() => game.Screens != screens, 5, "the level restarted");

        Assert.Equal(700, SaveData.Instance.Cash);
    }

    [Fact]
    public void Fast_forward_plays_the_running_timeline_in_three_seconds()
    {
        using var game = new ScreensFixture(savedLevel: 2);
        var screens = game.EnterLevel(2);
        screens.Rewind.director = game.Player;
        game.Player.Asset = new TimelineAsset("long", 45);
        game.Player.Play();
        screens.InGame.FastForward.GameObject.SetActive(true);

        screens.Rewind.Skip();

        Assert.Equal(1, game.Rewarded.Count("FastForward"));
        // The clip's 45 s played in 3 s gives a speed of 45 / 3 = 15.
        Assert.Equal(15, game.Player.Speed, 6);
        Assert.False(screens.InGame.FastForward.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Enters level 2 and brings it to an open fail screen, with the rewind pointed at the
    /// fixture's player. The choice is recorded before the failure clip is put on the player, and
    /// the half second lets the fail screen open. The assert stops a broken setup here, before it
    /// can look like a rewind fault. The caller disposes the returned fixture.
    /// </summary>
    private static ScreensFixture Failed(int cash, bool rewoundBefore, out TimelineRewind rewind)
    {
        var game = new ScreensFixture(savedLevel: 2, cash: cash, rewoundBefore: rewoundBefore);
        var screens = game.EnterLevel(2);
        rewind = screens.Rewind;
        rewind.director = game.Player;
        ConstantsManager.ExecuteEvent(Intro, 10.0, 1);
        game.Player.Asset = FailureClip;
        game.Player.Time = 4;
        game.Player.Evaluate();
        game.Manager.OnFailLevel(0f);
        game.Host.RunFor(0.5);
        Assert.True(screens.Fail.Root.ActiveSelf);
        return game;
    }
}
