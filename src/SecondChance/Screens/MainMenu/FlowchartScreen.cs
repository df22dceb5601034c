using Vesta;
using Vesta.Rendering;
using Vesta.Ui;
using Vintor.Core;

namespace Vintor.Screens;

/// <summary>
/// The story flowchart from the menu: one chapter played so far at a time, with its picture and name, and per
/// choice its answers as cards, the ones found showing their kind and text, the others locked. It reads the
/// flowchart file, never the save.
/// </summary>
public sealed class FlowchartScreen : Behaviour
{
    public const string LockedText = "LOCKED";

    /// <summary>The cards of one choice: right, wrong and rewarded, in that order.</summary>
    public sealed record Row(GameObject Root, Text Number, Image[] Cards, Text[] Texts);

    public GameObject? panel;
    public Image? picture;
    public Text? chapterName;
    public Text? emptyNotice;
    public Button? previous;
    public Button? next;
    public List<Row> rows = new();
    public Color[] kindColors = [];
    public Color lockedColor = Color.White;

    private readonly List<FlowchartChapter> _chapters = new();
    private int _page;

    public int Page => _page;

    public int ChapterCount => _chapters.Count;

    public void Open()
    {
        _chapters.Clear();
        _chapters.AddRange(StoryFlowchart.Shared.Chapters);
        _page = 0;
        if (panel.IsAlive()) panel.SetActive(true);
        Show();
    }

    public void Close()
    {
        if (panel.IsAlive()) panel.SetActive(false);
    }

    public void NextChapter() => Turn(1);

    public void PreviousChapter() => Turn(-1);

    private void Turn(int step)
    {
        if (_chapters.Count == 0) return;
        _page = (_page + step + _chapters.Count) % _chapters.Count;
        Show();
    }

    private void Show()
    {
        var chapter = _chapters.Count > 0 ? _chapters[_page] : null;
        if (emptyNotice.IsAlive()) emptyNotice.GameObject.SetActive(chapter is null);
        if (previous.IsAlive()) previous.GameObject.SetActive(_chapters.Count > 1);
        if (next.IsAlive()) next.GameObject.SetActive(_chapters.Count > 1);
        var info = chapter is null ? null : GameData.Instance.gameLevelsInfoList.Find(row => row.levelNo == chapter.Level);
        if (picture.IsAlive())
        {
            picture.GameObject.SetActive(chapter is not null);
            if (info?.levelSprite is { } sprite) picture.Sprite = sprite;
        }
        if (chapterName.IsAlive())
            chapterName.Value = chapter is null ? "" : info is { levelName.Length: > 0 } ? $"CHAPTER {chapter.Level}: {info.levelName}" : $"CHAPTER {chapter.Level}";
        for (var i = 0; i < rows.Count; i++)
        {
            var sequence = chapter is not null && i < chapter.Sequences.Count ? chapter.Sequences[i] : null;
            rows[i].Root.SetActive(sequence is not null);
            if (sequence is not null) ShowRow(rows[i], i, sequence);
        }
        if (chapter is not null && chapter.Sequences.Count > rows.Count)
            World.Log.Warning($"Story flowchart: chapter {chapter.Level} has {chapter.Sequences.Count} choices; the screen shows the first {rows.Count}.");
    }

    private void ShowRow(Row row, int index, FlowchartSequence sequence)
    {
        row.Number.Value = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var k = 0; k < row.Cards.Length; k++)
        {
            var kind = (AnswerKind)k;
            var offered = kind != AnswerKind.Rewarded || sequence.HasRewardedOption;
            row.Cards[k].GameObject.SetActive(offered);
            if (!offered) continue;
            var found = sequence.Found(kind);
            row.Cards[k].Color = found is null ? lockedColor : kindColors[k];
            row.Texts[k].Value = found is null ? LockedText : $"<b>{KindName(kind)}</b>\n{found}";
        }
    }

    /// <summary>The card's word for the kind, so a found answer is told by more than its colour.</summary>
    public static string KindName(AnswerKind kind) => kind switch
    {
        AnswerKind.Right => "RIGHT",
        AnswerKind.Wrong => "WRONG",
        _ => "GOLD",
    };
}
