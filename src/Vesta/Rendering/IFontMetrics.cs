namespace Vesta.Rendering;

/// <summary>Measures text in the units of the font size it is given, so that layout works with or without a window.</summary>
public interface IFontMetrics
{
    /// <summary>The advance width of <paramref name="text"/> on one line.</summary>
    float MeasureWidth(string text, float fontSize, bool bold);

    /// <summary>The distance from one line's top to the next.</summary>
    float LineHeight(float fontSize);
}
