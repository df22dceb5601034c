/*
 * Turns the position of a moving needle into a reward multiplier and shows the resulting amount.
 * SetReward supplies the base amount, PlayRewardedMeter starts the sweep and its sound, and Update
 * then derives the multiplier and both texts from the needle each frame. StopRewardedMeter ends
 * this, leaving coinMultiplier and DoubleReward at the last band read.
 */
using System.Globalization;
using System.Numerics;
using Vesta;
using Vesta.Audio;
using Vesta.Tweens;
using Vesta.Ui;

namespace Vintor.Screens;

/// <summary>
/// The needle that sweeps (its position is its anchored position on the scale) to and fro across the 2x / 2.5x / 3x scale; the band under it is the multiplier the
/// double-reward advert credits.
/// </summary>
public sealed class RewardedCoinMeter : Behaviour
{
    public const float SweepSeconds = 0.7f;

    public Text? finalRewardText;
    public Text? buttonMultiplierText;
    public float coinMultiplier = 2f;
    public int reward;
    public Button? rewardedVideoBtn;
    public Button? noThanksBtn;
    public GameObject? noAdsText;
    public bool calculateReward;
    public RectTransform? needleTween;
    /// <summary>
    /// Only X decides the band. Of the 576 units between the default ends, 144 give 2x, 284 give
    /// 2.5x and 148 give 3x, so the middle band is under the needle for about a quarter of a sweep.
    /// </summary>
    public Vector3 needleStartingPoint = new(-288f, -64f, 0f);
    public Vector3 needleEndingPoint = new(288f, -64f, 0f);
    public AudioSource? _needleAudioSource;

    /// <summary>
    /// Computed afresh on each read and rounded up: a reward of 25 at 2.5 is 62.5, giving 63.
    /// </summary>
    public int DoubleReward => RewardMultiplier.Apply(coinMultiplier, reward);

    protected override void OnEnable()
    {
        if (finalRewardText.IsAlive()) finalRewardText.Value = "0";
        EnableButtons(true);
    }

    protected override void Update()
    {
        // Once calculateReward is false, the multiplier and the texts hold their last values.
        if (!calculateReward || !needleTween.IsAlive()) return;
        coinMultiplier = RewardMultiplier.AtNeedle(needleTween.AnchoredPosition.X);
        if (buttonMultiplierText.IsAlive())
            buttonMultiplierText.Value = coinMultiplier.ToString(CultureInfo.InvariantCulture) + "x";
        UpdateRewardText(DoubleReward);
    }

    public void PlayRewardedMeter()
    {
        calculateReward = true;
        AnimateNeedle();
        // The sound setting is checked only here, as the sweep starts; Update does not look at it
        // again.
        if (SoundManager.instance.IsAlive() && SoundManager.instance.canPlaySFX && _needleAudioSource.IsAlive())
        {
            _needleAudioSource.Loop = true;
            _needleAudioSource.Play();
        }
    }

    public void StopRewardedMeter()
    {
        calculateReward = false;
        if (needleTween.IsAlive()) World.Tweens.KillTarget(needleTween);
        if (_needleAudioSource.IsAlive()) _needleAudioSource.Stop();
    }

    public void AnimateNeedle()
    {
        if (!needleTween.IsAlive()) return;
        // Killing the earlier sweep and returning to the start keeps a repeated call from leaving
        // two tweens moving one needle. The endless yoyo then takes 1.4 seconds there and back.
        World.Tweens.KillTarget(needleTween);
        needleTween.AnchoredPosition = new Vector2(needleStartingPoint.X, needleStartingPoint.Y);
        World.Tweens.MoveAnchored(needleTween, new Vector2(needleEndingPoint.X, needleEndingPoint.Y), SweepSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void SetReward(int rewardSet) => reward = rewardSet;

    public void ShowNoAdsText()
    {
        if (noAdsText.IsAlive()) noAdsText.SetActive(true);
    }

    public void UpdateRewardText(int rewardShown)
    {
        if (finalRewardText.IsAlive()) finalRewardText.Value = "+ " + rewardShown.ToString(CultureInfo.InvariantCulture);
    }

    public void EnableButtons(bool state)
    {
        if (rewardedVideoBtn.IsAlive()) rewardedVideoBtn.Interactable = state;
        if (noThanksBtn.IsAlive()) noThanksBtn.Interactable = state;
    }
}
