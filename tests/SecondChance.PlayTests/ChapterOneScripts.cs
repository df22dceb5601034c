namespace SecondChance.PlayTests;

/// <summary>The stretches of chapter 1 that several play tests walk through.</summary>
public static class ChapterOneScripts
{
    public const string ToTheTitleCard = """
        wait-for "PLAY" 30
        tap "PLAY"
        wait-for "TAP TO PLAY" 30
        expect-scene "court room final"
        """;

    public const string ToTheChapter = ToTheTitleCard + "\n" + """
        tap "TAP TO PLAY"
        """;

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
