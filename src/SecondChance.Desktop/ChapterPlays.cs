using SecondChance.Content.Chapters;
using Vintor.Core;

namespace SecondChance.Desktop;

/// <summary>
/// Play scripts made from a chapter's own scripts, so the answers tapped are always the ones the chapter shows:
/// the right answers to its end, a wrong answer at one sequence followed by rewinds, the gold option. A chapter
/// plays its opening scene's sequences (with the detour's in between, where one starts it), then those of the scene
/// it goes on into. A mini-game (an opening one, or one a correct answer leads into) is played with its commands
/// from <see cref="MiniGamePlays"/>; a play stops answering at a sequence whose mini-game has none there.
/// </summary>
public static class ChapterPlays
{
    /// <summary>The label of the menu's button that opens the saved level (its loading panel).</summary>
    public const string PlayButton = "PLAY";

    /// <summary>The label of the level's start screen; the level plays from the frame after it is tapped.</summary>
    public const string TapToPlay = "TAP TO PLAY";

    /// <summary>The level-complete screen's banner.</summary>
    public const string Complete = "WELL DONE!";

    /// <summary>The fail screen's rewind buttons: the first is free, later ones cost cash or an advert.</summary>
    public const string RewindFree = "RewindFree";
    public const string RewindPaid = "RewindAdvert";

    private const int ChoiceTimeout = 90;
    private const int ScreenTimeout = 30;
    private const int AppOpenAdvertWait = 15;
    private const int InterstitialWait = 6;

    /// <summary>From the menu to the chapter's start screen in its opening scene.</summary>
    public static string ToTheTitleCard(Chapter chapter) => Lines([
        // The advert shown as the app opens; in a window it waits for its X, headless it closes on its own.
        $"close-ad {AppOpenAdvertWait}",
        $"wait-for {Quoted(PlayButton)} {ScreenTimeout}",
        $"tap {Quoted(PlayButton)}",
        $"wait-for {Quoted(TapToPlay)} {ChoiceTimeout}",
        $"expect-scene {Quoted(chapter.Opening.Scene.ToSceneName())}",
    ], "");

    /// <summary>From the menu into the chapter's opening scene, past its start screen.</summary>
    public static string ToTheChapter(Chapter chapter) => ToTheTitleCard(chapter) + $"tap {Quoted(TapToPlay)}\n";

    /// <summary>The sequences a script can answer, in play order, up to the first that leads into a mini-game no play is listed for.</summary>
    public static IReadOnlyList<SequenceScript> Answerable(Chapter chapter) => InPlayOrder(chapter).TakeWhile(s => Playable(s.MiniGame)).ToList();

    /// <summary>True when the answerable sequences play the chapter to its complete screen.</summary>
    public static bool PlaysToTheEnd(Chapter chapter) => Playable(chapter.Opening.Script.Opening) && Answerable(chapter).Count == InPlayOrder(chapter).Count();

    private static bool Playable(MiniGameBranch? game) => game is null || MiniGamePlays.Scripts.ContainsKey(game.Game);

    /// <summary>The commands that play <paramref name="game"/> to its completion (none without a mini-game).</summary>
    private static IEnumerable<string> Play(MiniGameBranch? game) =>
        game is not null && MiniGamePlays.Scripts.TryGetValue(game.Game, out var play) ? [play] : [];

    /// <summary>Every sequence of the chapter in the order a player meets them.</summary>
    public static IEnumerable<SequenceScript> InPlayOrder(Chapter chapter)
    {
        foreach (var sequence in chapter.Opening.Script.Sequences)
        {
            yield return sequence;
            // The detour returns to the opening scene's next sequence.
            if (sequence.Then == SequenceEnd.StartDetour && chapter.Detour is { } detour)
            {
                foreach (var away in detour.Script.Sequences) yield return away;
            }
        }
        foreach (var sequence in chapter.ContinuesInto?.Script.Sequences ?? []) yield return sequence;
    }

    /// <summary>Each choice answered right as it comes, then the complete screen (when the chapter plays to its end).</summary>
    public static string RightAnswers(Chapter chapter) => Lines(Opening(chapter).Concat(Answerable(chapter).Select(Right)), End(chapter));

    /// <summary>Right answers up to <paramref name="sequence"/>, its wrong answer and a free rewind, the wrong answer again and a paid rewind, then right answers on.</summary>
    public static string WrongThenRewinds(Chapter chapter, int sequence)
    {
        var sequences = Answerable(chapter);
        var wrong = sequences[sequence];
        return Lines(
            Opening(chapter).Concat(sequences.Take(sequence).Select(Right))
                .Append(Answer(wrong.WrongAnswer)).Append(Tap(RewindFree, ScreenTimeout))
                .Append(Answer(wrong.WrongAnswer)).Append($"wait-for {RewindPaid} {ScreenTimeout}\nexpect-hidden {RewindFree}\ntap {RewindPaid}")
                .Concat(sequences.Skip(sequence).Select(Right)),
            End(chapter));
    }

    /// <summary>Right answers, with the gold option taken at <paramref name="sequence"/> and its branch's first line awaited.</summary>
    public static string RewardedOption(Chapter chapter, int sequence)
    {
        var sequences = Answerable(chapter);
        var gold = sequences[sequence];
        if (!gold.HasRewardedOption) throw new ArgumentException($"sequence {sequence} \"{gold.Label}\" has no rewarded option", nameof(sequence));
        var firstLine = gold.Rewarded!.OfType<Say>().Select(say => $"\nwait-for {Quoted(say.Line)} {ScreenTimeout}").FirstOrDefault() ?? "";
        return Lines(Opening(chapter).Concat(sequences.Select((s, i) => i == sequence ? Answer(gold.RewardedAnswer!) + firstLine : Right(s))), End(chapter));
    }

    /// <summary>The chapter's opening mini-game played, where it has one.</summary>
    private static IEnumerable<string> Opening(Chapter chapter) => Play(chapter.Opening.Script.Opening);

    /// <summary>The correct answer, and the mini-game it leads into played to its completion.</summary>
    private static string Right(SequenceScript sequence) => string.Join("\n", Play(sequence.MiniGame).Prepend(Answer(sequence.CorrectAnswer)));

    private static string Answer(string text) => Tap(Quoted(text), ChoiceTimeout);

    private static string Tap(string target, int timeout) => $"wait-for {target} {timeout}\ntap {target}";

    // The complete screen opens with an interstitial, closed as soon as it can be.
    private static string End(Chapter chapter) => PlaysToTheEnd(chapter) ? $"wait-for {Quoted(Complete)} {ChoiceTimeout}\nclose-ad {InterstitialWait}" : "";

    private static string Lines(IEnumerable<string> steps, string last) => string.Join("\n", steps.Append(last).Where(s => s.Length > 0)) + "\n";

    // The play-script parser reads a quoted argument up to the next quote, so an answer cannot hold one.
    private static string Quoted(string text) =>
        text.Contains('"') ? throw new ArgumentException($"the answer {text} holds a quote, which a play script cannot tap", nameof(text)) : $"\"{text}\"";
}
