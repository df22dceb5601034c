namespace Vintor.MiniGames;

/// <summary>How far along a mini-game is, for the counter the player reads: its steps and how many are done.</summary>
public interface IMiniGameProgress
{
    int StepCount { get; }

    int StepsDone { get; }
}
