/*
 * Runs one medium rectangle view through ViewAd. Init stores the id, creates the view at the
 * configured position and subscribes, without a show call; the view appears on ShowMRec. Load
 * failures are logged as errors here.
 */
using KestovaSDK.Modules.Settings;
using KestovaSDK.Utilites;
using Vintor.Platform;

namespace KestovaSDK.Modules.Ads;

/// <summary>The medium rectangle: created hidden; the game shows and hides it around its panels through the facade.</summary>
public sealed class MRecAd : ViewAd
{
    private static readonly ViewAdTexts MrecTexts = new(AdEventType.Undefined, "MREC Ad not Initialized!",
        "SDK~MREC Ad Loaded : ", "SDK~MREC Ad Load Failed : ", SDKLogs.ShowError, "SDK~MREC Ad Clicked : ", "SDK~MREC Ad RevenuePaid : ");

    private string _mrecAdId = "";

    protected override string AdUnitId => _mrecAdId;

    private protected override ViewAdTexts Texts => MrecTexts;

    private protected override IMediationViewAds Views => World.Platform.AdMediation.Mrecs;

    internal void Init(string mrecId)
    {
        // Null becomes empty, which the base class reads as not initialized, so show, hide and
        // destroy then only warn.
        _mrecAdId = mrecId ?? "";
        Views.Create(_mrecAdId, AdAnchors.ForMrec(SDKSettings.Instance.MrecPosition));
        Subscribe();
    }

    internal void ShowMRec() => ShowAd();

    internal void HideMRec() => HideAd();

    internal void DestroyMRec() => DestroyAd();
}
