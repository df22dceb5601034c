using SecondChance.Content.Chapters;
using SecondChance.Desktop;

namespace SecondChance.PlayTests;

/// <summary>Play-script stretches for a sequence whose correct answer leads into a mini-game, where the generated plays stop.</summary>
public static class MiniGameSequencePlays
{
    /// <summary>The correct answer, which plays the lead-in and starts the mini-game.</summary>
    public static string Into(SequenceScript sequence) => $"""
        wait-for "{sequence.CorrectAnswer}" 60
        tap "{sequence.CorrectAnswer}"

        """;

    /// <summary>The wrong answer, its failure clip, and the free rewind back to the same choice.</summary>
    public static string WrongThenFreeRewind(SequenceScript sequence) => $"""
        wait-for "{sequence.WrongAnswer}" 60
        tap "{sequence.WrongAnswer}"
        wait-for {ChapterPlays.RewindFree} 30
        tap {ChapterPlays.RewindFree}

        """;
}
