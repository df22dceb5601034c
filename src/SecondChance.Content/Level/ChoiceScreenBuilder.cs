/*
 * Builds the level's choice screen and caption box on one canvas and returns the two components
 * that run them. Build lays out the caption first, then a full-screen question panel with the
 * cards, hint and glow, and last adds the controllers to the canvas and connects the buttons. The
 * panel ends up switched off, while the controllers, the captions, the music object and the notice
 * hang from the canvas beside it, so hiding the question leaves them in place. AnswerCard and
 * BuildCaptions make the repeated or separate parts, and the card texts start empty and are filled
 * in at run time.
 */
using System.Numerics;
using SecondChance.Content.Audio;
using SecondChance.Content.Screens;
using Vesta;
using Vesta.Audio;
using Vesta.Ui;
using Vesta.Ui.Focus;
using Vintor.Level;
using Vintor.Screens;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.Level;

/// <summary>
/// The choice screen and the caption box of a level scene, in the game's style: a question above two paper answer
/// cards, a gold card for the rewarded option, a hint pill, and the breathing gold glow of the hint.
/// </summary>
public static class ChoiceScreenBuilder
{
    /// <summary>
    /// Lower than LevelRig's fade canvases (40 and 41), so a fade covers the question and the
    /// captions.
    /// </summary>
    public const int SortOrder = 10;
    public const string Question = "What should Eli do?";
    /// <summary>
    /// Shared by both answers, their lips, the rewarded card and the hint glow, so a change here
    /// resizes them together, but the fixed y positions in Build must then be moved by hand.
    /// </summary>
    public static readonly Vector2 CardSize = new(880f, 150f);

    /// <summary>
    /// The answer cards already start this far apart: 1120 - 940 = 180, which is the card's 150
    /// plus 30.
    /// </summary>
    private const float RowGap = 30f;
    private const float CaptionHeight = 300f;
    private const float QuestionHeight = 110f;
    /// <summary>
    /// The font sizes and heights from here on are used twice, once to create a text and once as
    /// its base in the text size layout. Keep both uses on the same constant, or the layout will
    /// work from a size the text was not built with.
    /// </summary>
    private const float QuestionFont = 62f;
    private const float AnswerFont = 46f;
    private const float RewardedFont = 44f;
    private const float SpeakerFont = 40f;
    private const float SpeakerHeight = 60f;
    private const float LineFont = 44f;
    private const float LineHeight = 190f;

