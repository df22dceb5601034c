/*
 * Names a banner's two colours; an unset value reads as White.
 */
namespace KestovaSDK.Data;

public enum BannerColor
{
    White = 0,
    Black = 1,
}
