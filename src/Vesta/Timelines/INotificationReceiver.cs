namespace Vesta.Timelines;

/// <summary>
/// A component on a timeline player's object that hears the player's markers. Every active receiver hears every
/// marker, in component order, while the player is evaluating the frame.
/// </summary>
public interface INotificationReceiver
{
    void OnNotify(TimelinePlayer origin, Marker notification);
}
