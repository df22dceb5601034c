namespace KestovaSDK.Base;

/// <summary>The SDK's constants and the build-configured values that stand beside them.</summary>
public static class SDKBase
{
    public const string SDK_Version = "24.8.2(Medix)";

    public const string CompanyName = "Kestova Lab";

    private static SdkBuildSettings _build = new();

    public static string PrivacyPolicyURL => _build.PrivacyPolicyURL;

    public static string TermsOfServicesURL => _build.TermsOfServicesURL;

    /// <summary>Read by the mediation service's build configuration only.</summary>
    public static string MedixaSDKKey => _build.MedixaSDKKey;

    public static string KeyStorePath => _build.KeyStorePath;

    public static string KeyStoreAlias => _build.KeyStoreAlias;

    public static string KeyStorePass => _build.KeyStorePass;

    /// <summary>Set by the program from its configuration before the boot scene runs.</summary>
    public static void Configure(SdkBuildSettings settings) => _build = settings;
}
