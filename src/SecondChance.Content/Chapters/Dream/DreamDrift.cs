using System.Numerics;
using Vesta;

namespace SecondChance.Content.Chapters.Dream;

/// <summary>Sways its object slowly about where it was placed: the dream's fog banks and its floating cameras.</summary>
public sealed class DreamDrift : Behaviour
{
    public Vector3 amplitude = new(0.2f, 0.08f, 0.1f);
    public float periodSeconds = 9f;
    public float phase;

    private Vector3 _rest;

    protected override void Awake() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        var angle = 2f * MathF.PI * Time.Elapsed / periodSeconds + phase;
        // The axes drift out of step, so the sway never reads as a loop.
        Transform.LocalPosition = _rest + new Vector3(amplitude.X * MathF.Sin(angle), amplitude.Y * MathF.Sin(angle * 0.7f + 1f), amplitude.Z * MathF.Cos(angle * 0.5f));
    }
}
