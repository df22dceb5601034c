namespace Vintor.Core;

/// <summary>What the player has found of one chapter: per sequence, the answers chosen so far (null: still locked).</summary>
public sealed class FlowchartChapter(int level)
{
    public int Level { get; } = level;

    public List<FlowchartSequence> Sequences { get; } = new();
}

/// <summary>One choice of a chapter: whether it offers the rewarded option, and the text of each answer found.</summary>
public sealed class FlowchartSequence
{
    public bool HasRewardedOption { get; set; }

    public string? Right { get; set; }

    public string? Wrong { get; set; }

    public string? Rewarded { get; set; }

    public string? Found(AnswerKind kind) => kind switch
    {
        AnswerKind.Right => Right,
        AnswerKind.Wrong => Wrong,
        _ => Rewarded,
    };

    public void Find(AnswerKind kind, string answer)
    {
        switch (kind)
        {
            case AnswerKind.Right: Right = answer; break;
            case AnswerKind.Wrong: Wrong = answer; break;
            default: Rewarded = answer; break;
        }
    }
}
