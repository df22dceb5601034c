using Vesta;
using Vintor.MiniGames;

namespace Vintor.Fight;

/// <summary>The fight's mini-game: started like any mini-game; the fight itself begins at the first right punch.</summary>
public sealed class FightSequenceManager : MiniGameBase
{
    public GameObject? rightPunchOnBoarding;
    public bool startFight;

    public void RightPunch()
    {
        if (startFight) return;
        if (rightPunchOnBoarding.IsAlive()) rightPunchOnBoarding.SetActive(false);
        startFight = true;
    }
}
