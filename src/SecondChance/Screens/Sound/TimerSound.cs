using Vesta;
using Vesta.Audio;

namespace Vintor.Screens;

/// <summary>Keeps a ticking sound in step with the sound manager's effects flag.</summary>
public sealed class TimerSound : Behaviour
{
    public AudioSource? timerSource;

    protected override void Update()
    {
        if (!timerSource.IsAlive() || !SoundManager.instance.IsAlive()) return;
        var allowed = SoundManager.instance.canPlaySFX;
        if (allowed != timerSource.Enabled) timerSource.Enabled = allowed;
    }
}
