using System.Numerics;
using SecondChance.Content.Art;
using Vesta;
using Vesta.Audio;
using Vesta.CameraRig;
using Vesta.Input;
using Vesta.Rendering;
using Vintor.Fight;
using Vintor.MiniGames;

namespace SecondChance.Content.Fight;

/// <summary>
/// A punch-for-punch fight dropped into a scene with one call: the two fighters, their state machines, the health
/// bars, the PUNCH button (the mouse, or Space) with its hint, the hit reactions, the confetti of a win and the
/// restart of a loss. Start it like any mini-game (<see cref="Manager"/>, for example as a sequence's starting
/// mini-game) and bind <c>Manager.onMiniGameCompleted</c> to what the story does after a win.
/// </summary>
public sealed class FightRig
{
    private FightRig() { }

    public required FightSequenceManager Manager { get; init; }
    public required VirtualCamera Camera { get; init; }
    public required FighterRig Player { get; init; }
    public required FighterRig Enemy { get; init; }
    public required PlayerStateManager PlayerStates { get; init; }
    public required EnemyStateManager EnemyStates { get; init; }
    public required FightHud Hud { get; init; }
    public required FightOutcome Outcome { get; init; }
    public required ParticlesManager Particles { get; init; }

    public static FightRig Build(World world, FightSetup setup)
    {
        var root = world.CreateObject("Fight", setup.Parent);
        var hud = FightHud.Build(world, setup.Player.Name, setup.Enemy.Name, setup.Hint);
        var manager = root.AddComponent<FightSequenceManager>(m => m.rightPunchOnBoarding = hud.Hint);
        var input = root.AddComponent<InputManager>();
        var voice = root.AddComponent<AudioSource>(s => s.PlayOnAwake = false);

        var (camera, shaker) = FightCamera.Build(world, root.Transform, setup, setup.ToEnemy);
        var shakers = setup.Shakers.Prepend(shaker).ToList();
        var player = FighterRig.Build(world, setup, isEnemy: false, hud.PlayerBar, shakers);
        var enemy = FighterRig.Build(world, setup, isEnemy: true, hud.EnemyBar, shakers);
        var playerStates = player.Root.AddComponent<PlayerStateManager>(p => p.startWithAttackState = true);
        var enemyStates = enemy.Root.AddComponent<EnemyStateManager>(e =>
        {
            e.fightSequenceManager = manager;
            e.playerHealth = player.Health;
            e.timeBetweenPunches = setup.TimeBetweenPunches;
            e.startWithAttackState = true;
        });
        player.Health.onDamageEvent.AddListener(hud.FlashVignette);
        // From the killing blow on, nobody swings: the knocked-out enemy stops, and the button goes so that no
        // press is left over for the restarted scene.
        enemy.Health.onDamageEvent.AddListener(() => enemyStates.Enabled = !enemy.Health.isDead);
        foreach (var health in new[] { player.Health, enemy.Health })
        {
            health.onDamageEvent.AddListener(() =>
            {
                if (health.isDead) hud.PunchButton.GameObject.SetActive(false);
            });
        }

        // The mouse clicks the button; Space stands in for it while the button is on screen.
        BindPress(hud.PunchButton.OnClick, input, manager);
        var space = hud.PunchButton.GameObject.AddComponent<KeyTouch>(k => k.key = Key.Space);
        BindPress(space.onKeyDown, input, manager);

        var particles = root.AddComponent<ParticlesManager>(p => p._cashAddParticles = Confetti(world, root.Transform, setup));
        var outcome = root.AddComponent<FightOutcome>(o =>
        {
            o.hud = hud;
            o.fight = manager;
            o.player = playerStates;
            o.fade = setup.Fade;
            o.voice = voice;
            o.fightCamera = camera;
        });
        enemy.Health.onHealthFinishedEvent.Add(particles.ShowConfettiOnLastEnemy, true);
        enemy.Health.onHealthFinishedEvent.Add(outcome.Won);
        player.Health.onHealthFinishedEvent.Add(outcome.Lost);
        manager.onMiniGameStarted.Add(hud.Root.SetActive, true);
        manager.onMiniGameStarted.AddListener(() => camera.Priority = setup.CameraPriority);

        return new FightRig
        {
            Manager = manager,
            Camera = camera,
            Player = player,
            Enemy = enemy,
            PlayerStates = playerStates,
            EnemyStates = enemyStates,
            Hud = hud,
            Outcome = outcome,
            Particles = particles,
        };
    }

    private static void BindPress(VestaEvent press, InputManager input, FightSequenceManager manager)
    {
        press.Add(input.OnRightPunchClicked, true);
        press.Add(manager.RightPunch);
    }

    /// <summary>Gold and paper streamers bursting over the fighters.</summary>
    private static ParticleBurst Confetti(World world, Transform parent, FightSetup setup)
    {
        var gold = Burst(world, parent, "Confetti", WorldPalette.Gold);
        gold.Transform.Position = setup.Centre + new Vector3(0f, 2.3f, 0f);
        Burst(world, gold.Transform, "Confetti paper", WorldPalette.Paper);
        Burst(world, gold.Transform, "Confetti blue", WorldPalette.Harbour);
        return gold;
    }

    private static ParticleBurst Burst(World world, Transform parent, string name, Color color) =>
        world.CreateObject(name, parent).AddComponent<ParticleBurst>(p =>
        {
            p.BurstCount = 40;
            p.Speed = 3.2f;
            p.Lifetime = 2.2f;
            p.Size = 0.12f;
            p.EndSize = 0.09f;
            p.Gravity = 2.5f;
            p.SpreadAngle = 55f;
            p.StartColor = color;
            p.EndColor = color.WithAlpha(0f);
        });
}
