namespace SecondChance.Content.MiniGames;

/// <summary>One question of a form, with its four answers in the order they are laid out (left to right, top to bottom).</summary>
public sealed record FormQuestion(string Question, string First, string Second, string Third, string Fourth)
{
    public IReadOnlyList<string> Answers => [First, Second, Third, Fourth];
}
