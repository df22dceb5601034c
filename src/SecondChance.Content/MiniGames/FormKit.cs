using System.Numerics;
using SecondChance.Content.Screens;
using SecondChance.Content.Validation;
using Vesta;
using Vesta.Input;
using Vesta.Rendering;
using Vesta.Ui;
using Vintor.MiniGames;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.MiniGames;

/// <summary>
/// A paper form of three questions that slides up over the scene: tap an answer and a green tick draws itself on
/// it with a pen sound; tap another answer of the same question and the tick moves there. The counter says how
/// many questions are left. The root starts inactive; the level flow activates and starts it.
/// </summary>
public sealed record FormKit(GameObject Root, FormFillingMiniGame MiniGame, IReadOnlyList<Button> Answers)
{
    public const int Questions = 3;
    public static readonly Vector2 SheetSize = new(960f, 1380f);
    public static readonly Vector2 AnswerSize = new(420f, 110f);
    private const float TickPivot = 0.13f;

    /// <summary>Where the sheet waits below the screen before it slides in.</summary>
    public static readonly Vector2 SheetStart = new(0f, -1900f);

    private static readonly Lazy<Sprite> TickSprite = new(() => Tick());

    public static FormKit Build(World world, Transform? parent, string title, IReadOnlyList<FormQuestion> questions)
    {
        if (questions.Count != Questions) throw new ContentException($"The form \"{title}\" has {questions.Count} questions; a form has {Questions}.");
        var root = world.CreateObject("Form mini-game", parent);
        var hud = MiniGameHud.Build(world, root.Transform, "Form");
        var sheet = Card(world, "Sheet", hud.Canvas, Centre, SheetStart, SheetSize, ScreenPalette.Paper);
        Write(Place(world, "Title", sheet, Top, new Vector2(0f, -90f), new Vector2(860f, 90f)), title, 56f, ScreenPalette.Ink, bold: true);
        Paint(Place(world, "Rule", sheet, Top, new Vector2(0f, -150f), new Vector2(860f, 6f)), ScreenPalette.Harbour);
        var area = Fill(world, "Answers", sheet);
        area.GameObject.SetActive(false);

        var buttons = new List<Button>();
        var ticks = new Image[Questions];
        for (var q = 0; q < Questions; q++)
        {
            var top = -220f - q * 380f;
            Write(Place(world, "Question " + (q + 1), sheet, Top, new Vector2(0f, top), new Vector2(860f, 80f)), $"{q + 1}. {questions[q].Question}", 42f, ScreenPalette.Ink, TextAlignment.MiddleLeft);
            for (var a = 0; a < FormFillingMiniGame.AnswersPerQuestion; a++)
            {
                var position = new Vector2(a % 2 == 0 ? -220f : 220f, top - 110f - a / 2 * 130f);
                buttons.Add(Answer(world, area, $"Answer {q + 1}.{a + 1}", position, questions[q].Answers[a]));
            }
            var tick = Place(world, "Tick " + (q + 1), sheet, Centre, Vector2.Zero, new Vector2(96f, 96f));
            tick.GameObject.SetActive(false);
            ticks[q] = Paint(tick, ScreenPalette.Go, TickSprite.Value);
            ticks[q].Type = ImageType.Filled;
            ticks[q].FillMethod = FillMethod.Horizontal;
        }

        var hint = hud.Hint("TAP AN ANSWER", "or press 1 to 4");
        hint.SetActive(false);
        var miniGame = root.AddComponent<FormFillingMiniGame>(f =>
        {
            f.formFillingCanvas = hud.Canvas.GetComponent<Canvas>();
            f.formImage = sheet;
            f.playableArea = area.GameObject;
            f.tutorialImage = hint;
            f.answerButtons = buttons.ToArray();
            f.firstQuestionTickImage = ticks[0];
            f.secondQuestionTickImage = ticks[1];
            f.thirdQuestionTickImage = ticks[2];
            f.questionsAnswered = new bool[Questions];
            f.tickAudioSource = hud.Sound("Pen tick", MiniGameSounds.Tick);
        });
        Key[] keys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4];
        for (var a = 0; a < keys.Length; a++)
        {
            var key = keys[a];
            hud.Canvas.GameObject.AddComponent<KeyTouch>(k => k.key = key).onKeyDown.Add(miniGame.AnswerNextQuestion, a);
        }
        hud.Counter(miniGame, "Questions left: {0}");
        hud.ChimeOnCompletion(miniGame);
        root.SetActive(false);
        return new FormKit(root, miniGame, buttons);
    }

    /// <summary>An answer box that pops in when the form's answers appear; the tick sits on its left end.</summary>
    private static Button Answer(World world, RectTransform area, string name, Vector2 position, string text)
    {
        var rect = Place(world, name, area, Top, position, AnswerSize);
        // The pivot, where the tick lands and the pop grows from, sits at the box's left end, clear of the text.
        rect.Pivot = new Vector2(TickPivot, 0.5f);
        rect.AnchoredPosition += new Vector2((TickPivot - 0.5f) * AnswerSize.X, 0f);
        rect.LocalScale = Vector3.Zero;
        var face = Paint(rect, ScreenPalette.Sky.WithAlpha(0.35f), ScreenArt.Rounded(AnswerSize, 24f), tappable: true);
        Write(Place(world, "Text", rect, Centre, new Vector2(45f, 0f), AnswerSize - new Vector2(130f, 10f)), text, 38f, ScreenPalette.Ink, TextAlignment.MiddleLeft);
        rect.GameObject.AddComponent<AnswerButtons>();
        return rect.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
    }

    /// <summary>A thick check mark, drawn left to right so a horizontal fill writes it like a pen.</summary>
    private static Sprite Tick() => Sprite.FromFunction("form-tick", 96, 96, (u, v) =>
    {
        var p = new Vector2(u, v);
        var d = Math.Min(Segment(p, new Vector2(0.12f, 0.52f), new Vector2(0.4f, 0.8f)), Segment(p, new Vector2(0.4f, 0.8f), new Vector2(0.9f, 0.18f)));
        return Color.White.WithAlpha(Math.Clamp((0.09f - d) * 60f, 0f, 1f));
    });

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
