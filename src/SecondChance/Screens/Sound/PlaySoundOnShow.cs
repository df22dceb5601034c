using Vesta;

namespace Vintor.Screens;

/// <summary>Plays a named effect whenever its object is shown.</summary>
public sealed class PlaySoundOnShow : Behaviour
{
    public string soundName = "";

    protected override void OnEnable()
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlaySFXSound(soundName);
    }
}
