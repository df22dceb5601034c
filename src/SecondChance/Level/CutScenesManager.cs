using Vesta;
using Vesta.Timelines;

namespace Vintor.Level;

/// <summary>
/// Drives one timeline player through the sequences of a level: the intro of the current sequence, then the
/// continuation the player's answer picks. Inactive until the level manager chooses it for the level being played.
/// </summary>
public sealed class CutScenesManager : Behaviour
{
    public static CutScenesManager? instance;

    public TimelinePlayer? timelinePlayer;
    public List<CutScenes> cutScenes = new();
    public bool startWithMiniGame;
    public IMiniGame? _startingMiniGame;

    /// <summary>Index into <see cref="cutScenes"/>; its authored value is the sequence played first.</summary>
    public int currentSequenceNumber;

    public List<CutScenes> CutScenesList => cutScenes;

    public TimelinePlayer? TimelinePlayer => timelinePlayer;

    private CutScenes Current => cutScenes[currentSequenceNumber];

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        QuestionSection.onCorrectAnswer += OnCorrectAnswer;
        QuestionSection.onWrongAnswer += OnWrongAnswer;
        StartSequence();
    }

    protected override void OnDisable()
    {
        QuestionSection.onCorrectAnswer -= OnCorrectAnswer;
        QuestionSection.onWrongAnswer -= OnWrongAnswer;
    }

    public void StartSequence()
    {
        if (startWithMiniGame && _startingMiniGame is not null)
        {
            _startingMiniGame.GameObject.SetActive(true);
            _startingMiniGame.StartMiniGame();
            startWithMiniGame = false;
            return;
        }
        var entered = Current;
        if (entered.playNextSequenceOnSceneTransition && ConstantsManager.CustomSequenceNumber == entered.nextSequenceNumber)
        {
            currentSequenceNumber = entered.nextSequenceNumber;
            ConstantsManager.CustomSequenceNumber = 0;
        }
        var sequence = Current;
        if (sequence.playFromTime) SwitchTimelineAsset(sequence.cutScene[0], sequence.timeToStartInSeconds);
        else SwitchTimelineAsset(sequence.cutScene[0]);
    }

    public void OnCorrectAnswer()
    {
        var sequence = Current;
        if (sequence.hasMiniGame)
        {
            SwitchTimelineAsset(sequence.miniGameTimeline);
            return;
        }
        SwitchTimelineAsset(sequence.cutScene[1]);
        currentSequenceNumber++;
    }

    /// <summary>Plays the failure clip; the sequence number stays, so a rewind returns to this choice.</summary>
    public void OnWrongAnswer() => SwitchTimelineAsset(Current.cutScene[2]);

    public void OnClickRewardedOption()
    {
        SwitchTimelineAsset(Current.rewardedOptionTimeline);
        currentSequenceNumber++;
    }

    public void PlayMiniGameTimeline() => SwitchTimelineAsset(Current.miniGameTimeline);

    /// <summary>Plays <paramref name="asset"/> from its start, replacing whatever the player was playing.</summary>
    public void SwitchTimelineAsset(TimelineAsset? asset) => timelinePlayer.PlayFromStart(asset);

    /// <summary>Plays <paramref name="asset"/> from <paramref name="startingTimeInSeconds"/>; markers at that very time fire.</summary>
    public void SwitchTimelineAsset(TimelineAsset? asset, double startingTimeInSeconds)
    {
        if (!timelinePlayer.IsAlive()) return;
        timelinePlayer.Asset = asset;
        timelinePlayer.Stop();
        timelinePlayer.Time = startingTimeInSeconds;
        timelinePlayer.Evaluate();
        timelinePlayer.Play();
    }

    public int GetSequence() => currentSequenceNumber;

    public (string correctAns, string wrongAns, bool hasRewardedOption, string rewardedOptionTxt) GetChoices()
    {
        var sequence = Current;
        return (sequence.correctAns, sequence.wrongAns, sequence.hasRewardedOption, sequence.rewardedOptionTxt);
    }

    public void IncrementSequenceNumber() => currentSequenceNumber++;
}
