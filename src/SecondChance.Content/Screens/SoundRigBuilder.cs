/*
 * Creates a scene's audio objects: effects play from a source on the root that stays silent at
 * start, while music loops from a source on a child and starts by itself. The SoundManager on the
 * root is given both sources and the sound table.
 */
using Vesta;
using Vesta.Audio;
using SecondChance.Content.Audio;
using Vintor.Screens;

namespace SecondChance.Content.Screens;

/// <summary>A scene's sound manager with its effects source, the sound table and the looping music object.</summary>
public static class SoundRigBuilder
{
    public static SoundManager Build(World world, AudioClip music, bool isMainMenu, out GameObject musicObject, Transform? parent = null)
    {
        var root = world.CreateObject("SoundManager", parent);
        var effects = root.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        // Music has its own object so the caller can pass it on alone, as the settings panel's
        // musicObject, without touching the effects source.
        musicObject = world.CreateObject("Music", root.Transform);
        var musicSource = musicObject.AddComponent<AudioSource>(s =>
        {
            s.Clip = music;
            s.Loop = true;
            s.Volume = 0.55f;
            s.PlayOnAwake = true;
        });
        return root.AddComponent<SoundManager>(m =>
        {
            m.SFXAudioSource = effects;
            m.BGAudioSource = musicSource;
            m.soundsContainer = ScreenSounds.Table();
            m.isMainMenu = isMainMenu;
        });
    }
}
