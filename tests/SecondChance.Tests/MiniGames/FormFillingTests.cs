/*
 * Checks the form mini-game, where three questions with four answers each are ticked on a sheet
 * that slides into view. The constructor builds the canvas, buttons, ticks and sound by hand and
 * leaves the form inactive. Show activates it, starts the game and waits for the slide, after
 * which Tap presses buttons through the input system. Some tests call the answer methods directly,
 * to pass numbers that no tap could give or to answer before the sheet has arrived.
 */
using System.Numerics;
using Vesta;
using Vesta.Audio;
using Vesta.Input;
using Vesta.Ui;
using Vintor.MiniGames;

namespace SecondChance.Tests.MiniGames;

[Collection(SystemStateCollection.Name)]
public sealed class FormFillingTests : IDisposable
{
    private readonly MiniGameFixture _fixture = new();
    private readonly FormFillingMiniGame _form;
    private readonly Image[] _ticks;
    private readonly List<string> _heard = new();

    public FormFillingTests()
    {
        var world = _fixture.World;
        var canvas = world.CreateUiObject("Form canvas");
        canvas.AddComponent<Canvas>();
        var sheet = world.CreateUiObject("Sheet", canvas.Transform).RectTransform!;
        sheet.SizeDelta = new Vector2(1000f, 1800f);
        // The sheet starts 1900 units below its resting place at zero, and the slide has to bring
        // it there.
        sheet.AnchoredPosition = new Vector2(0f, -1900f);
        var area = world.CreateUiObject("Answers", sheet);
        area.RectTransform!.Stretch();
        area.SetActive(false);
        var hint = world.CreateUiObject("Hint", sheet);
        hint.SetActive(false);
        // Twelve buttons serve the three questions, four each. The thirteenth exists but belongs
        // to no question, which the out-of-range test relies on.
        var buttons = new Button[13];
        for (var i = 0; i < buttons.Length; i++)
        {
            var rect = world.CreateUiObject("Answer " + i, area.Transform).RectTransform!;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(200f, 100f);
            // The pivot is off centre on purpose, so a tick placed at the pivot can be told from
            // one placed in the middle of the button.
            rect.Pivot = new Vector2(0.2f, 0.5f);
            // Lays the buttons out in rows of four, one row to a question. Button 5 is column 1 of
            // row 1, at x = -300 + 200 = -100 and y = -150 - 150 = -300.
            rect.AnchoredPosition = new Vector2(-300f + i % 4 * 200f, -150f - i / 4 * 150f);
            rect.GameObject.AddComponent<Image>();
            buttons[i] = rect.GameObject.AddComponent<Button>();
        }
        _ticks = Enumerable.Range(1, 3).Select(q =>
        {
            var tick = world.CreateUiObject("Tick " + q, sheet);
            tick.SetActive(false);
            return tick.AddComponent<Image>(i => i.Type = ImageType.Filled);
        }).ToArray();
        var sound = world.CreateObject("Tick sound").AddComponent<AudioSource>(a =>
        {
            a.PlayOnAwake = false;
            a.Clip = Synth.Tone("tick", Waveform.Sine, 880f, 0.5f, 0.2f);
        });
        var formObject = world.CreateObject("Form");
        // Inactive until a test activates it, because activation starts the slide and the fields
        // below must be filled by then.
        formObject.SetActive(false);
        _form = formObject.AddComponent<FormFillingMiniGame>(f =>
        {
            f.formImage = sheet;
            f.playableArea = area;
            f.tutorialImage = hint;
            f.answerButtons = buttons;
            f.firstQuestionTickImage = _ticks[0];
            f.secondQuestionTickImage = _ticks[1];
            f.thirdQuestionTickImage = _ticks[2];
            f.questionsAnswered = new bool[3];
            f.tickAudioSource = sound;
        });
        _form.onMiniGameCompleted.AddListener(() => _heard.Add("completed"));
    }

    public void Dispose() => _fixture.Dispose();

    private void Show()
    {
        _form.GameObject.SetActive(true);
        _form.StartMiniGame();
        // Long enough for the slide to end; taps before that would find no answers to hit.
        _fixture.RunFor(0.6);
    }

    private void Tap(int answer)
    {
        _fixture.World.Input.TapCentreOf(_form.answerButtons[answer]!.GameObject);
        _fixture.Step(2);
    }

    [Fact]
    public void TheSheetSlidesInAndOnlyThenShowsTheAnswersAndTheHint()
    {
        // The slide needs no StartMiniGame call. After one frame the answers are still hidden, and
        // after the slide both they and the hint are shown.
        _form.GameObject.SetActive(true);
        _fixture.Step();
        Assert.False(_form.playableArea!.ActiveSelf);

        _fixture.RunFor(0.6);

        Assert.Equal(Vector2.Zero, _form.formImage!.AnchoredPosition);
        Assert.True(_form.playableArea.ActiveSelf && _form.tutorialImage!.ActiveSelf);
    }

