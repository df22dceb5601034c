namespace Vintor.Platform;

/// <summary>One parameter of an analytics event: a text or a number.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string name, string? text, double? number)
    {
        Name = name;
        Text = text;
        Number = number;
    }

    public string Name { get; }

    /// <summary>The text value, or null for a number parameter.</summary>
    public string? Text { get; }

    /// <summary>The number value, or null for a text parameter.</summary>
    public double? Number { get; }

    public static AnalyticsParameter OfText(string name, string value) => new(name, value, null);

    public static AnalyticsParameter OfNumber(string name, double value) => new(name, null, value);
}
