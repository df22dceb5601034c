namespace SecondChance.Content.Chapters.TorvinYard;

/// <summary>
/// The throw at the yard's hoop played by a script: Left a step at a time swings the arc from its start onto the hoop
/// (each press one step, whatever the frame rate), then Space throws on green.
/// </summary>
public static class HoopPlay
{
    /// <summary>The throw's hint, shown as the mini-game starts.</summary>
    public const string Started = "wait-for \"DRAG SIDEWAYS, LET GO ON GREEN\" 60";

    /// <summary>Presses of Left from the arc's start until its end lies on the hoop.</summary>
    public const int Steps = 60;

    public static string OnTarget { get; } = string.Join("\n", Enumerable.Repeat("key Left\nwait 0.03", Steps).Prepend(Started).Append("key Space"));
}
