namespace Vesta.Rendering;

/// <summary>
/// Deterministic widths close to a proportional sans-serif face, by character class, for layout without a
/// window. The backend replaces it with the real font's metrics.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public static readonly ApproximateFontMetrics Instance = new();

    private const float BoldWidening = 1.08f;

    public float MeasureWidth(string text, float fontSize, bool bold)
    {
        var em = 0f;
        foreach (var c in text) em += Advance(c);
        return em * fontSize * (bold ? BoldWidening : 1f);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    private static float Advance(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'j' or 'l' or '!' or '|' or '\'' or '.' or ',' or ':' or ';' => 0.28f,
        'f' or 't' or 'r' or 'I' or '(' or ')' or '[' or ']' or '-' => 0.38f,
        'm' or 'w' => 0.86f,
        'M' or 'W' => 0.92f,
        >= 'A' and <= 'Z' => 0.70f,
        >= '0' and <= '9' => 0.60f,
        _ => 0.56f,
    };
}
