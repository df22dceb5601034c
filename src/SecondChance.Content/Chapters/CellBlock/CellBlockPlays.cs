using System.Globalization;
using SecondChance.Content.MiniGames;
using Vintor.MiniGames;

namespace SecondChance.Content.Chapters.CellBlock;

/// <summary>The cell block's mini-games played by a script: one hold along the whole sneak, one hold through every screw.</summary>
public static class CellBlockPlays
{
    /// <summary>Where the script holds: the middle of the screen, clear of the hint.</summary>
    public const string HoldPoint = "540 960";

    /// <summary>A scene change may bring an interstitial over the mini-game's start; it is closed before the hold.</summary>
    public const string AdvertWait = "close-ad 3";

    /// <summary>The sneak from the cage to the boat, held a second past the path's length at the walk's speed.</summary>
    public static string Sneak { get; } = $"wait-for \"HOLD TO SNEAK\" 60\n{AdvertWait}\nhold {HoldPoint} {Seconds(PathLength() / PirateDeckSet.SneakSpeed + 1f)}";

    /// <summary>Every screw: the glide, the turning, the hand-over; and a second more.</summary>
    public static string Screwdriver { get; } = $"wait-for \"HOLD TO UNSCREW\" 60\n{AdvertWait}\nhold {HoldPoint} {Seconds(CellBlockSet.ScrewCount * (ScrewDriverControl.GlideSeconds + ScrewDriverPoints.TurnsToOpen + ScrewDriverControl.HandOverSeconds) + 1f)}";

    private static float PathLength()
    {
        var length = 0f;
        var from = PirateTaleScript.MossOutOfTheCage;
        foreach (var to in PirateDeckSet.SneakPath)
        {
            length += (to - from).Length();
            from = to;
        }
        return length;
    }

    private static string Seconds(float seconds) => seconds.ToString("0.##", CultureInfo.InvariantCulture);
}
