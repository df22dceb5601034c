/*
 * Runs the timed opening of the complete panel and passes the level's reward to the coin meter.
 * Enabling resets the layout, drops the banner and schedules RequestInterstitial, whose callbacks
 * lead to SetSequence, where the remaining parts are revealed and the meter is started. Disabling
 * cancels the pending steps and restores the hidden layout, so the next enabling starts from the
 * same state. UiManager activates the object first and then calls SetLevelDetails, which supplies
 * the reward before the delayed reveal needs it.
 */
using System.Globalization;
using System.Numerics;
using KestovaSDK;
using KestovaSDK.Data;
using Vesta;
using Vesta.Tweens;
using Vesta.Ui;
using Vesta.Ui.Tweening;

namespace Vintor.Screens;

/// <summary>
/// The opening of the level-complete screen: the banner drops in, the level-complete interstitial is requested,
/// and only after it the chapter picture, the reward panel, the buttons and finally the decline button pop in.
/// </summary>
public sealed class LevelCompleteTweener : Behaviour
{
    public const int ReviewLevel = 3;

    public RectTransform? _middlePanel;
    public RectTransform? _victoryImage;
    public RectTransform? _otherButtons;
    public RectTransform? chapterImage;
    public Image? _noThanksBtnImage;
    public Text? _coinRewardText;
    public RewardedCoinMeter? _rewardedCoinMeter;
    public int levelNo = 1;
    public Vector3 _startingVictoryRectPos;
    public Vector3 _endingRectPos;
    public int totalReward;

    /// <summary>
    /// Gives the multiplier under the needle, such as 2.5, rather than an amount of cash; it is 0
    /// when there is no meter.
    /// </summary>
    public float Reward => _rewardedCoinMeter.IsAlive() ? _rewardedCoinMeter.coinMultiplier : 0f;

    protected override void OnEnable()
    {
        ResetLayout();
        if (_victoryImage.IsAlive())
            World.Tweens.MoveAnchored(_victoryImage, new Vector2(_endingRectPos.X, _endingRectPos.Y), 0.3f).SetEase(Ease.InOutElastic);
        // The delay equals the banner's 0.3 second move, so the request comes as the banner lands.
        // Tagging the call with this object lets OnDisable cancel it.
        World.Tweens.DelayedCall(0.3f, RequestInterstitial, unscaled: true).SetTarget(this);
    }

    protected override void OnDisable()
    {
        var tweens = World.Tweens;
        // This covers the delayed calls and the reveal sequence; the banner and picture tweens are
        // killed through their own targets. Killing comes before ResetLayout so that no running
        // tween overwrites the restored values.
        tweens.KillTarget(this);
        if (_victoryImage.IsAlive()) tweens.KillTarget(_victoryImage);
        if (chapterImage.IsAlive()) tweens.KillTarget(chapterImage);
        ResetLayout();
    }

    public void SetLevelDetails(int coinsReward)
    {
        totalReward = coinsReward;
        if (_coinRewardText.IsAlive()) _coinRewardText.Value = coinsReward.ToString(CultureInfo.InvariantCulture);
        SetLevelReward(totalReward);
    }

    public void SetLevel(int levelNoReceived) => levelNo = levelNoReceived;

    /// <summary>
    /// Changes only the meter's base amount; totalReward and the displayed coin text keep their
    /// values.
    /// </summary>
    public void SetLevelReward(int reward)
    {
        if (_rewardedCoinMeter.IsAlive()) _rewardedCoinMeter.SetReward(reward);
    }

    public void PlayRewardedMeter()
    {
        if (_rewardedCoinMeter.IsAlive()) _rewardedCoinMeter.PlayRewardedMeter();
    }

    public void StopRewardedMeter()
    {
        if (_rewardedCoinMeter.IsAlive()) _rewardedCoinMeter.StopRewardedMeter();
    }

    public void ShowNoRewardedCoinAdAvailableText()
    {
        if (_rewardedCoinMeter.IsAlive()) _rewardedCoinMeter.ShowNoAdsText();
    }

    private void RequestInterstitial()
    {
        var sdk = KestovaSdkManagerBase.Instance;
        // Both callbacks are SetSequence, and a missing SDK calls it directly, so the reveal does
        // not hang on one particular advert outcome.
        if (sdk.IsAlive()) sdk.ShowInterstitialAd(InterstitialPlacementName.LevelComplete, SetSequence, SetSequence);
        else SetSequence();
    }

    private void SetSequence()
    {
        // An advert callback can arrive after the panel was closed; going on would start tweens
        // over the layout that OnDisable has just reset.
        if (!IsActiveAndEnabled) return;
        var tweens = World.Tweens;
        if (chapterImage.IsAlive()) tweens.Scale(chapterImage, Vector3.One, 0.3f).SetEase(Ease.OutBounce);
        var sdk = KestovaSdkManagerBase.Instance;
        // levelNo comes from SetLevel, which UiManager calls with the saved level in its Start, so
        // it is not read again when the level completes.
        if (levelNo == ReviewLevel && sdk.IsAlive()) sdk.ShowRateUs();
        if (sdk.IsAlive()) sdk.ShowMRec();
        tweens.DelayedCall(0.5f, PlayRewardedMeter, unscaled: true).SetTarget(this);

        // The appended steps run one after another: 0.5 for the panel, 0.5 for the buttons, a 0.5
        // pause and a 0.2 fade, so with every part present the decline button accepts taps after
        // 1.7 seconds.
        var sequence = tweens.Sequence().SetTarget(this);
        if (_middlePanel.IsAlive()) sequence.Append(tweens.Scale(_middlePanel, Vector3.One, 0.5f).SetEase(Ease.OutBounce));
        if (_otherButtons.IsAlive()) sequence.Append(tweens.Scale(_otherButtons, Vector3.One, 0.5f).SetEase(Ease.OutBack));
        sequence.AppendInterval(0.5f);
        if (_noThanksBtnImage.IsAlive()) sequence.Append(tweens.Fade(_noThanksBtnImage, 1f, 0.2f).SetEase(Ease.Linear));
        sequence.OnComplete(() =>
        {
            if (_noThanksBtnImage.IsAlive()) _noThanksBtnImage.RaycastTarget = true;
        });
    }

    /// <summary>Puts the banner up and the panels at zero scale, and makes the decline button untappable until its fade ends.</summary>
    private void ResetLayout()
    {
        if (_victoryImage.IsAlive()) _victoryImage.AnchoredPosition = new Vector2(_startingVictoryRectPos.X, _startingVictoryRectPos.Y);
        if (_middlePanel.IsAlive()) _middlePanel.LocalScale = Vector3.Zero;
        if (_otherButtons.IsAlive()) _otherButtons.LocalScale = Vector3.Zero;
        if (_noThanksBtnImage.IsAlive())
        {
            _noThanksBtnImage.RaycastTarget = false;
            _noThanksBtnImage.Color = _noThanksBtnImage.Color.WithAlpha(0f);
        }
    }
}
