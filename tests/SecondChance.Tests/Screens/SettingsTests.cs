/*
 * Covers the settings panel of the main menu: its automatic close, the music and haptics switches,
 * the privacy entry, and the graphics preset chosen from memory size. Menu finds the panel in the
 * scene the fixture has reached, and the tests then call its handlers or tap through the pointer.
 * Timing tests place their checks just before and just after a limit, counting from the end of the
 * opening slide. Switch tests compare call counts before and after, and read the save to see what
 * is kept.
 */
using Vesta.Rendering;
using Vesta;
using Vesta.Audio;
using Vintor.Core;
using Vintor.Screens;

namespace SecondChance.Tests.Screens;

[Collection(SystemStateCollection.Name)]
public sealed class SettingsTests
{
    private const float Closed = SecondChance.Content.Screens.SettingsPanelBuilder.ClosedY;

    [Fact]
    public void A_panel_left_alone_closes_4_s_after_it_finished_opening()
    {
        using var game = new ScreensFixture();
        var settings = Menu(game);

        settings.OnClickSettingButton();
        // The 4 s wait begins once the slide is over, so 3.9 s after the slide the panel is still
        // open and 0.2 s later it has started to close.
        game.Host.RunFor(SettingsGameManager.SlideSeconds + 3.9);
        Assert.True(settings.clicked);
        game.Host.RunFor(0.2);
        Assert.False(settings.clicked);
        // The clicked flag drops when the close begins, while the panel still has to slide, so its
        // position is checked only after another slide time.
        game.Host.RunFor(SettingsGameManager.SlideSeconds + 0.1);
        Assert.Equal(Closed, settings.settingsPanel!.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void A_switch_tap_postpones_the_close_to_between_4_and_5_s_after_it()
    {
        using var game = new ScreensFixture();
        var settings = Menu(game);
        settings.OnClickSettingButton();
        // The switch is tapped 3 s into the wait. Without a postponement the panel would close 1 s
        // later, yet it must still be open after 3.95 s. At 3.95 + 1.1 = 5.05 s it is past the
        // upper limit and must be closed.
        game.Host.RunFor(SettingsGameManager.SlideSeconds + 3);

        settings.HapticToggler();
        game.Host.RunFor(3.95);
        Assert.True(settings.clicked);
        game.Host.RunFor(1.1);
        Assert.False(settings.clicked);
    }

    [Fact]
    public void A_panel_closed_by_hand_stays_closed_and_opens_again_on_the_next_tap()
    {
        using var game = new ScreensFixture();
        var settings = Menu(game);
        settings.OnClickSettingButton();
        game.Host.RunFor(1);
        settings.OnClickSettingButton();
        // Six seconds outlast the automatic close of the first opening, so a timer left running
        // that toggled the panel would show up as a panel open again.
        game.Host.RunFor(6);
        Assert.False(settings.clicked);

        settings.OnClickSettingButton();
        game.Host.RunFor(1);
        Assert.True(settings.clicked);
        Assert.Equal(0f, settings.settingsPanel!.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void A_panel_reopened_after_a_hand_close_still_waits_its_full_4_s()
    {
        using var game = new ScreensFixture();
        var settings = Menu(game);
        settings.OnClickSettingButton();
        game.Host.RunFor(1);
        settings.OnClickSettingButton();
        game.Host.RunFor(1);

        // This opening comes about 2 s after the first. A timer kept from the first opening would
        // run out about halfway through the new wait, so being open at 3.9 s shows that the count
        // began afresh.
        settings.OnClickSettingButton();
        game.Host.RunFor(SettingsGameManager.SlideSeconds + 3.9);
        Assert.True(settings.clicked);
        game.Host.RunFor(0.2);
        Assert.False(settings.clicked);
    }

    [Fact]
    public void Music_off_mutes_the_game_silences_effects_and_survives_a_restart()
    {
        using var game = new ScreensFixture();
        var settings = Menu(game);
        var sound = SoundManager.instance!;

        settings.BGMusicToggler();

        Assert.False(SaveData.Instance.Music);
        Assert.Equal(0f, game.World.Audio.MasterVolume);
        Assert.False(settings.audioSource!.ActiveSelf);
        // Compared with a count taken here and not with zero, since effects may have played before
        // the switch was turned off.
        var before = sound.SFXAudioSource!.OneShotCount;
        sound.PlaySFXSound("click");
        Assert.Equal(before, sound.SFXAudioSource.OneShotCount);

        game.Game.Restart();
        var world = game.Game.World;
        // The sound rig and panel are built again in the restarted world without touching the
        // switch, so the muted state they come up with has to be taken from the saved progress.
        SecondChance.Content.Screens.SoundRigBuilder.Build(world, SecondChance.Content.Audio.SceneMusic.Menu, isMainMenu: true, out var music);
        var again = SecondChance.Content.Screens.SettingsPanelBuilder.Build(world, music, "");
        game.Game.Host.Step();

        Assert.False(SaveData.Instance.Music);
        Assert.Equal(0f, world.Audio.MasterVolume);
        Assert.Same(again.actionBgMusicSprite, again.BgMusicButton!.GetComponent<Vesta.Ui.Image>()!.Sprite);
        Assert.False(SoundManager.instance!.canPlayBg);
    }

    [Fact]
    public void Music_switched_back_on_plays_the_next_effects_but_not_its_own_click()
    {
        using var game = new ScreensFixture();
        var settings = Menu(game);
        settings.BGMusicToggler();
        var effects = SoundManager.instance!.SFXAudioSource!;
        // Read while music is still off. The tap that turns it on must leave this count alone, and
        // only the next requested effect may raise it by one.
        var before = effects.OneShotCount;

        settings.BGMusicToggler();
        Assert.Equal(before, effects.OneShotCount);
        Assert.Equal(1f, game.World.Audio.MasterVolume);

        SoundManager.instance.PlaySFXSound("click");
        Assert.Equal(before + 1, effects.OneShotCount);
    }

    [Fact]
    public void Haptics_off_gives_no_tap_on_a_touch_and_is_saved()
    {
        using var game = new ScreensFixture();
        var settings = Menu(game);
        // Taps go through the pointer, since the haptic answers a touch and calling the handler
        // would bypass it. Haptics are still on when this touch lands, so it may give a tap even
        // though it switches them off.
        game.Tap(settings.HapticButton!.GameObject);
        var taps = game.Quiet.Calls.Count(c => c == "haptic");
        Assert.True(taps >= 1);
        Assert.False(SaveData.Instance.Haptic);

        // Touches the panel and not the switch, so haptics stay off and the count must not grow.
        game.Tap(settings.settingsPanel!.GameObject);
        Assert.Equal(taps, game.Quiet.Calls.Count(c => c == "haptic"));
        Assert.Contains("\"Haptic\": false", File.ReadAllText(game.Game.SavePath));
    }

    /// <summary>
    /// 4096 MB is the last size that gets Low, and one megabyte more gets High.
    /// </summary>
    [Theory]
    [InlineData(4096, "Low")]
    [InlineData(4097, "High")]
    public void The_quality_preset_follows_the_memory_size(int memoryMb, string expected)
    {
        using var game = new ScreensFixture(withSdk: false);
        // Set before the level is entered, because the preset is picked on the way in. Without the
        // SDK the fixture stays on the boot scene, so no menu has been built with another memory
        // size.
        game.World.Application.SystemMemorySize = memoryMb;

        game.EnterLevel(1);

        Assert.Equal(expected, GraphicsQuality.Of(game.World).Current.Name);
    }

    /// <summary>
    /// The same memory boundary seen through its effect: Low draws with 12 segments and High with
    /// 32.
    /// </summary>
    [Theory]
    [InlineData(4096, 12)]
    [InlineData(4097, 32)]
    public void The_preset_sets_how_finely_round_shapes_are_drawn(int memoryMb, int segments)
    {
        using var game = new ScreensFixture(withSdk: false);
        game.World.Application.SystemMemorySize = memoryMb;

        game.EnterLevel(1);

        Assert.Equal(segments, game.World.Rendering.MeshSegments);
    }

    [Fact]
    public void The_privacy_entry_opens_the_services_privacy_dialog_and_without_the_services_the_page()
    {
        using (var game = new ScreensFixture())
        {
            // The dialog is looked up as a resource when the entry is used, so it has to be
            // registered before PrivacyPolicy is called.
            game.World.Resources.Register(KestovaSDK.Modules.Dialogs.PrivacyPolicy.ResourceName, SecondChance.Content.Boot.PrivacyPolicyPrefab.Create());
            var settings = Menu(game);
            settings.privacyPolicyUrl = "https://example.org/privacy";

            settings.PrivacyPolicy();

            var dialog = KestovaSDK.KestovaSdkManagerBase.Instance!.GetComponentInChildren<KestovaSDK.Modules.Dialogs.PrivacyPolicy>();
            Assert.True(dialog!.GameObject.ActiveSelf);
            Assert.Empty(game.Urls.Opened);
        }
        using (var game = new ScreensFixture(withSdk: false))
        {
            // Without the services nothing carries the fixture from the boot scene to the menu, so
            // the menu is loaded here by its index.
            game.World.Scenes.LoadScene(MainMenuUIManager.BuildIndex);
            game.Host.Step();
            var settings = Menu(game);
            settings.privacyPolicyUrl = "https://example.org/privacy";

            settings.PrivacyPolicy();

            Assert.Equal(["https://example.org/privacy"], game.Urls.Opened);
        }
    }

    /// <summary>
    /// Looks only at components on the root objects of the active scene, and First throws when
    /// there is none, so the menu must be the active scene when this is called.
    /// </summary>
    private static SettingsGameManager Menu(ScreensFixture game)
    {
        var settings = game.World.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<SettingsGameManager>()).First(s => s is not null)!;
        return settings;
    }
}
