using SecondChance.Content.Level;
using SecondChance.Content.Validation;
using Vesta.CameraRig;
using Vesta.Timelines;
using Vintor.Level;

namespace SecondChance.Content.Chapters;

/// <summary>
/// Compiles a chapter scene's script into its sequencer's rows, in play order so the actors continue where the
/// previous timeline left them: each intro ends on the choice, each correct (or rewarded) continuation leads where
/// its sequence says, each failure clip fails the level; mini-games are bound to start from their timelines and to
/// hand on when they complete.
/// </summary>
public sealed class ChapterDirector
{
    /// <summary>A short, punchy shake: mostly rotation, a little position.</summary>
    public static readonly NoiseProfile GavelShake = new("Gavel shake")
    {
        PositionX = [new NoiseOctave(9f, 0.04f)],
        PositionY = [new NoiseOctave(11f, 0.05f)],
        RotationX = [new NoiseOctave(7f, 1.2f), new NoiseOctave(17f, 0.4f)],
        RotationZ = [new NoiseOctave(8f, 0.9f)],
    };

    private readonly LevelRig _rig;
    private readonly Stage _stage;
    private readonly CueCompiler _compiler;
    private readonly string _where;

    /// <param name="where">The scene and level, as a content error names them.</param>
    public ChapterDirector(LevelRig rig, Stage stage, CueCompiler compiler, string where)
    {
        _rig = rig;
        _stage = stage;
        _compiler = compiler;
        _where = where;
    }

    /// <summary>Fills <paramref name="sequencer"/> with <paramref name="script"/>; <paramref name="resumesFromDetour"/> marks the first sequence as the detour's way back in at sequence 1.</summary>
    public void Direct(ChapterScript script, CutScenesManager sequencer, bool resumesFromDetour)
    {
        var rows = new List<CutScenes>();
        for (var i = 0; i < script.Sequences.Count; i++) rows.Add(Compile(script.Sequences[i], $"{_where}, sequence {i} \"{script.Sequences[i].Label}\"", i == script.Sequences.Count - 1));
        if (resumesFromDetour && rows.Count > 0)
        {
            rows[0].playNextSequenceOnSceneTransition = true;
            rows[0].nextSequenceNumber = 1;
        }
        sequencer.cutScenes = rows;
        if (script.Opening is { } opening)
        {
            var game = Staged(opening.Game, $"{_where}, the opening mini-game");
            sequencer.startWithMiniGame = true;
            sequencer._startingMiniGame = game.Game;
            // Before the first sequence, "continue" starts it rather than the one after it.
            if (opening.Then == SequenceEnd.Continue) game.Completed.Add(_rig.Signals.TimeLineWinEvent);
            else BindEnd(game, opening.Then);
        }
    }

    private CutScenes Compile(SequenceScript sequence, string where, bool last)
    {
        var then = sequence.MiniGame?.Then ?? sequence.Then;
        var afterCorrect = EndSignal(then, last);
        var intro = _compiler.Compile(where, $"{sequence.Label}: intro", sequence.Intro, LevelSignals.Choice);
        var atChoice = new Dictionary<ActorId, (System.Numerics.Vector3, float)>(_compiler.Poses);
        var propsAtChoice = new Dictionary<PropId, bool>(_compiler.PropsShown);
        var wrong = _compiler.Compile(where, $"{sequence.Label}: wrong", sequence.Wrong, LevelSignals.Fail, atChoice, propsAtChoice);
        var rewarded = sequence.HasRewardedOption
            ? _compiler.Compile(where, $"{sequence.Label}: rewarded", sequence.Rewarded!, afterCorrect, atChoice, propsAtChoice)
            : null;
        TimelineAsset correct;
        TimelineAsset? miniGame = null;
        if (sequence.MiniGame is { } branch)
        {
            var game = Staged(branch.Game, where);
            // The correct answer plays the mini-game timeline, which starts the mini-game; its completion hands on.
            // The player pauses or stops there, so its held last frame does not pin an actor the mini-game moves.
            correct = miniGame = _compiler.Compile(where, $"{sequence.Label}: mini-game", sequence.Correct, game.Start, atChoice, propsAtChoice);
            // A mini-game with a view of its own lets go of the timeline's last shot (stopped); another keeps it (paused).
            if (game.OwnsTheView) _rig.Receiver.On(game.Start).Add(_rig.Player.Stop);
            else _rig.Receiver.On(game.Start).Add(_rig.Signals.OnPauseSignal);
            _rig.Receiver.On(game.Start).AddListener(game.Begin);
            BindEnd(game, EndAfter(branch.Then, last));
        }
        else
        {
            // The correct continuation comes last, so the next intro starts from its poses.
            correct = _compiler.Compile(where, $"{sequence.Label}: correct", sequence.Correct, afterCorrect, atChoice, propsAtChoice);
        }
        return new CutScenes
        {
            level = sequence.Label,
            cutScene = [intro, correct, wrong],
            correctAns = sequence.CorrectAnswer,
            wrongAns = sequence.WrongAnswer,
            hasRewardedOption = rewarded is not null,
            rewardedOptionTxt = sequence.RewardedAnswer ?? "",
            rewardedOptionTimeline = rewarded,
            hasMiniGame = miniGame is not null,
            miniGameTimeline = miniGame,
            playFromTime = sequence.StartAt is not null,
            timeToStartInSeconds = sequence.StartAt ?? 0,
        };
    }

    private StagedMiniGame Staged(MiniGameId id, string where)
    {
        try
        {
            return _stage.MiniGame(id);
        }
        catch (InvalidOperationException e)
        {
            throw new ContentException($"{where}: {e.Message}.", e);
        }
    }

    /// <summary>A mini-game's completion leads where <paramref name="end"/> says, through the same handlers as the markers.</summary>
    private void BindEnd(StagedMiniGame game, SequenceEnd end)
    {
        var signals = _rig.Signals;
        switch (end)
        {
            case SequenceEnd.Continue:
                game.Completed.Add(signals.LoadNextSequence);
                break;
            case SequenceEnd.CompleteLevel:
                game.Completed.Add(signals.LevelCompleteEvent);
                break;
            case SequenceEnd.NextScene:
                game.Completed.Add(signals.DisableStartAnalyticsForNextScene);
                game.Completed.Add(signals.LoadNextSceneWithFade);
                break;
            case SequenceEnd.StartDetour:
                game.Completed.Add(signals.OnPirateStoryStart);
                break;
            case SequenceEnd.EndDetour:
                game.Completed.Add(signals.OnPirateStoryEnd);
                break;
        }
    }

    /// <summary>After the last sequence, "continue" completes the level.</summary>
    private static SequenceEnd EndAfter(SequenceEnd end, bool last) => end == SequenceEnd.Continue && last ? SequenceEnd.CompleteLevel : end;

    private static Signal EndSignal(SequenceEnd end, bool last) => EndAfter(end, last) switch
    {
        SequenceEnd.Continue => LevelSignals.Win,
        SequenceEnd.CompleteLevel => LevelSignals.Complete,
        SequenceEnd.NextScene => LevelSignals.NextScene,
        SequenceEnd.StartDetour => LevelSignals.StartDetour,
        SequenceEnd.EndDetour => LevelSignals.EndDetour,
        _ => throw new ArgumentOutOfRangeException(nameof(end), end, null),
    };
}
