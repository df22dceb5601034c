using System.Globalization;

namespace SecondChance.Content.Chapters.Dockyard;

/// <summary>
/// The sneak played by a script, made from the set's path: wait for the pools to sweep and go, then hold through
/// the dark, as often as the path's length needs; and the caught play, a hold while the pools sweep.
/// </summary>
public static class SneakPlay
{
    /// <summary>A hold that ends well inside the dark between two sweeps.</summary>
    public const float HoldSeconds = GuardLights.DarkSeconds - 0.8f;

    /// <summary>Where the script holds: the middle of the screen, clear of the signs and the hint.</summary>
    public const string HoldPoint = "540 960";

    /// <summary>The sneak's hint shows as it starts, however long the lead-in takes to read.</summary>
    public const string Started = "wait-for \"HOLD TO SNEAK\" 60";

    public static string ThroughTheDark { get; } = string.Join("\n", Enumerable.Repeat(OneStretch(), Holds()).Prepend(Started));

    public static string CaughtInTheLight { get; } = $"{Started}\nwait-for \"FREEZE!\" 10\nhold {HoldPoint} {Seconds(GuardLights.SweepSeconds)}";

    private static string OneStretch() => $"wait-for \"FREEZE!\" 10\nwait-for \"GO\" 10\nhold {HoldPoint} {Seconds(HoldSeconds)}";

    private static int Holds()
    {
        var length = 0f;
        var from = DockyardSet.SneakStart;
        foreach (var to in DockyardSet.SneakPath)
        {
            length += (to - from).Length();
            from = to;
        }
        return (int)MathF.Ceiling(length / (DockyardSet.SneakSpeed * HoldSeconds));
    }

    private static string Seconds(float seconds) => seconds.ToString("0.##", CultureInfo.InvariantCulture);
}
