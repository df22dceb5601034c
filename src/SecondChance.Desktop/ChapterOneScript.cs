namespace SecondChance.Desktop;

/// <summary>Play-script text for chapter 1 that tests, the soak and the benchmarks share.</summary>
public static class ChapterOneScript
{
    public const string PlayButton = "PLAY";

    public const string TapToPlay = "TAP TO PLAY";

    public const string PlainCollect = "No thanks, collect $100";

    /// <summary>Each choice answered right as it comes, until the level-complete screen.</summary>
    public const string RightAnswers = """
        wait-for "Ask to see the cargo ledger" 90
        tap "Ask to see the cargo ledger"
        wait-for "Ask where he was standing" 90
        tap "Ask where he was standing"
        wait-for "Tell the truth about that night" 90
        tap "Tell the truth about that night"
        wait-for "WELL DONE!" 90
        """;
}
