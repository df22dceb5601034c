using SecondChance.Content.Chapters;

namespace SecondChance.PlayTests;

/// <summary>Play-script stretches for playing a chapter by hand where the generated plays do it one way only.</summary>
public static class MiniGameSequencePlays
{
    /// <summary>The correct answer of <paramref name="sequence"/> (for a mini-game's sequence, its lead-in, which starts the mini-game).</summary>
    public static string Into(SequenceScript sequence) => $"""
        wait-for "{sequence.CorrectAnswer}" 60
        tap "{sequence.CorrectAnswer}"

        """;
}
