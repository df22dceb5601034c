namespace Vesta.Ui;

/// <summary>One laid-out line: its styled runs and its width.</summary>
public sealed class TextLine
{
    internal TextLine(TextRun[] runs, float width)
    {
        Runs = runs;
        Width = width;
    }

    public IReadOnlyList<TextRun> Runs { get; }

    public float Width { get; }

    public string PlainText => string.Concat(Runs.Select(r => r.Text));
}
