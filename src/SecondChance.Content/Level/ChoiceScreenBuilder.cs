using System.Numerics;
using SecondChance.Content.Audio;
using SecondChance.Content.Screens;
using Vesta;
using Vesta.Audio;
using Vesta.Ui;
using Vintor.Level;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.Level;

/// <summary>
/// The choice screen and the caption box of a level scene, in the game's style: a question above two paper answer
/// cards, a gold card for the rewarded option, a hint pill, and the breathing gold glow of the hint.
/// </summary>
public static class ChoiceScreenBuilder
{
    public const int SortOrder = 10;
    public const string Question = "What should Eli do?";
    public static readonly Vector2 CardSize = new(880f, 150f);

    public static (QuestionSection Question, CaptionBox Captions) Build(World world, Transform? parent, GameObject fastForwardButton)
    {
        var canvas = CanvasRoot(world, "StoryCanvas", SortOrder, parent);
        var captions = BuildCaptions(world, canvas.Transform);

        var panel = Fill(world, "Question panel", canvas.Transform);
        Paint(Fill(world, "Dim", panel), new Color(0.05f, 0.07f, 0.12f, 0.45f), tappable: true);
        var question = Label(world, "Question", panel, Bottom, new Vector2(0f, 1290f), new Vector2(960f, 110f), Question, 62f, Color.White, bold: true);
        var first = AnswerCard(world, panel, "First answer", new Vector2(0f, 1120f));
        var second = AnswerCard(world, panel, "Second answer", new Vector2(0f, 940f));

        var rewarded = Place(world, "Rewarded option", panel, Bottom, new Vector2(0f, 760f), CardSize);
        var rewardedFace = Paint(rewarded, ScreenPalette.Gold, ScreenArt.Card, tappable: true);
        var rewardedLabel = Write(Place(world, "Label", rewarded, Centre, new Vector2(40f, 0f), CardSize - new Vector2(160f, 20f)), "", 44f, ScreenPalette.Ink, bold: true);
        var badge = Place(world, "Advert badge", rewarded, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(100f, 70f));
        Paint(badge, ScreenPalette.Ink, PillShape(badge));
        Write(Fill(world, "Text", badge), "AD", 36f, ScreenPalette.Gold, bold: true);
        var rewardedButton = rewarded.GameObject.AddComponent<Button>(b => b.TargetGraphic = rewardedFace);

        var hint = Pill(world, "Hint", panel, Bottom, new Vector2(0f, 590f), new Vector2(420f, 120f), "HINT  AD >", ScreenPalette.Harbour, ScreenPalette.DeepHarbour, 46f,
            firstChild: r => Label(world, "No video", r, Top, new Vector2(0f, 36f), new Vector2(360f, 56f), "No video right now", 34f, ScreenPalette.Alarm, bold: true).GameObject.SetActive(false));

        var glow = Place(world, "Hint glow", panel, Centre, Vector2.Zero, CardSize + new Vector2(40f, 40f));
        glow.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = ScreenArt.Glow;
            i.Color = ScreenPalette.Gold;
            i.RaycastTarget = false;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
        });

        var music = world.CreateObject("Question music", canvas.Transform);
        music.AddComponent<AudioSource>(s =>
        {
            s.Clip = ChapterSounds.ChoiceLoop.Clip;
            s.Loop = true;
            s.Volume = 0.6f;
        });
        music.SetActive(false);

        // The shared notice, above the question so it covers no answer while it floats up and fades.
        var notice = LevelCompletePanelBuilder.AdNotice(world, canvas.Transform);
        notice.RectTransform!.AnchoredPosition = new Vector2(0f, 460f);
        panel.GameObject.SetActive(false);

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
            q.hintButton = hint.GameObject;
            q.hintCaption = hint.Transform.Find("Face/Caption")?.GetComponent<Text>();
            q.freeHintCaption = "HINT  FREE";
            q.fastForwardButton = fastForwardButton;
        });
        foreach (var label in new[] { first, second })
            label.Transform.Parent!.GetComponent<Button>()!.OnClick.Add(() => section.OnClickAnswer(label.Value));
        rewardedButton.OnClick.Add(section.OnClickRewardedOption);
        hint.OnClick.Add(section.GiveHint);
        return (section, captions);
    }

    /// <summary>A paper card whose label is its direct child, so the choice screen finds the button as the label's parent.</summary>
    private static Text AnswerCard(World world, RectTransform panel, string name, Vector2 position)
    {
        // The lip is the card's sibling, drawn before it, so it shows only as the darker edge below the face.
        Paint(Place(world, name + " lip", panel, Bottom, position + new Vector2(0f, -10f), CardSize), ScreenPalette.Stone, ScreenArt.Card);
        var card = Place(world, name, panel, Bottom, position, CardSize);
        var face = Paint(card, ScreenPalette.Paper, ScreenArt.Card, tappable: true);
        var label = Write(Place(world, "Label", card, Centre, Vector2.Zero, CardSize - new Vector2(60f, 20f)), "", 46f, ScreenPalette.Ink, bold: true);
        card.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        return label;
    }

    private static CaptionBox BuildCaptions(World world, Transform canvas)
    {
        // Above the banner advert that sits along the bottom edge.
        var box = Place(world, "Caption", canvas, Bottom, new Vector2(0f, 340f), new Vector2(980f, 300f));
        var group = box.GameObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        Paint(Place(world, "Shadow", box, Centre, new Vector2(0f, -12f), new Vector2(990f, 310f)), new Color(0f, 0f, 0f, 0.35f), ScreenArt.Card);
        Paint(Fill(world, "Body", box), ScreenPalette.Paper, ScreenArt.Card);
        var speaker = Write(Place(world, "Speaker", box, TopLeft, new Vector2(250f, -46f), new Vector2(440f, 60f)), "", 40f, ScreenPalette.Harbour, TextAlignment.MiddleLeft, bold: true);
        var line = Write(Place(world, "Line", box, Centre, new Vector2(0f, -28f), new Vector2(900f, 190f)), "", 44f, ScreenPalette.Ink, TextAlignment.UpperLeft);
        return canvas.GameObject.AddComponent<CaptionBox>(c =>
        {
            c.box = box.GameObject;
            c.group = group;
            c.speakerText = speaker;
            c.lineText = line;
        });
    }
}
