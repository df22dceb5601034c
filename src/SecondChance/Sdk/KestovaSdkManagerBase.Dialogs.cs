using KestovaSDK.Modules.Dialogs;
using KestovaSDK.Utilites;
using Vesta;
using Vintor.Platform;

namespace KestovaSDK;

public abstract partial class KestovaSdkManagerBase
{
    private StoreReview? _reviewManager;
    private PrivacyPolicy? _privacyPolicy;

    /// <summary>The mediation service's consent form for users under the GDPR flow; the SDK's own privacy dialog for everyone else.</summary>
    public void ShowPrivacyPolicy()
    {
        SDKLogs.ShowMessage("Showing privacy options form.");
        if (Mediation.ConsentGeography != ConsentFlowGeography.Gdpr)
        {
            InternalPrivacyPolicyDialog();
            return;
        }
        Mediation.ShowConsentFormForExistingUser(error =>
        {
            if (error is not null) SDKLogs.ShowError(error.Message);
            else SDKLogs.ShowMessage("Orbis CMP Shown!");
        });
    }

    /// <summary>The store's review prompt; the review object lives in the current scene and is made again after a scene change.</summary>
    public void ShowRateUs()
    {
        if (!_reviewManager.IsAlive()) _reviewManager = World.CreateObject(StoreReview.ObjectName).AddComponent<StoreReview>();
        _reviewManager.RateUs();
    }

    private void InternalPrivacyPolicyDialog()
    {
        if (!_privacyPolicy.IsAlive())
        {
            if (World.Resources.Load<Prefab>(PrivacyPolicy.ResourceName) is not { } prefab)
            {
                SDKLogs.ShowError($"The \"{PrivacyPolicy.ResourceName}\" resource is missing; no privacy dialog can be shown.");
                return;
            }
            _privacyPolicy = World.Instantiate(prefab, Transform).GetComponent<PrivacyPolicy>();
            if (!_privacyPolicy.IsAlive()) return;
        }
        _privacyPolicy.OpenDialog();
    }
}
