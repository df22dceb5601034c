using SecondChance.Content.MiniGames;

namespace SecondChance.Content.Chapters.Dream;

/// <summary>The cargo ledger played by a script, made from its pages: the arrow's key for each page, a page's turn apart.</summary>
public static class LedgerPlay
{
    public static string Started { get; } = $"wait-for \"SWIPE {(DreamSet.LedgerSwipes[0] ? "LEFT" : "RIGHT")}\" 60";

    public static string Turning { get; } = string.Join("\n", DreamSet.LedgerSwipes.Select(left => FormattableString.Invariant($"key {(left ? "Left" : "Right")}\nwait {BookKit.PageSeconds + 0.2}")).Prepend(Started));
}
