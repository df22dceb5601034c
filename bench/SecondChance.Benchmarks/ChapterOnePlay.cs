using Vesta.Scripting;

namespace SecondChance.Benchmarks;

/// <summary>The scripts a benchmark plays chapter 1 with: from the boot to the chapter's first frame, then its right answers.</summary>
public static class ChapterOnePlay
{
    /// <summary>The label of the menu's button that opens the chapter (its loading panel).</summary>
    public const string PlayButton = "PLAY";

    /// <summary>The label of the level's start screen; the chapter plays from the frame after it is tapped.</summary>
    public const string TapToPlay = "TAP TO PLAY";

    public static IReadOnlyList<ScriptCommand> ToTheChapter() => ScriptParser.Parse($"""
        wait-for "{PlayButton}" 30
        tap "{PlayButton}"
        wait-for "{TapToPlay}" 60
        expect-scene "court room final"
        tap "{TapToPlay}"
        """);

    /// <summary>Each choice answered as it comes, so the chapter keeps playing to its end.</summary>
    public static IReadOnlyList<ScriptCommand> RightAnswers() => ScriptParser.Parse("""
        wait-for "Ask to see the cargo ledger" 90
        tap "Ask to see the cargo ledger"
        wait-for "Ask where he was standing" 90
        tap "Ask where he was standing"
        wait-for "Tell the truth about that night" 90
        tap "Tell the truth about that night"
        wait-for "WELL DONE!" 90
        """);
}
