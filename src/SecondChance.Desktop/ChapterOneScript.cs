namespace SecondChance.Desktop;

/// <summary>Play-script text for chapter 1 that tests, the soak and the benchmarks share.</summary>
public static class ChapterOneScript
{
    public const string PlayButton = "PLAY";

    public const string TapToPlay = "TAP TO PLAY";

    public const string PlainCollect = "No thanks, collect $100";

    public const string LevelComplete = "WELL DONE!";

    /// <summary>The right answer of each of the chapter's three choices, in play order.</summary>
    public static readonly IReadOnlyList<string> Answers = [FirstAnswer, SecondAnswer, ThirdAnswer];

    /// <summary>Each choice answered right as it comes, until the level-complete screen.</summary>
    public const string RightAnswers = $"""
        wait-for "{FirstAnswer}" 90
        tap "{FirstAnswer}"
        wait-for "{SecondAnswer}" 90
        tap "{SecondAnswer}"
        wait-for "{ThirdAnswer}" 90
        tap "{ThirdAnswer}"
        wait-for "{LevelComplete}" 90
        """;

    private const string FirstAnswer = "Ask to see the cargo ledger";
    private const string SecondAnswer = "Ask where he was standing";
    private const string ThirdAnswer = "Tell the truth about that night";
}
