namespace SecondChance.Content.Screens;

/// <summary>
/// The bands of the canvas that adverts take (canvas units from the top): the box advert at the top centre on the
/// complete, fail and loading screens, and the banner along the bottom. No title, text, picture or button of those
/// screens is placed in them.
/// </summary>
public static class AdvertZones
{
    /// <summary>The box advert's size as the advert network draws it, anchored at the top centre.</summary>
    public const float MrecWidth = 750f;
    public const float MrecHeight = 625f;

    /// <summary>The first canvas row under the box advert, with a margin, where a screen's content may start.</summary>
    public const float BelowMrec = MrecHeight + 55f;

    /// <summary>The last canvas row above the banner, with a margin.</summary>
    public const float AboveBanner = 1920f - 170f - 20f;
}
