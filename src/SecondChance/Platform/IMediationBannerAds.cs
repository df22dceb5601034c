using Vesta;

namespace Vintor.Platform;

/// <summary>The banner format, which also takes extra parameters and a background colour.</summary>
public interface IMediationBannerAds : IMediationViewAds
{
    void SetExtraParameter(string adUnitIdentifier, string key, string value);

    void SetBackgroundColor(string adUnitIdentifier, Color color);
}
