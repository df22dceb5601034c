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

    public const string RightAnswers = SecondChance.Desktop.ChapterOneScript.RightAnswers;
}
