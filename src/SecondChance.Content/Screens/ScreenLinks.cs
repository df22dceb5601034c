namespace SecondChance.Content.Screens;

/// <summary>
/// The outside pages the screens can open, as settings. An empty link hides the control that would open it,
/// so the player never taps a button that does nothing.
/// </summary>
public sealed record ScreenLinks(string PrivacyPolicyUrl = "", string CrossPromotionUrl = "")
{
    public static readonly ScreenLinks None = new();
}
