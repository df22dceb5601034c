namespace Vesta.Ui;

/// <summary>A piece of one line drawn in one style: x from the line's start, in canvas units.</summary>
public readonly record struct TextRun(string Text, float X, float Width, bool Bold, RichText.Rgb? Color);
