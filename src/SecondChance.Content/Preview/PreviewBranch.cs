using Vesta.Timelines;
using Vintor.Level;

namespace SecondChance.Content.Preview;

/// <summary>The timelines of a sequence an author can preview.</summary>
public enum PreviewBranch
{
    Intro,
    Correct,
    Wrong,
    Rewarded,
    MiniGame,
}

public static class PreviewBranches
{
    /// <summary>The names the command line takes, in the order the storyboard walks them.</summary>
    public static readonly IReadOnlyDictionary<string, PreviewBranch> ByName = new Dictionary<string, PreviewBranch>(StringComparer.OrdinalIgnoreCase)
    {
        ["intro"] = PreviewBranch.Intro,
        ["correct"] = PreviewBranch.Correct,
        ["wrong"] = PreviewBranch.Wrong,
        ["rewarded"] = PreviewBranch.Rewarded,
        ["mini-game"] = PreviewBranch.MiniGame,
    };

    public static string Name(this PreviewBranch branch) => ByName.First(pair => pair.Value == branch).Key;

    /// <summary>The branch's timeline in <paramref name="row"/>; null where the sequence has none (no rewarded option, no mini-game).</summary>
    public static TimelineAsset? TimelineOf(this PreviewBranch branch, CutScenes row) => branch switch
    {
        PreviewBranch.Intro => row.cutScene.ElementAtOrDefault(0),
        PreviewBranch.Correct => row.hasMiniGame ? null : row.cutScene.ElementAtOrDefault(1),
        PreviewBranch.Wrong => row.cutScene.ElementAtOrDefault(2),
        PreviewBranch.Rewarded => row.hasRewardedOption ? row.rewardedOptionTimeline : null,
        PreviewBranch.MiniGame => row.hasMiniGame ? row.miniGameTimeline : null,
        _ => null,
    };

    /// <summary>
    /// The sequence number the sequencer holds while <paramref name="branch"/> plays, as if the player had chosen it:
    /// a correct or rewarded continuation has already moved on, so its end starts the next intro.
    /// </summary>
    public static int SequenceWhilePlaying(this PreviewBranch branch, int sequence) =>
        branch is PreviewBranch.Correct or PreviewBranch.Rewarded ? sequence + 1 : sequence;
}
