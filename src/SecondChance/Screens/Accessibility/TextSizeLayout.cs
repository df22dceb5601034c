using System.Numerics;
using Vesta;
using Vesta.Ui;

namespace Vintor.Screens;

/// <summary>
/// Lays a screen out for the player's text size: each text takes its authored size times the scale (its box grows
/// with it where one is given), and the rows are stacked upwards from <see cref="baseline"/>, rows that hold text
/// growing with it, so that larger text pushes the rows above it up instead of running into them.
/// </summary>
public sealed class TextSizeLayout : Behaviour
{
    public sealed record ScaledText(Text Text, float FontSize, float BoxHeight = 0f);

    /// <summary>A row of the stack: its authored height, whether it grows with the text, and objects that move along with it at an offset.</summary>
    public sealed record Row(RectTransform Rect, float Height, bool Grows, params (RectTransform Rect, float Offset)[] Followers);

    /// <summary>Canvas units above the bottom edge where the lowest row starts.</summary>
    public float baseline;
    public float gap;
    public List<Row> rows = new();
    public List<ScaledText> texts = new();

    protected override void OnEnable()
    {
        PlayerPreferences.Changed += Apply;
        Apply();
    }

    protected override void OnDisable() => PlayerPreferences.Changed -= Apply;

    public void Apply()
    {
        var scale = PlayerPreferences.TextScale(World);
        foreach (var (text, size, box) in texts)
        {
            if (!text.IsAlive()) continue;
            text.FontSize = size * scale;
            if (box > 0f && text.GameObject.RectTransform is { } rect) rect.SizeDelta = rect.SizeDelta with { Y = box * scale };
        }
        var y = baseline;
        foreach (var row in rows)
        {
            var height = row.Grows ? row.Height * scale : row.Height;
            Place(row.Rect, y, height, 0f);
            foreach (var (follower, offset) in row.Followers) Place(follower, y, height, offset);
            y += height + gap;
        }
    }

    /// <summary>Puts a bottom-anchored rectangle with its bottom edge at <paramref name="bottom"/>, keeping its width.</summary>
    private static void Place(RectTransform rect, float bottom, float height, float offset)
    {
        if (!rect.IsAlive()) return;
        rect.SizeDelta = rect.SizeDelta with { Y = height };
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, bottom + height * rect.Pivot.Y + offset);
    }
}
