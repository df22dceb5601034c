using System.Collections;
using System.Globalization;
using KestovaSDK.Base;
using KestovaSDK.Modules.Settings;
using KestovaSDK.Utilites;
using Vesta;
using Vesta.Routines;
using Vesta.Scenes;
using Vesta.Tweens;
using Vintor.Platform;

namespace KestovaSDK;

/// <summary>
/// The services facade and the component that boots the application: it registers itself as the one manager that
/// survives every scene change, passes the internet gate, starts the play-time clock and the ad mediation service,
/// and, once mediation reports ready, starts analytics and the advert modules and loads build index 1 behind the
/// loading bar. The advert and analytics operations of the facade live in the modules' partial files.
/// </summary>
public abstract partial class KestovaSdkManagerBase : Behaviour
{
    /// <summary>The scene the boot loads once the services are up: the main menu.</summary>
    public const int FirstGameSceneIndex = 1;

    private const float LoadScenePause = 1f;
    private const float FollowLoadUntil = 0.8f;
    private const float LoadedProgress = 0.9f;
    private const float AppOpenWaitStep = 0.1f;
    private const float AppOpenWaitLimit = 0.98f;
    private const float FinishDuration = 0.2f;
    private const string AppOpenBootPlacement = "On Start";

    private static KestovaSdkManagerBase? _instance;

    private bool _isAppOpenInit;
    private bool _isAppOpenReady;
    private bool _loadComplete;
    private AsyncLoad? _async;
    private GameTime? _gameTime;
    private InternetChecker? _internetChecker;
    private bool _isDuplicate;

    /// <summary>Set when an advert is clicked or a full-screen advert is about to show; the app-open module reads and clears it.</summary>
    public static bool AdClicked;

    /// <summary>The live manager; null before the boot scene's manager exists.</summary>
    public static KestovaSdkManagerBase? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>True when the internet gate reports internet, or when the settings do not require it.</summary>
    public static bool InternetAvailable => InternetChecker.InternetAvailable || !SDKSettings.Instance.InternetRequired;

    /// <summary>Total play time in seconds, across runs of the application.</summary>
    public double GetPlayTimeSeconds => _gameTime.IsAlive() ? _gameTime.GetPlayTimeSeconds : 0;

    /// <summary>"Version: {version} [{build}]" once the first frame has run; empty before.</summary>
    protected string Version { get; private set; } = "";

    /// <summary>The loading bar's progress, 0 to 1.</summary>
    protected float LoadProgress { get; private set; }

    /// <summary>Whether the first game scene may activate; false while it is not being loaded.</summary>
    protected bool SceneActivation => _async is not null && _async.AllowSceneActivation;

    /// <summary>The background load of the first game scene; null until the boot starts it.</summary>
    protected AsyncLoad? SceneLoad => _async;

    /// <summary>Called once, right before the first game scene may activate.</summary>
    protected abstract void LoadCallback();

    /// <summary>Opens the ad mediation service's debugger screen.</summary>
    public void ShowMedixDebugger() => Mediation.ShowDebugger();

    internal static void ResetStatics()
    {
        _instance = null;
        AdClicked = false;
    }

    private IAdMediation Mediation => World.Platform.AdMediation;

    protected override void Awake()
    {
        World.Application.SleepTimeout = -1;
        World.Application.TargetFrameRate = 60;
        if (Instance is not null)
        {
            // A second copy of the boot scene never runs its boot; the first manager keeps its state.
            _isDuplicate = true;
            World.Destroy(GameObject);
            return;
        }
        _instance = GameObject.GetComponent<KestovaSdkManager>() ?? this;
        World.DontDestroyOnLoad(GameObject);
        SdkRuntime.Bind(World);
    }

    /// <summary>False for a second manager that is destroying itself.</summary>
    protected bool IsBootManager => !_isDuplicate;

    protected override void Start()
    {
        if (_isDuplicate) return;
        var settings = SDKSettings.Instance;
        SDKLogs.ShowMessage(string.Format(CultureInfo.InvariantCulture, "SDKv{0}\n{1} v{2} ({3})\nDevice Serial:{4}",
            SDKBase.SDK_Version, World.Application.ProductName, settings.Version, settings.BuildNumber, World.Application.DeviceIdentifier));
        Version = string.Format(CultureInfo.InvariantCulture, "Version: {0} [{1}]", settings.Version, settings.BuildNumber);
        LoadProgress = 0f;
        if (settings.DeviceConsole) InitDebugConsole();
        InternetCheckerInit(Init);
    }

    /// <summary>The progress model: follow the load to 0.8, then start the activation once the scene waits at 0.9.</summary>
    protected override void Update()
    {
        if (_isDuplicate || _async is null || _async.IsDone) return;
        if (LoadProgress < FollowLoadUntil)
        {
            LoadProgress = StepTowards(LoadProgress, _async.Progress);
        }
        else if (LoadProgress != 1f && _async.Progress >= LoadedProgress && !_loadComplete)
        {
            _loadComplete = true;
            StartRoutine(ActivateScene(), nameof(ActivateScene));
        }
    }

    /// <summary>Creates a module object "SDK~{type name}" under the manager, so it lives as long as the manager.</summary>
    internal T CreateSDKObject<T>() where T : Component, new() =>
        World.CreateObject("SDK~" + typeof(T).Name, Transform).AddComponent<T>();

    /// <summary>
    /// The mediation guard of the advert operations: true when the mediation service is initialised; otherwise logs
    /// the warning "Medix not initialized!" and returns false, and the caller behaves as for a missing module.
    /// </summary>
    internal bool MediationReady()
    {
        if (Mediation.IsInitialized) return true;
        SDKLogs.ShowWarning("Medix not initialized!");
        return false;
    }

