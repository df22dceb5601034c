namespace SecondChance.Content.Chapters.YardFight;

/// <summary>The yard fight played by a script: Space, standing in for PUNCH, two and a half times a second until well past the knock-out.</summary>
public static class FightPlay
{
    public const string Started = "wait-for \"PUNCH\" 30";

    public static string Won { get; } = string.Join("\n", Enumerable.Repeat("key Space\nwait 0.4", 30).Prepend(Started));
}
