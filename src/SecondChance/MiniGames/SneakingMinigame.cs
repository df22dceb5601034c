namespace Vintor.MiniGames;

/// <summary>
/// A mini-game whose play is authored in its scene. Its start only announces itself (every call announces again:
/// no flag, no progression step, no fade); its completion comes from the scene's lists.
/// </summary>
public sealed class SneakingMinigame : MiniGameBase
{
    public override void StartMiniGame() => onMiniGameStarted.Invoke();
}
