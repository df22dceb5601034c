namespace Vintor.MiniGames;

/// <summary>A single throw at a target; it completes when the ball is thrown on target.</summary>
public sealed class BasketBallMiniGame : MiniGameBase
{
    public BasketballArc? _basketBallArcObject;

    public override void StartMiniGame()
    {
        base.StartMiniGame();
        _basketBallArcObject?._onTargetHit.AddListener(CompleteMiniGame);
    }
}
