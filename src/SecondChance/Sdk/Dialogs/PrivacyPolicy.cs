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

    private Button? _closeButton;
    private Text? _contentText;
    private Button? _termsOfServicesButton;
    private Button? _privacyPolicyButton;

    public Button? CloseButton
    {
        get => _closeButton;
        set => _closeButton = value;
    }

    public Text? ContentText
    {
        get => _contentText;
        set => _contentText = value;
    }

    public Button? TermsOfServicesButton
    {
        get => _termsOfServicesButton;
        set => _termsOfServicesButton = value;
    }

    public Button? PrivacyPolicyButton
    {
        get => _privacyPolicyButton;
        set => _privacyPolicyButton = value;
    }

    internal void OpenDialog() => GameObject.SetActive(true);

    protected override void Awake()
    {
        if (_closeButton.IsAlive()) _closeButton.OnClick.Add(CloseDialog);
        if (_contentText.IsAlive())
        {
            _contentText.Value = string.Format(CultureInfo.InvariantCulture, "{0}\nBuild Version: {1} [{2}]",
                World.Application.ProductName, SDKSettings.Instance.Version, SDKSettings.Instance.BuildNumber);
        }
        if (_termsOfServicesButton.IsAlive()) _termsOfServicesButton.OnClick.Add(OpenTermsOfServices);
        if (_privacyPolicyButton.IsAlive()) _privacyPolicyButton.OnClick.Add(OpenPrivacyPolicy);
    }

    private void CloseDialog() => GameObject.SetActive(false);

    private void OpenTermsOfServices() => World.Application.OpenUrl(SDKBase.TermsOfServicesURL);

    private void OpenPrivacyPolicy() => World.Application.OpenUrl(SDKBase.PrivacyPolicyURL);
}
