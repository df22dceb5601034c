using System.Numerics;

namespace Vesta.Rendering;

/// <summary>
/// Bursts of particles thrown from the transform within a cone around its up axis, pulled down by gravity and
/// fading from the start to the end colour over their lifetime. Simulated on the world's scaled time.
/// </summary>
public sealed class ParticleBurst : Behaviour
{
    private Particle[] _particles = new Particle[64];
    private int _count;

    /// <summary>Particles emitted by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; } = 20;

    public float Speed { get; set; } = 3f;

    /// <summary>Each particle's speed varies by up to this fraction either way.</summary>
    public float SpeedVariation { get; set; } = 0.3f;

    public float Lifetime { get; set; } = 1f;

    /// <summary>Size in world units at the start; particles shrink to <see cref="EndSize"/>.</summary>
    public float Size { get; set; } = 0.15f;

    public float EndSize { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; set; } = 9.81f;

    /// <summary>Half-angle in degrees of the cone around the transform's up axis (180 throws in every direction).</summary>
    public float SpreadAngle { get; set; } = 35f;

    public bool PlayOnEnable { get; set; }

    public int ParticleCount => _count;

    public bool IsAlive => _count > 0;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public void Play() => Emit(BurstCount);

    /// <summary>Plays this burst and, with <paramref name="withChildren"/>, every active burst below it.</summary>
    public void Play(bool withChildren)
    {
        Play();
        if (!withChildren) return;
        var bursts = new List<ParticleBurst>();
        foreach (var child in Transform.Children) child.GameObject.GetComponentsInChildren(bursts);
        foreach (var burst in bursts) burst.Play();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    public void Emit(int count)
    {
        if (count <= 0) return;
        if (_count + count > _particles.Length) Array.Resize(ref _particles, Math.Max(_particles.Length * 2, _count + count));
        var origin = Transform.Position;
        var up = Transform.Up;
        var random = World.Random;
        for (var i = 0; i < count; i++)
        {
            var direction = RandomDirectionInCone(random, up, SpreadAngle * MathF.PI / 180f);
            var speed = Speed * (1f + SpeedVariation * (2f * random.NextSingle() - 1f));
            _particles[_count++] = new Particle { Position = origin, Velocity = direction * speed, Lifetime = Lifetime };
        }
    }

    public float SizeOf(in Particle p) => Size + (EndSize - Size) * Math.Clamp(p.NormalizedAge, 0f, 1f);

    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.NormalizedAge);

    protected override void OnEnable()
    {
        World.Rendering.Particles.Add(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => World.Rendering.Particles.Remove(this);

    protected override void Update() => Simulate(Time.DeltaTime);

    internal void Simulate(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * dt, 0f);
        var write = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            _particles[write++] = p;
        }
        _count = write;
    }

    private static Vector3 RandomDirectionInCone(Random random, Vector3 axis, float halfAngle)
    {
        var cosMax = MathF.Cos(Math.Clamp(halfAngle, 0f, MathF.PI));
        var cos = 1f - random.NextSingle() * (1f - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var turn = random.NextSingle() * MathF.Tau;
        var helper = MathF.Abs(axis.Y) < 0.99f ? EulerMath.WorldUp : Vector3.UnitX;
        var tangent = Vector3.Normalize(Vector3.Cross(helper, axis));
        var bitangent = Vector3.Cross(axis, tangent);
        return Vector3.Normalize(axis * cos + (tangent * MathF.Cos(turn) + bitangent * MathF.Sin(turn)) * sin);
    }
}
