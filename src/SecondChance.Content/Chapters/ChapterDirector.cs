using SecondChance.Content.Level;
using Vesta.CameraRig;
using Vintor.Level;

namespace SecondChance.Content.Chapters;

/// <summary>
/// Compiles a chapter's sequence scripts into the sequencer's rows, in play order so the actors continue where
/// the previous timeline left them: each intro ends on the choice, each correct (or rewarded) continuation starts
/// the next sequence or, for the last, completes the level, and each failure clip fails it.
/// </summary>
public static class ChapterDirector
{
    /// <summary>A short, punchy shake: mostly rotation, a little position.</summary>
    public static readonly NoiseProfile GavelShake = new("Gavel shake")
    {
        PositionX = [new NoiseOctave(9f, 0.04f)],
        PositionY = [new NoiseOctave(11f, 0.05f)],
        RotationX = [new NoiseOctave(7f, 1.2f), new NoiseOctave(17f, 0.4f)],
        RotationZ = [new NoiseOctave(8f, 0.9f)],
    };

    public static List<CutScenes> Compile(IReadOnlyList<SequenceScript> script, CueCompiler compiler)
    {
        var rows = new List<CutScenes>();
        for (var i = 0; i < script.Count; i++)
        {
            var sequence = script[i];
            var last = i == script.Count - 1;
            var afterCorrect = last ? LevelSignals.Complete : LevelSignals.Win;
            var intro = compiler.Compile($"{sequence.Label}: intro", sequence.Intro, LevelSignals.Choice);
            var atChoice = new Dictionary<string, (System.Numerics.Vector3, float)>(compiler.Poses);
            var propsAtChoice = new Dictionary<string, bool>(compiler.PropsShown);
            var wrong = compiler.Compile($"{sequence.Label}: wrong", sequence.Wrong, LevelSignals.Fail, atChoice, propsAtChoice);
            var rewarded = sequence.HasRewardedOption
                ? compiler.Compile($"{sequence.Label}: rewarded", sequence.Rewarded!, afterCorrect, atChoice, propsAtChoice)
                : null;
            // The correct continuation comes last, so the next intro starts from its poses and props.
            var correct = compiler.Compile($"{sequence.Label}: correct", sequence.Correct, afterCorrect, atChoice, propsAtChoice);
            rows.Add(new CutScenes
            {
                level = sequence.Label,
                cutScene = [intro, correct, wrong],
                correctAns = sequence.CorrectAnswer,
                wrongAns = sequence.WrongAnswer,
                hasRewardedOption = rewarded is not null,
                rewardedOptionTxt = sequence.RewardedAnswer ?? "",
                rewardedOptionTimeline = rewarded,
            });
        }
        return rows;
    }
}
