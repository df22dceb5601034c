using System.Globalization;

namespace Vintor.Screens;

/// <summary>The chapter captions of the fail and complete panels.</summary>
public static class ChapterLabels
{
    /// <summary>The level being played, without a leading zero.</summary>
    public static string ForFailPanel(int currentLevel) =>
        string.Format(CultureInfo.InvariantCulture, "CHAPTER {0}", currentLevel);

    /// <summary>
    /// The chapter just finished, given the catalogue's current level after completion has moved it on; a current
    /// level of 1 means progress wrapped after the last chapter. Null for a value no chapter was finished at.
    /// </summary>
    public static string? ForCompletePanel(int currentLevel, int maxLevels) => currentLevel switch
    {
        1 => string.Format(CultureInfo.InvariantCulture, "CHAPTER {0}", maxLevels),
        >= 2 and <= 10 => string.Format(CultureInfo.InvariantCulture, "CHAPTER 0{0}", currentLevel - 1),
        > 10 => string.Format(CultureInfo.InvariantCulture, "CHAPTER {0}", currentLevel - 1),
        _ => null,
    };
}
