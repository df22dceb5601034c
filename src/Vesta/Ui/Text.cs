using Vesta.Rendering;

namespace Vesta.Ui;

/// <summary>A text label: the rich-text subset, a size in canvas units, an alignment in its rectangle, wrapping.</summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private TextLayout? _layout;
    private LayoutKey _layoutKey;
    private string? _plain;
    private string _plainOf = "";
    private bool _plainRich;

    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Whether words move to a new line at the rectangle's width; off, lines run on past it.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The whole label in bold (&lt;b&gt; marks parts of it).</summary>
    public bool Bold { get; set; }

    /// <summary>Whether &lt;b&gt; and &lt;color=#rrggbb&gt; are read as markup rather than shown.</summary>
    public bool RichText { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The value without markup, as the player reads it.</summary>
    /// <remarks>Kept until the value or the markup switch changes, as scripts read it every few frames.</remarks>
    public string PlainText
    {
        get
        {
            if (_plain is null || !ReferenceEquals(_plainOf, _value) || _plainRich != RichText)
            {
                _plain = RichText ? Vesta.RichText.Strip(_value) : _value;
                _plainOf = _value;
                _plainRich = RichText;
            }
            return _plain;
        }
    }

    /// <summary>The layout for a rectangle <paramref name="width"/> canvas units wide; kept until something it depends on changes.</summary>
    public TextLayout GetLayout(float width, IFontMetrics metrics)
    {
        var key = new LayoutKey(_value, FontSize, Bold, Wrap, RichText, width, metrics);
        if (_layout is null || key != _layoutKey)
        {
            _layout = TextLayout.Build(_value, RichText, FontSize, Bold, Wrap, width, metrics);
            _layoutKey = key;
        }
        return _layout;
    }

    /// <summary>The layout in this label's own rectangle with the world's font metrics.</summary>
    public TextLayout Layout => GetLayout(UiLayout.PlacementOf(RectTransform).Size.X, World.Ui.FontMetrics);

    private readonly record struct LayoutKey(string Value, float FontSize, bool Bold, bool Wrap, bool RichText, float Width, IFontMetrics? Metrics);
}
