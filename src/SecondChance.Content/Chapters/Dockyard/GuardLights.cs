using System.Numerics;
using Vesta;
using Vesta.Audio;
using Vintor.MiniGames;

namespace SecondChance.Content.Chapters.Dockyard;

/// <summary>
/// The guards' lamps of the sneak: their pools of light lie off the path in the dark, then sweep across it and back,
/// all together. A walker who moves inside a pool while it sweeps is caught; one who stands still is not seen. The
/// signs tell the player when to move (GO) and when to freeze. Runs while the sneak's root is active.
/// </summary>
public sealed class GuardLights : Behaviour
{
    public const float DarkSeconds = 2.6f;
    public const float SweepSeconds = 1.8f;
    public const float PoolRadius = 1.0f;

    /// <summary>Each pool's resting place in the dark and how far a sweep carries it (to the path and back).</summary>
    public List<(Transform Pool, Vector3 Resting, Vector3 Reach)> pools = new();
    public PathWalker? walker;
    public MiniGameBase? miniGame;
    public GameObject? goSign;
    public GameObject? freezeSign;
    public AudioSource? whistle;

    /// <summary>What being caught leads to (the guard's clip in place of the next choice).</summary>
    public VestaEvent onCaught = new();

    private float _clock;
    private bool _caught;

    /// <summary>True while the pools cross the path.</summary>
    public bool Sweeping => _clock % (DarkSeconds + SweepSeconds) >= DarkSeconds;

    protected override void OnEnable()
    {
        _clock = 0f;
        _caught = false;
        Place();
    }

    protected override void Update()
    {
        if (_caught || (miniGame.IsAlive() && miniGame.isMiniGameCompleted)) return;
        _clock += Time.DeltaTime;
        Place();
        if (Sweeping && walker.IsAlive() && walker.isHeld && InAPool(walker.Transform.Position)) Caught();
    }

    private void Place()
    {
        var cycle = _clock % (DarkSeconds + SweepSeconds);
        var sweep = cycle < DarkSeconds ? 0f : MathF.Sin(MathF.PI * (cycle - DarkSeconds) / SweepSeconds);
        foreach (var (pool, rest, reach) in pools)
        {
            if (pool.IsAlive()) pool.Position = rest + reach * sweep;
        }
        if (goSign.IsAlive()) goSign.SetActive(!Sweeping);
        if (freezeSign.IsAlive()) freezeSign.SetActive(Sweeping);
    }

    private bool InAPool(Vector3 at) => pools.Any(p =>
    {
        var d = p.Pool.Position - at;
        return d.X * d.X + d.Z * d.Z < PoolRadius * PoolRadius;
    });

    private void Caught()
    {
        _caught = true;
        walker!.isHeld = false;
        walker.Enabled = false;
        if (whistle.IsAlive()) whistle.Play();
        Log.Info("Sneak: caught in a guard's light.");
        onCaught.Invoke();
    }
}
