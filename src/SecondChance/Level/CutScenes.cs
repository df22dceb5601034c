using Vesta.Timelines;

namespace Vintor.Level;

/// <summary>
/// One sequence of a level: an intro that ends on a choice (<c>cutScene[0]</c>), the continuation after a correct
/// answer (<c>cutScene[1]</c>) and the failure clip after a wrong one (<c>cutScene[2]</c>), with the answers' labels.
/// </summary>
public sealed record CutScenes
{
    /// <summary>Authoring label only.</summary>
    public string level = "";
    public List<TimelineAsset> cutScene = new();
    public TimelineAsset? miniGameTimeline;
    public TimelineAsset? rewardedOptionTimeline;
    public string wrongAns = "";
    public string correctAns = "";
    public string rewardedOptionTxt = "";
    public bool hasMiniGame;
    public bool hasRewardedOption;
    public bool playFromTime;
    public double timeToStartInSeconds;

    /// <summary>Entered from another scene with <see cref="ConstantsManager.CustomSequenceNumber"/> equal to <see cref="nextSequenceNumber"/>, the level jumps to that sequence.</summary>
    public bool playNextSequenceOnSceneTransition;
    public int nextSequenceNumber;
}
