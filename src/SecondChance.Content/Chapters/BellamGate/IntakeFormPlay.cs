namespace SecondChance.Content.Chapters.BellamGate;

/// <summary>How a play script fills in the intake form: it taps each question's first answer as the answers appear.</summary>
public static class IntakeFormPlay
{
    public static string FirstAnswers => "wait-for \"TAP AN ANSWER\" 20\n" +
        string.Concat(BellamGateScript.IntakeQuestions.Select(q => $"wait-for \"{q.First}\" 20\ntap \"{q.First}\"\n"));
}
