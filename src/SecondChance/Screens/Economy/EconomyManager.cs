using System.Collections;
using System.Globalization;
using System.Numerics;
using Vesta;
using Vesta.Routines;
using Vesta.Tweens;
using Vesta.Ui;
using Vintor.Core;

namespace Vintor.Screens;

/// <summary>
/// Owns every change of the saved cash balance and the level-end reward: the plain collect, the collect doubled
/// by the needle meter, and the move on to the next level once the reward is credited.
/// </summary>
public sealed class EconomyManager : Behaviour
{
    public const float CreditDelay = 0.9f;
    public const float CloseDelay = 0.75f;
    public const float NextShrinkSeconds = 0.2f;
    public const float NextShrinkDelay = 0.2f;
    public const float HomeShrinkDelay = 0.35f;

    public static EconomyManager? instance;

    public Text? simpleCashTxt;
    public Text? doubleCashTxt;
    public int rewardedCash;
    public int doubleCash;
    public Text? playerCashTxt;
    public MoneySpawner? _cashButton;
    public RewardedCoinMeter? _rewardedCoinMeter;
    public GameObject? cashBar;
    public Button? nextButton;
    public Button? homeButton;

    /// <summary>The plain collect's caption, showing the reward as <see cref="collectCashFormat"/> with the reward's cash text.</summary>
    public Text? collectCashTxt;
    public string collectCashFormat = "{0}";

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        rewardedCash = RemoteTuning.Current.LevelReward;
        if (simpleCashTxt.IsAlive()) simpleCashTxt.Value = CashText.Format(rewardedCash);
        if (collectCashTxt.IsAlive()) collectCashTxt.Value = string.Format(CultureInfo.InvariantCulture, collectCashFormat, CashText.Format(rewardedCash));
        UpdatePlayerCashUI();
    }

    /// <summary>The plain collect: the level reward, no advert. It is credited and saved now; the balance shows it as the bills land.</summary>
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

    /// <summary>
    /// A debugging action, offered by the debug console: locks the complete panel's next and home buttons and
    /// shrinks them away, the next button first. Nothing follows the shrinking.
    /// </summary>
    public void OnClickNextButton()
    {
        if (homeButton.IsAlive()) homeButton.Interactable = false;
        if (nextButton.IsAlive())
        {
            nextButton.Interactable = false;
            World.Tweens.Scale(nextButton.Transform, Vector3.Zero, NextShrinkSeconds).SetDelay(NextShrinkDelay);
        }
        if (homeButton.IsAlive()) World.Tweens.Scale(homeButton.Transform, Vector3.Zero, NextShrinkSeconds).SetDelay(HomeShrinkDelay);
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
