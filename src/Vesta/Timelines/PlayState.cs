/*
 * Lists Stopped first, making it the default of TimelinePlayer.State.
 */
namespace Vesta.Timelines;

public enum PlayState
{
    Stopped,
    Paused,
    Playing,
}
