namespace Vintor.MiniGames;

/// <summary>A mini-game whose play is authored in its scene; start and completion are the base's, completion comes from the scene's lists.</summary>
public sealed class WalkingMiniGame : MiniGameBase;
