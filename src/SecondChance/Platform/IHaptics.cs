namespace Vintor.Platform;

/// <summary>The haptics library.</summary>
public interface IHaptics
{
    /// <summary>One short, sharp tap; no fallback vibration, no controller rumble.</summary>
    void PlayRigidImpact();
}
