using Vesta;
using Vintor.Platform;

namespace SecondChance.LocalServices.Haptics;

/// <summary>
/// The desktop's haptics: a desktop cannot vibrate, so each tap is one log line (also in the debug console) and a
/// count, and nothing is drawn: a flash on every tap reads as a fault.
/// </summary>
public sealed class LocalHaptics(World world) : IHaptics
{
    public int Taps { get; private set; }

    public void PlayRigidImpact()
    {
        Taps++;
        world.Log.Info("[Haptics] rigid impact");
    }
}
