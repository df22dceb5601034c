using Vesta;
using Vesta.Audio;
using Vesta.Physics;

namespace Vintor.MiniGames;

/// <summary>The ground under the screws: each contact of a dropped screw makes the landing sound, until switched off.</summary>
public sealed class ScrewGroundDetection : Behaviour, ICollisionHandler
{
    public const string ScrewTag = "screw";

    public AudioSource? groundAudioSource;
    public AudioClip? screwHitOnGroundClip;
    public bool detectCollision = true;

    public void OnCollisionEnter(Collision collision)
    {
        if (!detectCollision || !collision.GameObject.CompareTag(ScrewTag)) return;
        if (groundAudioSource.IsAlive() && screwHitOnGroundClip is not null) groundAudioSource.PlayOneShot(screwHitOnGroundClip);
    }

    public void DisableCollisionDetection() => detectCollision = false;
}
