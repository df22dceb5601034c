using Vesta;
using Vesta.Audio;
using Vesta.Rendering;
using Vesta.Tweens;
using Vesta.Ui;
using Vesta.Ui.Tweening;

namespace Vintor.Fight;

/// <summary>
/// A fighter's health: takes damage, drains its bar, plays the received punch, and once it runs out marks the
/// fighter dead and, half a second later, fires the list on which the scene ends the fight.
/// </summary>
public class CharacterHealth : Behaviour, IDamage
{
    public const float BarDrainSeconds = 0.75f;
    public const float HealthFinishedDelay = 0.5f;

    public float maxHealth = 200f;
    public float currentHealth = 200f;
    public bool isDead;
    public float addedHealth;
    public bool isHit;
    public VestaEvent onDamageEvent = new();
    public VestaEvent onHealthFinishedEvent = new();
    public AudioClip? punchAudioClip;
    public AudioSource? punchAudioSource;
    public ParticleBurst? punchParticle;
    public Image? fillImage;

    public bool IsDead
    {
        get => isDead;
        set => isDead = value;
    }

    /// <summary>Every enable refills, the extra health included; whether the fighter is dead stays as it was.</summary>
    protected override void OnEnable() => currentHealth = maxHealth + addedHealth;

    public virtual void OnDamage(float damage)
    {
        if (isDead) return;
        currentHealth -= damage;
        if (fillImage.IsAlive())
        {
            World.Tweens.KillTarget(fillImage);
            World.Tweens.Fill(fillImage, currentHealth / maxHealth, BarDrainSeconds);
        }
        if (punchAudioSource.IsAlive() && punchAudioClip is not null) punchAudioSource.PlayOneShot(punchAudioClip);
        // ParticleBurst has its own IsAlive (live particles), so its liveness is asked through the helper.
        if (Liveness.IsAlive(punchParticle) && !punchParticle.IsAlive) punchParticle.Play(withChildren: true);
        if (currentHealth <= 0f)
        {
            isDead = true;
            Invoke(nameof(InvokeHealthFinishedEvent), HealthFinishedDelay);
            currentHealth = 0f;
        }
        onDamageEvent.Invoke();
    }

    public void InvokeHealthFinishedEvent() => onHealthFinishedEvent.Invoke();

    /// <summary>Brings a dead fighter back to full health (without the extra); the bar is left as it is.</summary>
    public virtual void ResetHealth()
    {
        isDead = false;
        currentHealth = maxHealth;
    }
}