    private void InitDebugConsole()
    {
        var console = World.Platform.DebugConsole;
        if (!console.HasFrameRateLabel(World)) console.AddFrameRateLabel(World.CreateObject("FPS Label"));
        if (!console.HasConsole(World) && World.Resources.Load<Prefab>(IDebugConsole.ConsoleResourceName) is { } prefab) World.Instantiate(prefab);
        World.Application.TargetFrameRate = 60;
    }

    private void InternetCheckerInit(CallBack callBack)
    {
        if (!SDKSettings.Instance.InternetRequired)
        {
            callBack();
            return;
        }
        if (_internetChecker.IsAlive()) return;
        _internetChecker = World.Resources.Load<Prefab>(InternetChecker.ResourceName) is { } prefab
            ? World.Instantiate(prefab, Transform).GetComponentInChildren<InternetChecker>(includeInactive: true)
            : null;
        // A build without the authored panel still gates the boot, just without anything to show.
        if (!_internetChecker.IsAlive()) _internetChecker = CreateSDKObject<InternetChecker>();
        _internetChecker.Init(callBack);
    }

    /// <summary>The boot's continuation once internet is available: the play-time clock, then the mediation service.</summary>
    private void Init()
    {
        if (!_gameTime.IsAlive()) _gameTime = CreateSDKObject<GameTime>();
        _gameTime.Init();
        StartRoutine(BoundMediationWait(), nameof(BoundMediationWait));
        Mediation.Initialized += OnMediationInitialized;
        Mediation.Initialize();
        SDKLogs.ShowMessage("SDK~Medix SDK Initialized");
    }

    /// <summary>A mediation service that never reports ready must not hold the boot: past the bound the menu loads without adverts.</summary>
    private IEnumerator BoundMediationWait()
    {
        var timeout = SDKSettings.Instance.ServiceReadyTimeout;
        yield return new WaitForSecondsRealtime(timeout);
        Mediation.Initialized -= OnMediationInitialized;
        SDKLogs.ShowWarning(string.Format(CultureInfo.InvariantCulture, "Medix did not report ready within {0} s; the game goes on without adverts.", timeout));
        _isAppOpenInit = false;
        _isAppOpenReady = true;
        StartAnalytics();
        StartRoutine(LoadScene(), nameof(LoadScene));
    }

    private void OnMediationInitialized()
    {
        Mediation.Initialized -= OnMediationInitialized;
        if (!this.IsAlive()) return;
        StopRoutine(nameof(BoundMediationWait));
        var settings = SDKSettings.Instance;
        if (!settings.InternalLogs)
        {
            Mediation.SetVerboseLogging(false);
        }
        else if (settings.MedixMediationDebugger)
        {
            Mediation.ShowDebugger();
            Mediation.SetVerboseLogging(true);
        }
        Mediation.SetHasUserConsent(true);
        _isAppOpenInit = false;
        _isAppOpenReady = false;
        StartAnalytics();
        RequestAds();
        StartRoutine(LoadScene(), nameof(LoadScene));
    }

    private void RequestAds()
    {
        SDKLogs.ShowMessage("Initializing Ads");
        if (!MediationReady()) return;
        var settings = SDKSettings.Instance;
        if (settings.EnableAds)
        {
            if (settings.AdoraAppOpenAdEnabled)
            {
                _isAppOpenInit = true;
                StartAppOpenAd(settings.GameIDs.AdoraAppOpenAdID, () => _isAppOpenReady = true);
            }
            else
            {
                _isAppOpenReady = true;
            }
            if (settings.BannerAdEnabled) StartBannerAd(settings.GameIDs.BannerAdID);
            if (settings.MRECAdEnabled) StartMrecAd(settings.GameIDs.MRECAdID);
            if (settings.InterstitialAdEnabled) StartInterstitialAd(settings.GameIDs.InterstitialAdID);
        }
        if (settings.RewardedAdEnabled) StartRewardedAd(settings.GameIDs.RewardedVideoAdID);
    }

    private IEnumerator LoadScene()
    {
        yield return new WaitForSeconds(LoadScenePause);
        _async = World.Scenes.LoadSceneAsync(FirstGameSceneIndex);
        _async.AllowSceneActivation = false;
    }

    private IEnumerator ActivateScene()
    {
        // Each step closes only a delta-time fraction of the distance to 1, so the wait for the app-open advert is bounded.
        while (!_isAppOpenReady)
        {
            yield return new WaitForSeconds(AppOpenWaitStep);
            LoadProgress = StepTowards(LoadProgress, 1f);
            if (LoadProgress >= AppOpenWaitLimit) break;
        }
        var handed = SDKSettings.Instance.AdoraAppOpenAdEnabled && _isAppOpenInit && TryShowAppOpenAd(ActivateScene2, AppOpenBootPlacement);
        if (!handed) ActivateScene2();
    }

    /// <summary>Runs the bar from where it stands to 1 in 0.2 s, then lets the game scene activate.</summary>
    private void ActivateScene2()
    {
        if (!this.IsAlive()) return;
        World.Tweens.To(this, () => LoadProgress, value => LoadProgress = value, 1f, FinishDuration)
            .SetEase(Ease.InOutSine)
            .OnComplete(() =>
            {
                LoadCallback();
                if (_async is not null) _async.AllowSceneActivation = true;
            });
    }

    private float StepTowards(float value, float target) => value + (target - value) * Math.Clamp(Time.DeltaTime, 0f, 1f);
}
