/*
 * Checks how CharacterHealth takes damage, drains its bar, announces death and refills, and when
 * ParticlesManager shows its confetti. The fight tests build a FighterFixture without state
 * machines, call OnDamage on the enemy directly and then move simulated time with the host, so no
 * punch has to land first. Their numbers rest on a maximum health of 200. The last two tests need
 * no fighters and set up their few objects in a bare host.
 */
using Vesta;
using Vesta.Hosting;
using Vesta.Rendering;
using Vesta.Ui;
using Vintor.Fight;

namespace SecondChance.Tests.Fight;

/// <summary>
/// The confetti test goes through the static ParticlesManager.Instance. Tests of one xUnit
/// collection never run at the same time, so they can't disturb each other's static state.
/// </summary>
[Collection(SystemStateCollection.Name)]
public class HealthTests
{
    [Fact]
    public void The_killing_blow_empties_health_and_the_fighter_is_finished_once_half_a_second_later()
    {
        var fight = new FighterFixture();
        var health = fight.Enemy.Health;
        // With 15 left, a blow of 40 has to stop at 0 instead of going to -25.
        health.currentHealth = 15f;
        int damaged = 0, finished = 0;
        health.onDamageEvent.AddListener(() => damaged++);
        health.onHealthFinishedEvent.AddListener(() => finished++);

        health.OnDamage(40f);
        Assert.Equal((0f, true, 1, 0), (health.currentHealth, health.IsDead, damaged, finished));
        Assert.Equal(1, fight.Enemy.Sound.OneShotCount);

        fight.Host.RunFor(0.2);
        fight.Enemy.Particles.Clear(); // a second hit would find the impact idle and play it again
        health.OnDamage(40f);          // ignored entirely while the fall plays out
        Assert.Equal((0f, 1), (health.currentHealth, damaged));
        Assert.Equal(0, fight.Enemy.Particles.ParticleCount);
        Assert.Equal(1, fight.Enemy.Sound.OneShotCount);

        // This brings the clock to 0.2 + 0.25 = 0.45 s after the killing blow, just short of the
        // half second; the next 0.1 s passes it. The two seconds after that would expose a second
        // event.
        fight.Host.RunFor(0.25);
        Assert.Equal(0, finished);
        fight.Host.RunFor(0.1);
        Assert.Equal(1, finished);
        fight.Host.RunFor(2);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_hit_drains_the_bar_over_three_quarters_of_a_second_and_plays_the_impact_only_when_it_is_idle()
    {
        var fight = new FighterFixture();
        var enemy = fight.Enemy;
        enemy.Health.OnDamage(50f);
        Assert.Equal(1f, enemy.Bar.FillAmount);
        fight.Host.RunFor(0.35);
        // The hit leaves 150 of 200, so the bar is heading for 0.75. At 0.35 s it must have left 1
        // without having arrived.
        Assert.InRange(enemy.Bar.FillAmount, 0.76f, 0.99f);
        var burst = enemy.Particles.ParticleCount;
        Assert.True(burst > 0);

        enemy.Health.OnDamage(50f); // the bar retargets from where it is; the impact is still playing
        Assert.Equal(burst, enemy.Particles.ParticleCount);
        Assert.Equal(2, enemy.Sound.OneShotCount); // received punches overlap
        fight.Host.RunFor(0.8);
        Assert.Equal(0.5f, enemy.Bar.FillAmount, 3);
    }

    [Fact]
    public void Added_health_is_granted_on_every_enable_and_keeps_the_bar_full_until_health_drops_below_its_maximum()
    {
        var fight = new FighterFixture();
        var health = fight.Enemy.Health;
        health.addedHealth = 50f;
        fight.Enemy.Root.SetActive(false);
        fight.Enemy.Root.SetActive(true);
        Assert.Equal(250f, health.currentHealth);

        // 250 - 30 = 220 is still above the maximum of 200, so the bar stays at 1. The next 40
        // leaves 180, and 180 / 200 gives the 0.9 below.
        health.OnDamage(30f);
        fight.Host.RunFor(0.8);
        Assert.Equal(1f, fight.Enemy.Bar.FillAmount);
        health.OnDamage(40f);
        fight.Host.RunFor(0.8);
        Assert.Equal(0.9f, fight.Enemy.Bar.FillAmount, 3);

        health.OnDamage(500f);
        fight.Enemy.Root.SetActive(false);
        fight.Enemy.Root.SetActive(true);
        Assert.Equal((250f, true), (health.currentHealth, health.isDead)); // a refill does not revive
        health.ResetHealth();
        Assert.Equal((200f, false), (health.currentHealth, health.isDead));
    }

    [Fact]
    public void Health_without_a_bar_sound_or_impact_still_takes_damage()
    {
        var host = new HeadlessHost();
        var health = host.World.CreateObject("Dummy").AddComponent<CharacterHealth>();
        host.Step();
        health.OnDamage(250f);
        Assert.True(health.isDead);
    }

    [Fact]
    public void The_confetti_shows_its_camera_and_all_its_bursts_only_when_asked_to_show()
    {
        ParticlesManager.ResetStatics();
        var host = new HeadlessHost();
        var world = host.World;
        var camera = world.CreateObject("Particles camera").AddComponent<Camera>();
        var confetti = world.CreateObject("Confetti").AddComponent<ParticleBurst>();
        var streamers = world.CreateObject("Streamers", confetti.Transform).AddComponent<ParticleBurst>();
        var manager = world.CreateObject("Particles").AddComponent<ParticlesManager>(m =>
        {
            m._uiParticlesCamera = camera;
            m._cashAddParticles = confetti;
        });
        host.Step();
        Assert.Same(manager, ParticlesManager.Instance);

        manager.ShowConfettiOnLastEnemy(false);
        Assert.False(camera.GameObject.ActiveSelf);
        // With false only the parent burst plays; the streamers, its child, stay empty.
        Assert.Equal((confetti.BurstCount, 0), (confetti.ParticleCount, streamers.ParticleCount));

        manager.ShowConfettiOnLastEnemy(true);
        Assert.True(camera.GameObject.ActiveSelf);
        // No frame runs between the two calls, so the particles of the first burst are still there
        // and the confetti counts double, while the streamers have burst once.
        Assert.Equal((confetti.BurstCount * 2, streamers.BurstCount), (confetti.ParticleCount, streamers.ParticleCount));
        ParticlesManager.ResetStatics();
    }
}
