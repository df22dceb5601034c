namespace Vintor.Platform;

/// <summary>Where the mediation service places a banner or an MREC on the screen.</summary>
public enum AdViewAnchor
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
