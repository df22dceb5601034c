using SecondChance.Content.Chapters;
using SecondChance.Desktop;
using SecondChance.LocalServices;
using Vesta;
using Vesta.Input;
using Vesta.Scripting;

namespace SecondChance.Benchmarks;

/// <summary>The scripts a benchmark plays chapter 1 with: from the boot to the chapter's first frame, then its right answers.</summary>
public static class ChapterOnePlay
{
    public const string PlayButton = ChapterPlays.PlayButton;

    public const string TapToPlay = ChapterPlays.TapToPlay;

    /// <summary>
    /// The adverts of a window run with nobody at the window, as a headless run has them of itself: full-screen
    /// adverts close when their countdown ends and the boot's app-open advert counts down one second.
    /// </summary>
    public static string WriteServicesFile(string dataFolder)
    {
        var path = Path.Combine(dataFolder, LocalServicesSettings.DefaultFileName);
        File.WriteAllText(path, """{ "ads": { "autoClose": true, "appOpen": { "countdown": 1 } } }""");
        return path;
    }

    /// <summary>The menu's play button once it is shown and takes a tap (the boot, its advert and the fades are over).</summary>
    public static bool MenuIsInteractive(World world) =>
        ScreenQuery.FindVisible(world, PlayButton) is { } play
        && ScreenQuery.TakesTouchAt(world, play, ScreenQuery.CentreOf(play, world.Input.Scaler));

    public static IReadOnlyList<ScriptCommand> ToTheChapter() => ScriptParser.Parse(ChapterPlays.ToTheChapter(StoryChapters.All[0]));

    /// <summary>Each choice answered as it comes, from the chapter's script, so the chapter keeps playing to its end.</summary>
    public static IReadOnlyList<ScriptCommand> RightAnswers() => ScriptParser.Parse(ChapterPlays.RightAnswers(StoryChapters.All[0]));
}
