using System.Numerics;
using SecondChance.Content.Art;
using Vesta;
using Vintor.Cameras;
using Vintor.Scenes;

namespace SecondChance.Content.Fight;

/// <summary>
/// What a chapter says about its fight: who fights, where they stand, which cameras shake on a hit, how hard each
/// side hits and how often the enemy swings. The rest has sensible defaults tuned for a short, winnable fight.
/// </summary>
public sealed record FightSetup(CharacterLook Player, CharacterLook Enemy)
{
    /// <summary>The point between the two fighters, on the floor.</summary>
    public Vector3 Centre { get; init; }

    /// <summary>The direction (degrees about up) in which the player faces the enemy.</summary>
    public float Yaw { get; init; } = 90f;

    /// <summary>From one fighter's centre to the other's: close enough for a straight punch to land.</summary>
    public float Spacing { get; init; } = 0.85f;

    public Transform? Parent { get; init; }

    /// <summary>Shaken on every landed punch besides the fight's own camera, for a scene that keeps its own shot live.</summary>
    public IReadOnlyList<ShakeCamera> Shakers { get; init; } = [];

    /// <summary>The priority the fight's camera takes when the fight starts; below a timeline's hold, above authored shots.</summary>
    public int CameraPriority { get; init; } = 1000;

    /// <summary>Covers the restart after a lost fight; without one the scene reloads at once.</summary>
    public FadeSystem? Fade { get; init; }

    public float PlayerHealth { get; init; } = 100f;
    public float EnemyHealth { get; init; } = 120f;
    public int PlayerDamage { get; init; } = 10;
    public int EnemyDamage { get; init; } = 14;
    public float TimeBetweenPunches { get; init; } = 1.1f;

    public string Hint { get; init; } = "Tap PUNCH or press Space";

    /// <summary>The player's facing as a direction on the floor.</summary>
    public Vector3 ToEnemy => Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(EulerMath.WorldUp, Yaw * MathF.PI / 180f));
}
