using Vesta;

namespace Vintor.MiniGames;

/// <summary>Starts one of the scene's mini-games by its place in <see cref="miniGames"/>, for lists that carry an integer.</summary>
public sealed class MiniGamesManager : Behaviour
{
    public MiniGameBase?[] miniGames = [];

    public void LoadMiniGame(int index)
    {
        if (index < 0 || index >= miniGames.Length) return;
        var miniGame = miniGames[index];
        if (!miniGame.IsAlive()) return;
        miniGame.GameObject.SetActive(true);
        miniGame.StartMiniGame();
    }
}
