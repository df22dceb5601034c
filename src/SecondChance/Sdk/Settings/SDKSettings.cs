using System.Globalization;
using KestovaSDK.Base;
using KestovaSDK.Data;
using KestovaSDK.Utilites;
using Vintor.Platform;

namespace KestovaSDK.Modules.Settings;

/// <summary>
/// The SDK's settings asset, loaded by its type name from the resources. Every advert format and the attribution
/// service are switched on by the presence of their identifier alone. Read-only at run time; the initialisers
/// below are the authoring side.
/// </summary>
public sealed class SDKSettings
{
    public const string ResourceName = "SDKSettings";

    private static SDKSettings? _instance;

    private bool _enableAds = true;
    private string _version = "1.0";
    private int _buildNumber = 1;
    private Orientation _orientation = Orientation.Portrait;
    private bool _applyKeystore;
    private bool _remoteConfigEnabled;
    private bool _sdkLogs = true;
    private bool _deviceConsole = true;
    private bool _medixMediationDebugger;
    private bool _internetRequired;
    private bool _useBannerBackgroundColor = true;
    private BannerColor _bannerColor = BannerColor.Black;
    private BannerPosition _bannerPosition = BannerPosition.BottomCenter;
    private MrecPosition _mrecPosition = MrecPosition.TopLeft;
    private IDs _gameIds = new();
    private bool _canUpdate = true;

    /// <summary>The one settings object: the "SDKSettings" resource of the bound world, or the defaults when there is none.</summary>
    public static SDKSettings Instance =>
        _instance ??= SdkRuntime.World?.Resources.Load<SDKSettings>(ResourceName) ?? new SDKSettings();

    /// <summary>The advert switch honoured in editor runs only.</summary>
    public bool EnableAdsInEditor { init => _enableAds = value; }

    public string Version { internal get => _version; init => _version = value; }

    public int BuildNumber { internal get => _buildNumber; init => _buildNumber = value; }

    /// <summary>For build tooling.</summary>
    public Orientation Orientation { internal get => _orientation; init => _orientation = value; }

    /// <summary>For build tooling: sign with the SDK's keystore.</summary>
    public bool ApplyKeystore { internal get => _applyKeystore; init => _applyKeystore = value; }

    public bool RemoteConfigEnabled { internal get => _remoteConfigEnabled; init => _remoteConfigEnabled = value; }

    /// <summary>SDK log lines on; also the mediation service's verbose logging.</summary>
    public bool SdkLogs { init => _sdkLogs = value; }

    public bool DeviceConsole { internal get => _deviceConsole; init => _deviceConsole = value; }

    public bool MedixMediationDebugger { internal get => _medixMediationDebugger; init => _medixMediationDebugger = value; }

    public bool InternetRequired { internal get => _internetRequired; init => _internetRequired = value; }

    public bool UseBannerBackgroundColor { internal get => _useBannerBackgroundColor; init => _useBannerBackgroundColor = value; }

    public BannerColor BannerColor { internal get => _bannerColor; init => _bannerColor = value; }

    public BannerPosition BannerPosition { internal get => _bannerPosition; init => _bannerPosition = value; }

    public MrecPosition MrecPosition { internal get => _mrecPosition; init => _mrecPosition = value; }

    public IDs GameIDs { internal get => _gameIds; init => _gameIds = value ?? new IDs(); }

    /// <summary>
    /// Seconds the boot waits for the mediation service's ready report, and a remote value for analytics to be
    /// ready, before it goes on without them (the menu without adverts; the value's default).
    /// </summary>
    public float ServiceReadyTimeout { get; init; } = 10f;

    /// <summary>Authoring flag.</summary>
    public bool CanUpdate { internal get => _canUpdate; init => _canUpdate = value; }

    internal string Platform => _gameIds.Platform;

    internal string BundleID => _gameIds.BundleID;

    /// <summary>Always on outside the editor, so a device build has adverts whatever the asset says.</summary>
    internal bool EnableAds => SdkRuntime.World?.Application.IsEditor != true || _enableAds;

    internal bool InternalLogs => _sdkLogs;

    internal bool AdoraAppOpenAdEnabled => !string.IsNullOrEmpty(_gameIds.AdoraAppOpenAdID);

    internal bool BannerAdEnabled => !string.IsNullOrEmpty(_gameIds.BannerAdID);

    internal bool MRECAdEnabled => !string.IsNullOrEmpty(_gameIds.MRECAdID);

    internal bool InterstitialAdEnabled => !string.IsNullOrEmpty(_gameIds.InterstitialAdID);

    internal bool RewardedAdEnabled => !string.IsNullOrEmpty(_gameIds.RewardedVideoAdID);

    public bool GamestatEnabled => !string.IsNullOrEmpty(_gameIds.GS_GameKey);

    internal bool TracerEnabled => !string.IsNullOrEmpty(_gameIds.TracerAppID);

    /// <summary>
    /// An authoring action, offered by the debug console: copies the SDK log switch into the game-analytics
    /// service's three logging switches, so both services log alike.
    /// </summary>
    public void SetLogLevel()
    {
        if (SdkRuntime.World is not { } world) return;
        world.Platform.PlayAnalyticsService.Logging = new PlayAnalyticsLogging(_sdkLogs, _sdkLogs, _sdkLogs);
    }

    /// <summary>
    /// An authoring action, offered by the debug console: the version becomes today's local date as "y.M.d"
    /// (2 August 2024 gives 24.8.2). Texts already showing the version keep the old one until the next start.
    /// </summary>
    public void SetByDate()
    {
        if (SdkRuntime.World is not { } world) return;
        _version = world.Clock.Now.ToString("y.M.d", CultureInfo.InvariantCulture);
        SDKLogs.ShowMessage("Please Update Project to apply changes in Player Settings!");
    }

    internal static void ForgetCached() => _instance = null;
}
