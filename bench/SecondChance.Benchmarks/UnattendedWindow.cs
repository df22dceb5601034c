using SecondChance.Desktop;
using SecondChance.LocalServices;
using Vesta;
using Vesta.Input;
using Vesta.Scripting;

namespace SecondChance.Benchmarks;

/// <summary>The real game in a window with nobody at it: adverts that close by themselves, and a test for the menu taking a tap.</summary>
public static class UnattendedWindow
{
    /// <summary>
    /// The adverts of a window run with nobody at the window, as a headless run has them of itself: full-screen
    /// adverts close when their countdown ends and the boot's app-open advert counts down one second.
    /// </summary>
    public const string ServicesJson = """{ "ads": { "autoClose": true, "appOpen": { "countdown": 1 } } }""";

    public static string WriteServicesFile(string dataFolder)
    {
        var path = Path.Combine(dataFolder, LocalServicesSettings.DefaultFileName);
        File.WriteAllText(path, ServicesJson);
        return path;
    }

    /// <summary>The menu's play button once it is shown and takes a tap (the boot, its advert and the fades are over).</summary>
    public static bool MenuIsInteractive(World world) =>
        ScreenQuery.FindVisible(world, ChapterPlays.PlayButton) is { } play
        && ScreenQuery.TakesTouchAt(world, play, ScreenQuery.CentreOf(play, world.Input.Scaler));
}
