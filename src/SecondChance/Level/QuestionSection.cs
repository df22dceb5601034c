using System.Numerics;
using KestovaSDK;
using KestovaSDK.Data;
using Vesta;
using Vesta.Tweens;
using Vesta.Ui;
using Vintor.Core;

namespace Vintor.Level;

/// <summary>
/// The choice screen: the correct and the wrong answer on two buttons in random order, an optional rewarded
/// third option, and a hint, paid for with a rewarded advert, that makes the correct answer glow. Choosing
/// closes the panel and raises one of the two static events the sequencer answers.
/// </summary>
public sealed class QuestionSection : Behaviour
{
    public const float HintGlowScale = 1.04f;
    public const float HintPulseSeconds = 0.5f;
    public const float HintAlphaFrom = 0.55f;

    /// <summary>How far the glow reaches out from the card on each side, in canvas units.</summary>
    public const float HintRim = 22f;

    public delegate void OnCorrectAnswer();

    public delegate void OnWrongAnswer();

    public GameObject? questionSectionPanel;
    public Text? question;
    public Text? firstChoice;
    public Text? secondChoice;
    public Text? rewardedTxt;
    public int questionNumber;
    public GameObject? questionMusicLoop;
    public GameObject? rewardedBtn;
    public GameObject? adNotAvailable;
    public GameObject? hintGlow;

    /// <summary>A mark the glow may show on the hinted card (the high-contrast "HINT" tag), drawn over the card's face.</summary>
    public GameObject? hintTag;
    public GameObject? hintButton;
    public GameObject? fastForwardButton;

    /// <summary>The hint button's caption, and what it says while hints are free; an empty one keeps the caption.</summary>
    public Text? hintCaption;
    public string freeHintCaption = "";

    private string ans = "";
    private GameObject? correctAnsButton;
    private Image? hintGlowImage;

    public static event OnCorrectAnswer? onCorrectAnswer;

    public static event OnWrongAnswer? onWrongAnswer;

    private static int LevelNo => GameManager.instance!.levelNo;

    protected override void Start() => hintGlow?.SetActive(false);

    public void LoadQuestion(string correctAns, string wrongAns, bool rewardedOption, string rewardedOptionTxt)
    {
        var progression = GameProgressionAnalytics.Instance;
        if (progression.IsAlive()) progression.LevelProgressionDesignEvent(LevelNo);
        ButtonOf(firstChoice)?.SetActive(false);
        questionSectionPanel?.SetActive(true);
        rewardedBtn?.SetActive(rewardedOption);

        var correctFirst = World.Random.Next(2) == 0;
        var (firstLabel, secondLabel) = correctFirst ? (correctAns, wrongAns) : (wrongAns, correctAns);
        SetAnswer(firstChoice, firstLabel);
        SetAnswer(secondChoice, secondLabel);
        correctAnsButton = ButtonOf(correctFirst ? firstChoice : secondChoice);

        if (rewardedTxt is not null) rewardedTxt.Value = rewardedOptionTxt;
        hintButton?.SetActive(true);
        if (RemoteTuning.Current.HintsFree && freeHintCaption.Length > 0 && hintCaption.IsAlive()) hintCaption.Value = freeHintCaption;
        fastForwardButton?.SetActive(false);
    }

    /// <summary>Judges the pressed button's label against the current sequence; a label that is neither answer raises nothing.</summary>
    public void OnClickAnswer(string text)
    {
        ans = text;
        var progression = GameProgressionAnalytics.Instance;
        if (progression.IsAlive()) progression.LevelChoiceDesignEvent(LevelNo, ans);

        var (correctAns, wrongAns, _, _) = CutScenesManager.instance!.GetChoices();
        if (string.Equals(ans, correctAns, StringComparison.Ordinal))
        {
            ChoiceFlowchart.Record(AnswerKind.Right, ans);
            onCorrectAnswer?.Invoke();
            var sdk = KestovaSdkManagerBase.Instance;
            if (LevelNo >= RemoteTuning.Current.InterstitialFromLevel && sdk.IsAlive()) sdk.ShowInterstitialAd(InterstitialPlacementName.InGameInterstitial, null, null);
        }
        else if (string.Equals(ans, wrongAns, StringComparison.Ordinal))
        {
            ChoiceFlowchart.Record(AnswerKind.Wrong, ans);
            onWrongAnswer?.Invoke();
        }
        Close();
        ans = "";
    }

