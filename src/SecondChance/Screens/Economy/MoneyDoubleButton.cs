/*
 * Trades a watched advert for the multiplied reward. The SDK is given OnSuccess, which runs
 * SpawnCash to lock the buttons, send the bills flying and have EconomyManager credit the money,
 * and NoAdAvailable, which only shows a notice.
 */
using KestovaSDK;
using KestovaSDK.Data;
using Vesta;
using Vesta.Audio;

namespace Vintor.Screens;

/// <summary>The button that asks for the double-reward advert and, when it is watched, credits the multiplied reward.</summary>
public sealed class MoneyDoubleButton : Behaviour
{
    public GameObject? adNotAvailable;
    public MoneySpawner? moneySpawner;
    public AudioSource? timerAudioSource;

    public void ShowRewardedVideoAd()
    {
        var sdk = KestovaSdkManagerBase.Instance;
        if (sdk.IsAlive()) sdk.ShowRewardedVideoAd(RewardedPlacementName.DoubleCoin, OnSuccess, NoAdAvailable);
        if (timerAudioSource.IsAlive()) timerAudioSource.Enabled = false;
    }

    public void OnSuccess() => SpawnCash();

    public void SpawnCash()
    {
        if (OnClickDisableButton.Instance.IsAlive()) OnClickDisableButton.Instance.DisableButtons();
        if (moneySpawner.IsAlive()) moneySpawner.SpawnCash();
        // The flying bills change no balance; this call reads the meter's reward, credits it and
        // saves.
        if (EconomyManager.instance.IsAlive()) EconomyManager.instance.OnClickDoubleCashBtn();
    }

    private void NoAdAvailable()
    {
        if (adNotAvailable.IsAlive()) adNotAvailable.SetActive(true);
    }
}
