using Vesta.Rendering;
using RaylibApi = Raylib_cs.Raylib;

namespace Vesta.Raylib;

/// <summary>
/// Widths from the real font, measured on faces loaded once at a fixed size so that layouts stay the same when
/// the window (and so the drawn size) changes; advances scale with the font size.
/// </summary>
public sealed class RaylibFontMetrics : IFontMetrics
{
    private const float MeasureSize = 64f;

    private readonly FontSet _fonts;

    public RaylibFontMetrics(FontSet fonts)
    {
        _fonts = fonts;
        _fonts.MatchScale(MeasureSize / 128f);
    }

    public float MeasureWidth(string text, float fontSize, bool bold)
    {
        if (text.Length == 0) return 0f;
        var font = bold ? _fonts.Bold : _fonts.Regular;
        return RaylibApi.MeasureTextEx(font, text, MeasureSize, 0f).X * (fontSize / MeasureSize);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
