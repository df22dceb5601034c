using Vesta;
using Vintor.Platform;

namespace SecondChance.LocalServices.Haptics;

/// <summary>The desktop's haptics: each tap is a log line and a short pulse the window draws at its edge.</summary>
public sealed class LocalHaptics(World world) : IHaptics
{
    /// <summary>How long the window's pulse lasts, in real seconds.</summary>
    public const double PulseSeconds = 0.08;

    private double _pulseUntil = double.NegativeInfinity;

    public int Taps { get; private set; }

    /// <summary>True while the last tap's pulse is to be drawn.</summary>
    public bool IsPulsing => world.Time.RealtimeSinceStartup < _pulseUntil;

    public void PlayRigidImpact()
    {
        Taps++;
        _pulseUntil = world.Time.RealtimeSinceStartup + PulseSeconds;
        world.Log.Info("[Haptics] rigid impact");
    }
}
