using Vesta;

namespace Vintor.Level;

/// <summary>What the sequencer needs of a mini-game that opens a level: its object, to activate, and its start.</summary>
public interface IMiniGame
{
    GameObject GameObject { get; }

    void StartMiniGame();
}
