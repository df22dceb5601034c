namespace SecondChance.Content.Chapters.Crossing;

/// <summary>How a play script nails the hatch shut: it holds the screen until every nail is in.</summary>
public static class HammerPlay
{
    /// <summary>A strike takes under a second; the hold presses high on the screen, where the complete screen that follows has no button.</summary>
    public static string EveryNail => $"wait-for \"HOLD TO HAMMER\" 20\nhold 540 320 {HatchSet.Nails + 1}\n";
}
