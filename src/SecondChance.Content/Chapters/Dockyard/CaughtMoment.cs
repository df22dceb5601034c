using Vesta;
using Vintor.Level;

namespace SecondChance.Content.Chapters.Dockyard;

/// <summary>
/// Being caught in the sneak costs the player the choice that follows: the sneak's screen goes, the level moves on
/// to the next sequence and plays its failure clip at once, as if its wrong answer had been chosen. That choice is
/// recorded as the rewind point, so a rewind gives it back with the sneak behind the player.
/// </summary>
public static class CaughtMoment
{
    public static void CostTheNextChoice(GameObject sneak)
    {
        sneak.SetActive(false);
        var sequencer = CutScenesManager.instance;
        if (!sequencer.IsAlive()) return;
        var next = sequencer.currentSequenceNumber + 1;
        if (next >= sequencer.cutScenes.Count)
        {
            sequencer.Log.Warning("Sneak: caught after the last sequence; there is no choice to lose, so the level fails as it stands.");
            var level = GameManager.instance;
            if (level.IsAlive()) level.OnFailLevel(1);
            return;
        }
        var intro = sequencer.cutScenes[next].cutScene[0];
        ConstantsManager.ExecuteEvent(intro, intro.Duration, next);
        sequencer.currentSequenceNumber = next;
        sequencer.OnWrongAnswer();
    }
}