    [Fact]
    public void ATapTicksItsAnswerAndAnotherAnswerOfTheSameQuestionMovesTheTickAndRefillsIt()
    {
        Show();
        Tap(1);
        Assert.False(_form.tutorialImage!.ActiveSelf);
        // Gives the tick time to fill completely, so the low fill amount after the next tap proves
        // that it started again.
        _fixture.RunFor(0.4);
        Assert.Equal((1f, _form.answerButtons[1]!.Transform), (_ticks[0].FillAmount, _ticks[0].Transform.Parent));

        // Answers 1 and 3 both belong to the first question (1 / 4 and 3 / 4 are 0), so the same
        // tick moves and StepsDone stays 1.
        Tap(3);
        Assert.Same(_form.answerButtons[3]!.Transform, _ticks[0].Transform.Parent);
        var scaler = _fixture.World.Input.Scaler;
        var button = scaler.ScreenRectOf(_form.answerButtons[3]!.GameObject);
        // The tick's centre lies on the button's pivot, 0.2 of its width from the left. A button
        // 200 wide starting at x = 300 would have it at 340, not at 400.
        Assert.Equal(new Vector2(button.X + button.Width * 0.2f, button.Center.Y), scaler.ScreenRectOf(_ticks[0].GameObject).Center);
        Assert.InRange(_ticks[0].FillAmount, 0f, 0.5f);
        Assert.True(_form.tickAudioSource!.IsPlaying);
        // A playback time near zero shows that the sound was started by this tap.
        Assert.InRange(_form.tickAudioSource.PlaybackTime, 0f, 0.05f);
        Assert.Equal((1, 3), (_form.StepsDone, _form.StepCount));
        Assert.False(_ticks[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void TheLastAnswerCompletesAFifthOfASecondLaterAndTapsMeanwhileAreIgnored()
    {
        Show();
        Tap(0);
        Tap(5);
        Tap(10);
        // Answer 11 belongs to the third question, like answer 10, but by now every question is
        // answered and the form is waiting to complete, so the tick stays on 10.
        Tap(11);
        Assert.Same(_form.answerButtons[10]!.Transform, _ticks[2].Transform.Parent);
        Assert.Empty(_heard);

        _fixture.RunFor(0.3);

        Assert.Equal(["completed"], _heard);
        Assert.Equal(["Step_1", "Step_2"], _fixture.Steps);
    }

    /// <summary>
    /// Answer 12 has a button but falls in a fourth question (12 / 4 = 3), which is logged. Answers
    /// 13 and -1 have no button and are passed over without a message.
    /// </summary>
    [Theory]
    [InlineData(12, true)]
    [InlineData(13, false)]
    [InlineData(-1, false)]
    public void AnAnswerBeyondTheThirdQuestionIsLoggedAndTicksNothing(int answer, bool logged)
    {
        Show();

        _form.AnswerQuestion(answer);

        Assert.Equal(logged, _fixture.Game.Logged(FormFillingMiniGame.OutOfRangeMessage));
        Assert.All(_ticks, t => Assert.False(t.GameObject.ActiveSelf));
        Assert.Equal(0, _form.StepsDone);
    }

    [Fact]
    public void AnAnswerButtonPopsInFromNothingEachTimeItIsShown()
    {
        var button = _fixture.World.CreateUiObject("Pop");
        button.SetActive(false);
        button.AddComponent<AnswerButtons>();
        // Starts from zero, so the full scale reached below comes from showing the button. Hiding
        // it sets the scale back to zero at once, ready for the next time.
        button.Transform.LocalScale = Vector3.Zero;

        button.SetActive(true);
        _fixture.RunFor(0.4);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        button.SetActive(false);
        Assert.Equal(Vector3.Zero, button.Transform.LocalScale);
    }

    [Fact]
    public void TheKeyboardAnswersTheFirstOpenQuestionOnceTheAnswersShow()
    {
        _form.GameObject.SetActive(true);
        _form.StartMiniGame();
        // The answers are not shown yet, so this has no effect.
        _form.AnswerNextQuestion(2);
        Assert.Equal(0, _form.StepsDone);

        _fixture.RunFor(0.6);
        // Answers the second question ahead of the first. The next call must then go back to the
        // first question, where choice 2 is button 2.
        _form.AnswerQuestion(4);
        _form.AnswerNextQuestion(2);
        // Choices count from 0 to 3, so 4 is ignored. Otherwise the third question would be
        // answered and StepsDone would be 3.
        _form.AnswerNextQuestion(4);

        Assert.Same(_form.answerButtons[2]!.Transform, _ticks[0].Transform.Parent);
        Assert.Same(_form.answerButtons[4]!.Transform, _ticks[1].Transform.Parent);
        Assert.Equal(2, _form.StepsDone);
    }
}
