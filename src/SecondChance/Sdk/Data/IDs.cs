using System.Text;

namespace KestovaSDK.Data;

/// <summary>The service identifiers of one platform, authored per build; every field is empty unless authored.</summary>
public sealed record IDs
{
    public string Platform = "";
    public string GameName = "";
    public string BundleID = "";
    public string AdoraAppID = "";
    public string AdoraAppOpenAdID = "";
    public string BannerAdID = "";
    public string MRECAdID = "";
    public string InterstitialAdID = "";
    public string RewardedVideoAdID = "";
    public string GS_GameKey = "";

    /// <summary>A secret of the game-analytics service: never printed, only whether it is set.</summary>
    public string GS_SecretKey = "";

    public string TracerAppID = "";

    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append($"Platform = {Platform}, GameName = {GameName}, BundleID = {BundleID}, AdoraAppID = {AdoraAppID}, ")
            .Append($"AdoraAppOpenAdID = {AdoraAppOpenAdID}, BannerAdID = {BannerAdID}, MRECAdID = {MRECAdID}, ")
            .Append($"InterstitialAdID = {InterstitialAdID}, RewardedVideoAdID = {RewardedVideoAdID}, GS_GameKey = {GS_GameKey}, ")
            .Append($"GS_SecretKey = {(string.IsNullOrEmpty(GS_SecretKey) ? "(empty)" : "(set)")}, TracerAppID = {TracerAppID}");
        return true;
    }
}
