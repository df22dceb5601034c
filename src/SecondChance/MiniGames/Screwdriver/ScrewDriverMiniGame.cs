using Vesta;

namespace Vintor.MiniGames;

/// <summary>Unscrews a series of screws; it completes when the last one is out.</summary>
public sealed class ScrewDriverMiniGame : MiniGameBase
{
    public ScrewDriverControl? screwDriver;
    public GameObject? groundColliderForScrews;

    public override void StartMiniGame()
    {
        screwDriver?.onAllScrewsOpened.AddListener(CompleteMiniGame);
        base.StartMiniGame();
    }

    /// <summary>Leaves the ground where it is in the world when what carried it moves on.</summary>
    public void RemoveGroundColliderParent()
    {
        if (groundColliderForScrews.IsAlive()) groundColliderForScrews.Transform.SetParent(null, worldPositionStays: true);
    }
}
