/*
 * Lets the player replay a level for a rewarded advert. ShowRewardedVideoAd hands the SDK two
 * callbacks: OnSuccess steps the current level in GameData back and starts the loading panel,
 * while ShowAdNotAvailable only shows a notice. Without a live SDK the notice comes up directly
 * and the level stays as it is.
 */
using KestovaSDK;
using KestovaSDK.Data;
using Vesta;
using Vintor.Core;
using Vintor.Screens;

namespace Vintor.Scenes;

/// <summary>Replays the level just completed in exchange for a rewarded advert.</summary>
public sealed class CurrentSceneLoader : Behaviour
{
    public GameObject? adNotAvailable;

    public void ShowRewardedVideoAd()
    {
        var sdk = KestovaSdkManagerBase.Instance;
        if (!sdk.IsAlive())
        {
            ShowAdNotAvailable();
            return;
        }
        sdk.ShowRewardedVideoAd(RewardedPlacementName.Retry, OnSuccess, ShowAdNotAvailable);
    }

    public void OnSuccess()
    {
        if (OnClickDisableButton.Instance.IsAlive()) OnClickDisableButton.Instance.DisableButtons();
        var data = GameData.Instance;
        // With 10 levels, 5 becomes 4 and 1 becomes 10, while 0 or less stays. It is stored before
        // the scene name is asked for below.
        data.CurrentLevel = PreviousLevel(data.CurrentLevel, data.MAX_LEVELS);
        var panel = UiManager.instance.IsAlive() ? UiManager.instance._loadingPanelObj : null;
        if (panel.IsAlive()) panel.LoadScene(data.ReturnNextSceneName());
    }

    /// <summary>The level before <paramref name="currentLevel"/>, wrapping from the first back to the last.</summary>
    public static int PreviousLevel(int currentLevel, int maxLevels) => currentLevel switch
    {
        > 1 => currentLevel - 1,
        1 => maxLevels,
        _ => currentLevel,
    };

    private void ShowAdNotAvailable()
    {
        if (adNotAvailable.IsAlive()) adNotAvailable.SetActive(true);
    }
}
