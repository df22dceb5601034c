using System.Collections;
using Vesta;
using Vesta.Routines;
using Vesta.Ui;
using Vintor.Core;

namespace Vintor.Screens;

/// <summary>
/// Owns every change of the saved cash balance and the level-end reward: the plain collect, the collect doubled
/// by the needle meter, and the move on to the next level once the reward is credited.
/// </summary>
public sealed class EconomyManager : Behaviour
{
    public const int LevelReward = 100;
    public const float CreditDelay = 0.9f;
    public const float CloseDelay = 0.75f;

    public static EconomyManager? instance;

    public Text? simpleCashTxt;
    public Text? doubleCashTxt;
    public int rewardedCash;
    public int doubleCash;
    public Text? playerCashTxt;
    public MoneySpawner? _cashButton;
    public RewardedCoinMeter? _rewardedCoinMeter;
    public GameObject? cashBar;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        rewardedCash = LevelReward;
        if (simpleCashTxt.IsAlive()) simpleCashTxt.Value = CashText.Format(rewardedCash);
        UpdatePlayerCashUI();
    }

    /// <summary>The plain collect: the fixed reward, no advert. It is credited and saved now; the balance shows it as the bills land.</summary>
    public void OnClickCollectCashBtn()
    {
        if (cashBar.IsAlive()) cashBar.SetActive(true);
        if (_cashButton.IsAlive()) _cashButton.SpawnCash();
        if (OnClickDisableButton.Instance.IsAlive()) OnClickDisableButton.Instance.DisableButtons();
        Collect(rewardedCash);
    }

    /// <summary>The doubled collect, after the rewarded advert succeeded; credits the multiplier frozen now.</summary>
    public void OnClickDoubleCashBtn()
    {
        if (cashBar.IsAlive()) cashBar.SetActive(true);
        Collect(_rewardedCoinMeter.IsAlive() ? _rewardedCoinMeter.DoubleReward : rewardedCash);
    }

    public void SetDoubleCashTxt(int xAmount)
    {
        doubleCash = xAmount * rewardedCash;
        if (doubleCashTxt.IsAlive()) doubleCashTxt.Value = CashText.Format(doubleCash);
    }

    /// <summary>Takes a price off the balance, never below 0; the caller checks beforehand that it is covered.</summary>
    public void SubtractCashInSaveFile(int cash)
    {
        SaveData.Instance.AddCash(-cash);
        SaveSystem.SaveProgress();
        UpdatePlayerCashUI();
    }

    internal void UpdatePlayerCashUI()
    {
        if (playerCashTxt.IsAlive()) playerCashTxt.Value = CashText.Format(SaveData.Instance.Cash);
    }

    /// <summary>A window closed during the bills' flight must not lose the reward, so the save comes first.</summary>
    private void Collect(int reward)
    {
        if (_rewardedCoinMeter.IsAlive()) _rewardedCoinMeter.StopRewardedMeter();
        PlayCollectSound();
        SaveData.Instance.AddCash(reward);
        SaveSystem.SaveProgress();
        StartRoutine(ShowCreditAfter(CreditDelay));
    }

    private IEnumerator ShowCreditAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        UpdatePlayerCashUI();
        yield return CloseMiddlePart();
    }

    private static IEnumerator CloseMiddlePart()
    {
        yield return new WaitForSeconds(CloseDelay);
        if (UiManager.instance.IsAlive()) UiManager.instance.Next();
    }

    private static void PlayCollectSound()
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlaySFXSound("collectcashbutton");
    }

    internal static void ResetStatics() => instance = null;
}
