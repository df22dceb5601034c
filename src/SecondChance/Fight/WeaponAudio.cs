/*
 * Plays the attack clip as a one-shot, and stays silent when the source or the clip is missing.
 */
using Vesta;
using Vesta.Audio;

namespace Vintor.Fight;

/// <summary>A weapon's swing sound.</summary>
public sealed class WeaponAudio : Behaviour
{
    public AudioSource? audioSource;
    public AudioClip? attackSound;

    public void PlayAttackSound()
    {
        if (audioSource.IsAlive() && attackSound is not null) audioSource.PlayOneShot(attackSound);
    }
}
