using System.Numerics;
using Vesta;
using Vesta.Audio;
using Vesta.Tweens;
using Vesta.Ui;
using Vesta.Ui.Tweening;
using Vintor.Core;

namespace Vintor.MiniGames;

/// <summary>
/// A paper form of multiple-choice questions, four answers per question in question order. Each tap ticks its
/// answer (a later tap on the same question moves the tick); 0.3 s after the last question has an answer the
/// mini-game completes. No answer is wrong.
/// </summary>
public sealed class FormFillingMiniGame : MiniGameBase, IMiniGameProgress
{
    public const int AnswersPerQuestion = 4;
    public const float SlideSeconds = 0.5f;
    public const float TickSeconds = 0.3f;
    public const float CompleteDelay = 0.3f;
    public const string OutOfRangeMessage = "Button index out of expected range.";

    public Canvas? formFillingCanvas;
    public Image? firstQuestionTickImage;
    public Image? secondQuestionTickImage;
    public Image? thirdQuestionTickImage;
    public RectTransform? formImage;
    public GameObject? tutorialImage;
    public GameObject? playableArea;
    public Button?[] answerButtons = [];
    public bool[] questionsAnswered = [];
    public AudioSource? tickAudioSource;

    public bool allQuestionsAnswered => Array.TrueForAll(questionsAnswered, answered => answered);

    public int StepCount => questionsAnswered.Length;

    /// <summary>Read by the counter every frame, so counted without allocating.</summary>
    public int StepsDone
    {
        get
        {
            var answered = 0;
            foreach (var question in questionsAnswered) answered += question ? 1 : 0;
            return answered;
        }
    }

    /// <summary>Slides the sheet in; the answers and the hint appear once it has landed.</summary>
    protected override void OnEnable()
    {
        if (!formImage.IsAlive()) return;
        World.Tweens.MoveAnchored(formImage, Vector2.Zero, SlideSeconds).SetEase(Ease.InOutElastic).OnComplete(() =>
        {
            playableArea?.SetActive(true);
            tutorialImage?.SetActive(true);
        });
    }

    /// <summary>Binds every answer button anew on each call, so a second start makes each tap answer twice.</summary>
    public override void StartMiniGame()
    {
        for (var i = 0; i < answerButtons.Length; i++)
        {
            var index = i;
            answerButtons[i]?.OnClick.AddListener(() => AnswerQuestion(index));
        }
        base.StartMiniGame();
    }

    public void AnswerQuestion(int i)
    {
        if (i < 0 || i >= answerButtons.Length || allQuestionsAnswered) return;
        if (tutorialImage.IsAlive() && tutorialImage.ActiveSelf) tutorialImage.SetActive(false);
        var question = i / AnswersPerQuestion;
        var tick = question switch
        {
            0 => firstQuestionTickImage,
            1 => secondQuestionTickImage,
            2 => thirdQuestionTickImage,
            _ => null,
        };
        if (question > 2) GameLog.ShowMessage(OutOfRangeMessage);
        else SetTick(tick, i);
        if (question < questionsAnswered.Length) questionsAnswered[question] = true;
        if (allQuestionsAnswered) Invoke(nameof(CompleteGame), CompleteDelay);
    }

    /// <summary>
    /// The keyboard's way: answer <paramref name="answer"/> (0 to 3) of the first question without an answer, once
    /// the answers are showing.
    /// </summary>
    public void AnswerNextQuestion(int answer)
    {
        if (playableArea.IsAlive() && !playableArea.ActiveInHierarchy) return;
        var question = Array.IndexOf(questionsAnswered, false);
        if (question < 0 || answer < 0 || answer >= AnswersPerQuestion) return;
        AnswerQuestion(question * AnswersPerQuestion + answer);
    }

    public void CompleteGame() => CompleteMiniGame();

    /// <summary>A rectangle is placed by its anchors, so it sits on its parent's pivot by anchoring there.</summary>
    private static void SitOnPivot(Transform child, Transform parent)
    {
        if (child is RectTransform rect && parent is RectTransform parentRect)
        {
            rect.AnchorMin = rect.AnchorMax = parentRect.Pivot;
            rect.AnchoredPosition = Vector2.Zero;
            return;
        }
        child.LocalPosition = Vector3.Zero;
    }

    /// <summary>Moves the question's tick onto button <paramref name="i"/> and draws it in from nothing, with its sound.</summary>
    private void SetTick(Image? tick, int i)
    {
        if (!tick.IsAlive() || answerButtons[i] is not { } button || !button.IsAlive()) return;
        tick.Transform.SetParent(button.Transform, worldPositionStays: true);
        SitOnPivot(tick.Transform, button.Transform);
        tick.Transform.LocalRotation = Quaternion.Identity;
        World.Tweens.KillTarget(tick);
        tick.GameObject.SetActive(true);
        World.Tweens.Fill(tick, 1f, TickSeconds).From(0f);
        if (!tickAudioSource.IsAlive()) return;
        tickAudioSource.Stop();
        tickAudioSource.Play();
    }
}
