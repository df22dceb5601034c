namespace Vintor.MiniGames;

/// <summary>Drives a row of nails in; it completes when the hammer has struck the last one.</summary>
public sealed class HammerMiniGame : MiniGameBase
{
    public HammerControl? hammerControl;

    public override void StartMiniGame()
    {
        hammerControl?.onAllNailsHit.AddListener(CompleteMiniGame);
        base.StartMiniGame();
    }
}