    public static (QuestionSection Question, CaptionBox Captions) Build(World world, Transform? parent, GameObject fastForwardButton)
    {
        var canvas = CanvasRoot(world, "StoryCanvas", SortOrder, parent);
        // Made before the panel, so the caption is the earlier sibling and the panel's dim draws
        // over it.
        var captions = BuildCaptions(world, canvas.Transform);

        var panel = Fill(world, "Question panel", canvas.Transform);
        // Tappable, so the dim takes the taps that miss a button and they don't reach what lies
        // behind the question.
        Paint(Fill(world, "Dim", panel), new Color(0.05f, 0.07f, 0.12f, 0.45f), tappable: true);
        var question = Label(world, "Question", panel, Bottom, new Vector2(0f, 1290f), new Vector2(960f, QuestionHeight), Question, QuestionFont, Color.White, bold: true);
        var first = AnswerCard(world, panel, "First answer", new Vector2(0f, 1120f), out var firstLip);
        var second = AnswerCard(world, panel, "Second answer", new Vector2(0f, 940f), out var secondLip);

        var rewarded = Place(world, "Rewarded option", panel, Bottom, new Vector2(0f, 760f), CardSize);
        var rewardedFace = Paint(rewarded, ScreenPalette.Gold, ScreenArt.Card, tappable: true);
        // The label is 880 - 160 = 720 wide and moved 40 right, which leaves about 120 free at the
        // left for the advert badge and 40 at the right.
        var rewardedLabel = Write(Place(world, "Label", rewarded, Centre, new Vector2(40f, 0f), CardSize - new Vector2(160f, 20f)), "", RewardedFont, ScreenPalette.Ink, bold: true);
        var badge = Place(world, "Advert badge", rewarded, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(100f, 70f));
        Paint(badge, ScreenPalette.Ink, PillShape(badge));
        Write(Fill(world, "Text", badge), "AD", 36f, ScreenPalette.Gold, bold: true);
        var rewardedButton = rewarded.GameObject.AddComponent<Button>(b => b.TargetGraphic = rewardedFace);

        // The "No video" label is created with the pill but starts hidden.
        var hint = Pill(world, "Hint", panel, Bottom, new Vector2(0f, 590f), new Vector2(420f, 120f), "HINT  AD >", ScreenPalette.Harbour, ScreenPalette.DeepHarbour, 46f,
            firstChild: r => Label(world, "No video", r, Top, new Vector2(0f, 36f), new Vector2(360f, 56f), "No video right now", 34f, ScreenPalette.Alarm, bold: true).GameObject.SetActive(false));

        // A gold rim behind the right answer's card, sized to it when the hint places it, so only its edge shows.
        var glow = Place(world, "Hint glow", panel, Centre, Vector2.Zero, CardSize + new Vector2(QuestionSection.HintRim * 2f, QuestionSection.HintRim * 2f));
        // The image ignores raycasts, so the glow can lie over or under a card without taking its
        // taps.
        var glowImage = glow.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = ScreenArt.Rounded(CardSize + new Vector2(QuestionSection.HintRim * 2f, QuestionSection.HintRim * 2f), 46f);
            i.Color = ScreenPalette.Gold;
            i.RaycastTarget = false;
        });
        // A child of the glow, so it moves and hides with it. Both HintGlowContrast and
        // QuestionSection receive this same object.
        var contrastTag = Place(world, "Hint tag", glow, new Vector2(1f, 0.5f), new Vector2(-90f, 0f), new Vector2(150f, 70f));
        Paint(contrastTag, ScreenPalette.Ink, PillShape(contrastTag));
        Write(Fill(world, "Text", contrastTag), "HINT", 36f, Color.White, bold: true);
        glow.GameObject.AddComponent<HintGlowContrast>(h =>
        {
            h.glow = glowImage;
            h.normalColor = ScreenPalette.Gold;
            h.contrastTag = contrastTag.GameObject;
        });

        // The loop has an object of its own that starts switched off, so it is turned on and off
        // as a whole. LevelRig passes the same object on to the signal manager.
        var music = world.CreateObject("Question music", canvas.Transform);
        music.AddComponent<AudioSource>(s =>
        {
            // ScenePreparation reads this clip while the loading panel is up, so its synthesis
            // doesn't fall in the frame that builds the screen.
            s.Clip = ChapterSounds.ChoiceLoop.Clip;
            s.Loop = true;
            s.Volume = 0.6f;
        });
        music.SetActive(false);

        // The shared notice, above the question so it covers no answer while it floats up and fades.
        var notice = LevelCompletePanelBuilder.AdNotice(world, canvas.Transform);
        notice.RectTransform!.AnchoredPosition = new Vector2(0f, 460f);
        panel.GameObject.SetActive(false);

        // Sits on the canvas, not on the panel, so it stays active while the panel it shows is
        // off.
        var section = canvas.AddComponent<QuestionSection>(q =>
        {
            q.questionSectionPanel = panel.GameObject;
            q.question = question;
            q.firstChoice = first;
            q.secondChoice = second;
            q.rewardedTxt = rewardedLabel;
            q.questionMusicLoop = music;
            q.rewardedBtn = rewarded.GameObject;
            q.adNotAvailable = notice;
            q.hintGlow = glow.GameObject;
            q.hintTag = contrastTag.GameObject;
            q.hintButton = hint.GameObject;
            // Found by the names of the pill's children. If UiKit renames them, the caption is
            // null here and no error is raised at this point.
            q.hintCaption = hint.Transform.Find("Face/Caption")?.GetComponent<Text>();
            q.freeHintCaption = "HINT  FREE";
            q.fastForwardButton = fastForwardButton;
        });
        canvas.AddComponent<ChoiceScreenKeys>(k =>
        {
            k.panel = panel.GameObject;
            // The answer labels' parents are the cards that carry the buttons, while the rewarded
            // option is already the card itself.
            k.answers = [first.Transform.Parent!.GameObject, second.Transform.Parent!.GameObject, rewarded.GameObject];
            k.hint = hint.GameObject;
        });
        canvas.AddComponent<TextSizeLayout>(l =>
        {
            l.baseline = BannerBand.Top;
            l.gap = RowGap;
            // Listed from the bottom of the screen to the top, the order in which they are stacked
            // above the banner with RowGap between them. The hint keeps its height because its
            // caption is not among the texts below. The lips go with their cards at -10, the same
            // offset AnswerCard gives them.
            l.rows =
            [
                new(captions.box!.RectTransform!, CaptionHeight, Grows: true),
                new(hint.GameObject.RectTransform!, hint.GameObject.RectTransform!.SizeDelta.Y, Grows: false),
                new(rewarded, CardSize.Y, Grows: true),
                new(second.Transform.Parent!.GameObject.RectTransform!, CardSize.Y, Grows: true, (secondLip, -10f)),
                new(first.Transform.Parent!.GameObject.RectTransform!, CardSize.Y, Grows: true, (firstLip, -10f)),
                new(question.GameObject.RectTransform!, QuestionHeight, Grows: true),
            ];
            // The answer and rewarded texts are limited to 150 - 20 = 130, the height their labels
            // are created with, so a change to one must be made to the other.
            l.texts =
            [
                new(question, QuestionFont), new(first, AnswerFont, CardSize.Y - 20f), new(second, AnswerFont, CardSize.Y - 20f),
                new(rewardedLabel, RewardedFont, CardSize.Y - 20f), new(captions.speakerText!, SpeakerFont, SpeakerHeight),
                new(captions.lineText!, LineFont, LineHeight),
            ];
        });
        // The text is read at the click, not now, since the label is still empty while the screen
        // is built. The section is told the answer's text, not which card was pressed.
        foreach (var label in new[] { first, second })
            label.Transform.Parent!.GetComponent<Button>()!.OnClick.Add(() => section.OnClickAnswer(label.Value));
        first.Transform.Parent!.GameObject.AddComponent<DefaultFocus>();
        rewardedButton.OnClick.Add(section.OnClickRewardedOption);
        hint.OnClick.Add(section.GiveHint);
        return (section, captions);
    }

    /// <summary>A paper card whose label is its direct child, so the choice screen finds the button as the label's parent.</summary>
    private static Text AnswerCard(World world, RectTransform panel, string name, Vector2 position, out RectTransform lip)
    {
        // The lip is the card's sibling, drawn before it, so it shows only as the darker edge below the face.
        lip = Place(world, name + " lip", panel, Bottom, position + new Vector2(0f, -10f), CardSize);
        // Painted without being tappable, so only the face above it reacts.
        Paint(lip, ScreenPalette.Stone, ScreenArt.Card);
        var card = Place(world, name, panel, Bottom, position, CardSize);
        var face = Paint(card, ScreenPalette.Paper, ScreenArt.Card, tappable: true);
        var label = Write(Place(world, "Label", card, Centre, Vector2.Zero, CardSize - new Vector2(60f, 20f)), "", AnswerFont, ScreenPalette.Ink, bold: true);
        card.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        return label;
    }

    /// <summary>
    /// Builds the box from back to front (shadow, body, texts), since later siblings draw over
    /// earlier ones.
    /// </summary>
    private static CaptionBox BuildCaptions(World world, Transform canvas)
    {
        // Above the banner advert that sits along the bottom edge; the text size layout stacks it from there.
        var box = Place(world, "Caption", canvas, Bottom, new Vector2(0f, BannerBand.Top + CaptionHeight * 0.5f), new Vector2(980f, CaptionHeight));
        // Taps pass through the caption to whatever is under it.
        var group = box.GameObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        var shadow = Fill(world, "Shadow", box);
        // On a rectangle stretched to its parent this is extra size: the shadow is 990 by 310
        // behind a box of 980 by 300. Moved down by 12, it shows about 17 below the box and
        // nothing above it.
        shadow.SizeDelta = new Vector2(10f, 10f);
        shadow.AnchoredPosition = new Vector2(0f, -12f);
        Paint(shadow, new Color(0f, 0f, 0f, 0.35f), ScreenArt.Card);
        Paint(Fill(world, "Body", box), ScreenPalette.Paper, ScreenArt.Card);
        var speaker = Write(Place(world, "Speaker", box, TopLeft, new Vector2(400f, -46f), new Vector2(740f, SpeakerHeight)), "", SpeakerFont, ScreenPalette.Harbour, TextAlignment.MiddleLeft, bold: true);
        var line = Write(Place(world, "Line", box, Centre, new Vector2(0f, -28f), new Vector2(900f, LineHeight)), "", LineFont, ScreenPalette.Ink, TextAlignment.UpperLeft);
        // Added to the canvas, so the component stays active even when the box object is switched
        // off.
        return canvas.GameObject.AddComponent<CaptionBox>(c =>
        {
            c.box = box.GameObject;
            c.group = group;
            c.speakerText = speaker;
            c.lineText = line;
        });
    }
}
