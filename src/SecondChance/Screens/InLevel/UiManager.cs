using System.Collections;
using KestovaSDK;
using KestovaSDK.Data;
using Vesta;
using Vesta.Routines;
using Vesta.Ui;
using Vintor.Core;
using Vintor.Level;
using Vintor.Scenes;

namespace Vintor.Screens;

/// <summary>
/// The controller of a level's own screens: opens the complete or fail panel when the level ends, writes their
/// chapter labels and carries tap to play, retry, next, home and the skip-level advert.
/// </summary>
public sealed class UiManager : Behaviour
{
    public static UiManager? instance;

    public GameObject? ui_LevelCompletePanel;
    public GameObject? ui_LevelFailPanel;
    public GameObject? ui_InGameUiPanel;
    public LoadingPanel? _loadingPanelObj;
    public LevelCompleteTweener? _levelCompleteTweener;
    public Image? nextLevelImage;
    public GameObject? fastForwardButton;
    public Text? winPanelLevelNumberText;
    public Text? FailPanelLevelNumberText;
    public float adDelay = 2f;
    public Button? homeButton;
    public Button? nextButton;
    public GameObject? adNotAvailable;

    private GameManager? _subscribedTo;
    private RoutineHandle? _failAdvert;

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    protected override void Start()
    {
        var gameManager = GameManager.instance;
        if (gameManager.IsAlive())
        {
            gameManager.OnLevelComplete += LevelComplete;
            gameManager.OnLevelFail += LevelFail;
            _subscribedTo = gameManager;
            gameManager.gameState = GameManager.GameStates.Running;
        }

        if (FailPanelLevelNumberText.IsAlive())
            FailPanelLevelNumberText.Value = ChapterLabels.ForFailPanel(GameData.Instance.CurrentLevel);
        if (_levelCompleteTweener.IsAlive()) _levelCompleteTweener.SetLevel(SaveData.Instance.Level);

        var offerFastForward = ConstantsManager.giveFastForwardOption;
        ConstantsManager.giveFastForwardOption = false;
        if (fastForwardButton.IsAlive()) fastForwardButton.SetActive(offerFastForward);
    }

    protected override void OnDisable()
    {
        if (_subscribedTo.IsAlive())
        {
            _subscribedTo.OnLevelComplete -= LevelComplete;
            _subscribedTo.OnLevelFail -= LevelFail;
        }
        _subscribedTo = null;
    }

    public void LevelComplete()
    {
        var data = GameData.Instance;
        var label = ChapterLabels.ForCompletePanel(data.CurrentLevel, data.MAX_LEVELS);
        if (label is not null && winPanelLevelNumberText.IsAlive()) winPanelLevelNumberText.Value = label;
        // A catalogue row without a picture keeps the panel's own artwork rather than a blank frame.
        if (nextLevelImage.IsAlive() && data.ReturnNextLevelSprite() is { } picture) nextLevelImage.Sprite = picture;
        if (ui_InGameUiPanel.IsAlive()) ui_InGameUiPanel.SetActive(false);
        if (!_levelCompleteTweener.IsAlive()) return;
        _levelCompleteTweener.GameObject.SetActive(true);
        var economy = EconomyManager.instance;
        _levelCompleteTweener.SetLevelDetails(economy.IsAlive() ? economy.rewardedCash : RemoteTuning.Current.LevelReward);
    }

    public void LevelFail()
    {
        if (ui_LevelFailPanel.IsAlive()) ui_LevelFailPanel.SetActive(true);
        var sdk = KestovaSdkManagerBase.Instance;
        if (sdk.IsAlive()) sdk.ShowMRec();
        _failAdvert = StartRoutine(ShowLevelFailAdAfterDelay(adDelay));
        if (ui_InGameUiPanel.IsAlive()) ui_InGameUiPanel.SetActive(false);
    }

    /// <summary>Brings the in-game panel (the level pill) back, as a rewind returns the player to the story.</summary>
    public void ShowInGamePanel()
    {
        if (ui_InGameUiPanel.IsAlive()) ui_InGameUiPanel.SetActive(true);
    }

    public void TapToPlay()
    {
        ShowInGamePanel();
        var gameManager = GameManager.instance;
        if (gameManager.IsAlive()) gameManager.StartGame();
    }

    /// <summary>Replays the failed level from its beginning; the reloaded level offers the fast-forward.</summary>
    public void Retry()
    {
        ConstantsManager.giveFastForwardOption = true;
        var sdk = KestovaSdkManagerBase.Instance;
        if (sdk.IsAlive()) sdk.HideMRec();
        _loadingPanelObj?.LoadScene(World.Scenes.ActiveScene.BuildIndex);
    }

    public void Next()
    {
        DisableHomeAndNextButtons();
        _loadingPanelObj?.LoadScene(GameData.Instance.ReturnNextSceneName());
    }

    public void OnClickHomeButton()
    {
        DisableHomeAndNextButtons();
        _loadingPanelObj?.LoadScene(MainMenuUIManager.BuildIndex);
    }

    public void LoadScene(string sceneName) => _loadingPanelObj?.LoadScene(sceneName);

    public void OnSkipLevel()
    {
        var sdk = KestovaSdkManagerBase.Instance;
        if (!sdk.IsAlive()) return;
        sdk.ShowRewardedVideoAd(RewardedPlacementName.SkipLevel, SkipLevel, ShowAdNotAvailable);
    }

    /// <summary>
    /// A watched skip advert counts the failed level as completed: the fail panel closes and the level ends the
    /// way a finished one does, so progress is saved and the complete screen offers the reward and the next level.
    /// </summary>
    private void SkipLevel()
    {
        var gameManager = GameManager.instance;
        if (!gameManager.IsAlive() || gameManager.gameState != GameManager.GameStates.LevelFailed) return;
        var sdk = KestovaSdkManagerBase.Instance;
        if (sdk.IsAlive()) sdk.HideMRec();
        // The fail screen is left here as surely as by a scene change, so its pending interstitial goes with it.
        if (_failAdvert is { } pending) StopRoutine(pending);
        _failAdvert = null;
        if (ui_LevelFailPanel.IsAlive()) ui_LevelFailPanel.SetActive(false);
        gameManager.OnLevelStart();
        gameManager.OnCompleteLevel(0f);
    }

    private void ShowAdNotAvailable()
    {
        if (adNotAvailable.IsAlive()) adNotAvailable.SetActive(true);
    }

    private void DisableHomeAndNextButtons()
    {
        if (homeButton.IsAlive()) homeButton.Interactable = false;
        if (nextButton.IsAlive()) nextButton.Interactable = false;
    }

    private IEnumerator ShowLevelFailAdAfterDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        var sdk = KestovaSdkManagerBase.Instance;
        if (sdk.IsAlive()) sdk.ShowInterstitialAd(InterstitialPlacementName.LevelFail, null, null);
    }

    internal static void ResetStatics() => instance = null;
}
