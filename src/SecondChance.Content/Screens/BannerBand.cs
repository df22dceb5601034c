namespace SecondChance.Content.Screens;

/// <summary>The strip along the bottom edge that a banner advert covers; in-level text and controls stay above it.</summary>
public static class BannerBand
{
    /// <summary>Canvas units above the bottom edge where the band ends, with a margin over the advert's height.</summary>
    public const float Top = 190f;
}
