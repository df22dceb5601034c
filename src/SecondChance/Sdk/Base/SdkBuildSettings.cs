using System.Text;

namespace KestovaSDK.Base;

/// <summary>
/// The build's configuration of the SDK: the maker's pages, the mediation key and the signing settings. Secrets are
/// empty unless configured and never printed.
/// </summary>
public sealed record SdkBuildSettings
{
    public string PrivacyPolicyURL { get; init; } = "";

    public string TermsOfServicesURL { get; init; } = "";

    public string MedixaSDKKey { get; init; } = "";

    public string KeyStorePath { get; init; } = "";

    public string KeyStoreAlias { get; init; } = "";

    public string KeyStorePass { get; init; } = "";

    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append($"PrivacyPolicyURL = {PrivacyPolicyURL}, TermsOfServicesURL = {TermsOfServicesURL}, ")
            .Append($"MedixaSDKKey = {Redacted(MedixaSDKKey)}, KeyStorePath = {KeyStorePath}, ")
            .Append($"KeyStoreAlias = {Redacted(KeyStoreAlias)}, KeyStorePass = {Redacted(KeyStorePass)}");
        return true;
    }

    private static string Redacted(string secret) => string.IsNullOrEmpty(secret) ? "(empty)" : "(set)";
}