    /// <summary>A rewarded advert makes the right answer glow; with free hints tuned on, the glow comes at once.</summary>
    public void GiveHint()
    {
        if (RemoteTuning.Current.HintsFree)
        {
            HintCallBack();
            return;
        }
        var sdk = KestovaSdkManagerBase.Instance;
        if (!sdk.IsAlive()) return;
        sdk.ShowRewardedVideoAd(RewardedPlacementName.Hint, HintCallBack, ShowHintUnavailable);
    }

    /// <summary>
    /// The rewarded third option: a rewarded advert (placement <see cref="RewardedPlacementName.UnlockItem"/>, the
    /// option unlocks an extra branch of the story) plays the option's timeline; without an advert the notice shows.
    /// </summary>
    public void OnClickRewardedOption()
    {
        var sdk = KestovaSdkManagerBase.Instance;
        if (!sdk.IsAlive())
        {
            adNotAvailable?.SetActive(true);
            return;
        }
        sdk.ShowRewardedVideoAd(RewardedPlacementName.UnlockItem, RewardedOptionCallBack, () => adNotAvailable?.SetActive(true));
    }

    private void RewardedOptionCallBack()
    {
        ChoiceFlowchart.Record(AnswerKind.Rewarded, rewardedTxt?.Value ?? "");
        CutScenesManager.instance!.OnClickRewardedOption();
        Close();
    }

    private void HintCallBack()
    {
        if (hintGlow is null || correctAnsButton is null) return;
        hintGlow.SetActive(true);
        // The glow lies behind the right answer's card, at its place, so it rings the card and never covers its text.
        if (hintGlow.RectTransform is { } glow && correctAnsButton.RectTransform is { } card && card.Parent is { } cards)
        {
            hintGlow.Transform.SetParent(cards, worldPositionStays: false);
            hintGlow.Transform.SetSiblingBefore(card);
            glow.AnchorMin = card.AnchorMin;
            glow.AnchorMax = card.AnchorMax;
            glow.Pivot = card.Pivot;
            glow.AnchoredPosition = card.AnchoredPosition;
            // As wide and tall as the card at its text size, plus the rim.
            glow.SizeDelta = card.SizeDelta + new Vector2(HintRim, HintRim) * 2f;
            if (hintTag is not null)
            {
                hintTag.Transform.SetParent(card, worldPositionStays: false);
                hintTag.Transform.SetAsLastSibling();
            }
        }
        // A glow animated by an earlier hint keeps its endless tweens; they are replaced, not stacked.
        World.Tweens.KillTarget(hintGlow.Transform);
        hintGlow.Transform.LocalScale = Vector3.One;
        World.Tweens.Scale(hintGlow.Transform, Vector3.One * HintGlowScale, HintPulseSeconds).SetLoops(-1, LoopType.Yoyo);
        if ((hintGlowImage ??= hintGlow.GetComponent<Image>()) is { } image)
        {
            World.Tweens.KillTarget(image);
            image.Color = image.Color.WithAlpha(HintAlphaFrom);
            World.Tweens.To(image, () => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 1f, HintPulseSeconds).SetLoops(-1, LoopType.Yoyo);
        }
        hintButton?.SetActive(false);
    }

    private void ShowHintUnavailable()
    {
        if (hintButton is not null && hintButton.Transform.Children.Count > 0) hintButton.Transform.Children[0].GameObject.SetActive(true);
    }

    private void Close()
    {
        hintGlow?.SetActive(false);
        hintTag?.SetActive(false);
        hintButton?.SetActive(false);
        questionSectionPanel?.SetActive(false);
        questionMusicLoop?.SetActive(false);
    }

    private static void SetAnswer(Text? label, string answer)
    {
        if (label is null) return;
        label.Value = answer;
        ButtonOf(label)?.SetActive(answer.Length > 0);
    }

    private static GameObject? ButtonOf(Text? label) => label?.Transform.Parent?.GameObject;

    internal static void ResetEvents()
    {
        onCorrectAnswer = null;
        onWrongAnswer = null;
    }
}
