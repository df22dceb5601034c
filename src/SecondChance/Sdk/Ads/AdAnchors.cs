/*
 * Translates the advert settings into the anchors and background colour that the advert views
 * take. The three methods are independent lookups without shared state, so they can be called in
 * any order.
 */
using KestovaSDK.Data;
using Vesta;
using Vintor.Platform;

namespace KestovaSDK.Modules.Ads;

/// <summary>
/// The settings' positions and colour in the mediation service's terms. Positions map by meaning: the two
/// enumerations number their members differently from the service's anchors.
/// </summary>
internal static class AdAnchors
{
    /// <summary>
    /// A value without an arm of its own, even a number outside the enumeration, falls to the
    /// default and lands at the bottom centre instead of throwing.
    /// </summary>
    public static AdViewAnchor ForBanner(BannerPosition position) => position switch
    {
        BannerPosition.TopLeft => AdViewAnchor.TopLeft,
        BannerPosition.TopCenter => AdViewAnchor.TopCenter,
        BannerPosition.TopRight => AdViewAnchor.TopRight,
        BannerPosition.BottomLeft => AdViewAnchor.BottomLeft,
        BannerPosition.BottomRight => AdViewAnchor.BottomRight,
        _ => AdViewAnchor.BottomCenter,
    };

    public static AdViewAnchor ForMrec(MrecPosition position) => position switch
    {
        MrecPosition.TopLeft => AdViewAnchor.TopLeft,
        MrecPosition.TopCenter => AdViewAnchor.TopCenter,
        MrecPosition.TopRight => AdViewAnchor.TopRight,
        MrecPosition.Centered => AdViewAnchor.Centered,
        MrecPosition.CenterLeft => AdViewAnchor.CenterLeft,
        MrecPosition.CenterRight => AdViewAnchor.CenterRight,
        MrecPosition.BottomLeft => AdViewAnchor.BottomLeft,
        MrecPosition.BottomRight => AdViewAnchor.BottomRight,
        _ => AdViewAnchor.BottomCenter,
    };

    /// <summary>
    /// White alone gives white; any other value gives black, and both are fully opaque.
    /// </summary>
    public static Color BannerBackground(BannerColor color) => color == BannerColor.White ? new Color(1f, 1f, 1f, 1f) : new Color(0f, 0f, 0f, 1f);
}
