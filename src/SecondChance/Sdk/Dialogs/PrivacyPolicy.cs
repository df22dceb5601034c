using System.Globalization;
using KestovaSDK.Base;
using KestovaSDK.Modules.Settings;
using Vesta;
using Vesta.Ui;

namespace KestovaSDK.Modules.Dialogs;

/// <summary>
/// The SDK's own privacy dialog, at the root of the "PrivacyPolicy" resource: the application's name and version
/// with links to the maker's privacy-policy and terms-of-service pages. Closing hides it for the next opening.
/// </summary>
public sealed class PrivacyPolicy : Behaviour
{
    public const string ResourceName = "PrivacyPolicy";

    public Button? CloseButton { get; set; }

    public Text? ContentText { get; set; }

    public Button? TermsOfServicesButton { get; set; }

    public Button? PrivacyPolicyButton { get; set; }

    internal void OpenDialog() => GameObject.SetActive(true);

    protected override void Awake()
    {
        if (CloseButton.IsAlive()) CloseButton.OnClick.Add(CloseDialog);
        if (ContentText.IsAlive())
        {
            ContentText.Value = string.Format(CultureInfo.InvariantCulture, "{0}\nBuild Version: {1} [{2}]",
                World.Application.ProductName, SDKSettings.Instance.Version, SDKSettings.Instance.BuildNumber);
        }
        if (TermsOfServicesButton.IsAlive()) TermsOfServicesButton.OnClick.Add(OpenTermsOfServices);
        if (PrivacyPolicyButton.IsAlive()) PrivacyPolicyButton.OnClick.Add(OpenPrivacyPolicy);
    }

    private void CloseDialog() => GameObject.SetActive(false);

    private void OpenTermsOfServices() => World.Application.OpenUrl(SDKBase.TermsOfServicesURL);

    private void OpenPrivacyPolicy() => World.Application.OpenUrl(SDKBase.PrivacyPolicyURL);
}
