/*
 * Checks the sound manager on a bare world, without the screens: which effects play, how music is
 * silenced, and which manager the static instance points to. Build wires a manager to separate
 * effect and music sources and steps one frame, so the tests start with the music already running.
 * One-shot counts on the effects source show whether a request made a sound.
 */
using SecondChance.Content.Audio;
using Vesta;
using Vesta.Audio;
using Vintor.Screens;

namespace SecondChance.Tests.Screens;

[Collection(SystemStateCollection.Name)]
public sealed class SoundManagerTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    private (SoundManager Manager, AudioSource Effects, AudioSource Music) Build()
    {
        var obj = _game.World.CreateObject("Sound");
        // Only the effects source is kept from playing by itself. The music source keeps its
        // default, and the tests rely on it running after the first step.
        var effects = obj.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        var music = _game.World.CreateObject("Music").AddComponent<AudioSource>(s =>
        {
            s.Clip = SceneMusic.Level;
            s.Loop = true;
        });
        var manager = obj.AddComponent<SoundManager>(m =>
        {
            m.SFXAudioSource = effects;
            m.BGAudioSource = music;
            m.soundsContainer = ScreenSounds.Table();
        });
        _game.Host.Step();
        return (manager, effects, music);
    }

    /// <summary>
    /// Names match by case, so "Click" plays nothing, and an unknown name is ignored without an
    /// exception. The second row shows that canPlayBg holds back effects as well as music.
    /// </summary>
    [Theory]
    [InlineData("click", true, 1)]
    [InlineData("click", false, 0)]
    [InlineData("Click", true, 0)]
    [InlineData("no-such-sound", true, 0)]
    public void Effects_play_by_exact_name_only_while_music_is_allowed(string name, bool musicOn, int expected)
    {
        var (manager, effects, _) = Build();
        manager.canPlayBg = musicOn;

        manager.PlaySFXSound(name);

        Assert.Equal(expected, effects.OneShotCount);
    }

    [Fact]
    public void Music_is_muted_not_stopped_while_the_switch_is_off()
    {
        var (manager, _, music) = Build();
        Assert.True(music.IsPlaying);

        manager.canPlayBg = false;
        manager.PlayBGSound();

        Assert.True(music.Mute);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void The_most_recently_enabled_manager_is_the_instance_and_disabling_clears_it()
    {
        var (first, _, _) = Build();
        var second = _game.World.CreateObject("Second").AddComponent<SoundManager>();
        Assert.Same(second, SoundManager.instance);

        // Disabling the current manager leaves null. The first one is still enabled but does not
        // take over, and it becomes the instance again only when it is itself switched off and on.
        second.Enabled = false;
        Assert.Null(SoundManager.instance);

        first.Enabled = false;
        first.Enabled = true;
        Assert.Same(first, SoundManager.instance);
    }

    [Fact]
    public void Every_name_the_game_requests_is_in_the_table()
    {
        var names = ScreenSounds.Table().ConvertAll(s => s.name);
        // A name missing from the table makes no sound and raises no error, so this list is what
        // reveals it. It is kept by hand, and a newly requested name has to be added here.
        foreach (var requested in new[] { "play", "setting", "click", "collectcashbutton", "cashappear", "cashmove", "levelfail" })
            Assert.Contains(requested, names);
    }
}
