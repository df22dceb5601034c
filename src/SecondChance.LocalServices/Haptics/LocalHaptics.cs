using Vesta;
using Vintor.Platform;

namespace SecondChance.LocalServices.Haptics;

/// <summary>The desktop's haptics: each tap is a log line and a short pulse along the window's edge.</summary>
public sealed class LocalHaptics(World world) : IHaptics
{
    /// <summary>How long the pulse lasts, in real seconds.</summary>
    public const double PulseSeconds = 0.08;

    private HapticPulse? _pulse;

    public int Taps { get; private set; }

    public void PlayRigidImpact()
    {
        Taps++;
        world.Log.Info("[Haptics] rigid impact");
        if (!_pulse.IsAlive()) _pulse = HapticPulse.Create(world);
        _pulse.Show(PulseSeconds);
    }
}
