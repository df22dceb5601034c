namespace Vintor.Core;

/// <summary>The three answers a choice can have: the right one, the wrong one and the rewarded third option.</summary>
public enum AnswerKind
{
    Right,
    Wrong,
    Rewarded,
}
