using Vesta;
using Vintor.Core;

namespace Vintor.Level;

/// <summary>Writes a chosen answer into the story flowchart, with the level's outline of choices from its sequencer.</summary>
public static class ChoiceFlowchart
{
    public static void Record(AnswerKind kind, string answer)
    {
        var sequencer = CutScenesManager.instance;
        var game = GameManager.instance;
        if (!sequencer.IsAlive() || !game.IsAlive() || !GameWorld.IsSet) return;
        var outline = sequencer.cutScenes.ConvertAll(sequence => sequence.hasRewardedOption);
        StoryFlowchart.Shared.Record(game.levelNo, outline, sequencer.currentSequenceNumber, kind, answer);
    }
}
