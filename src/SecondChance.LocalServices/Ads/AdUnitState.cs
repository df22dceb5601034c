namespace SecondChance.LocalServices.Ads;

/// <summary>Where one ad unit of the local network stands.</summary>
public enum AdUnitState
{
    Idle,
    Loading,
    Ready,
    Showing,
    LoadFailed,
}
