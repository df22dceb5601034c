using Vesta;

namespace Vintor.MiniGames;

/// <summary>One nail of the hammer's row: where the hammer stands to strike it, the nail itself, and whether it is in.</summary>
public sealed class Nails
{
    public Transform? hammerDestinationPoint;
    public Transform? nailTransform;
    public bool isHit;
}
