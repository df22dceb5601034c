namespace SecondChance.Content.Fonts;

/// <summary>
/// The display face of the game's titles and buttons (every bold label): Inter Bold, under the SIL Open Font
/// License (OFL.txt beside it), shipped in the program's folder.
/// </summary>
public static class DisplayFont
{
    public const string FileName = "Inter-Bold.ttf";

    /// <summary>The face's path beside the program, or null when it is missing (the system's bold face is used then).</summary>
    public static string? Path()
    {
        var path = System.IO.Path.Combine(AppContext.BaseDirectory, "Fonts", FileName);
        return File.Exists(path) ? path : null;
    }
}
