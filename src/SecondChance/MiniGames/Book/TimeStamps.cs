namespace Vintor.MiniGames;

public sealed partial class BookFlippingMinigame
{
    /// <summary>A checkpoint of the book's timeline, and which way the swipe that plays to it goes.</summary>
    public sealed class TimeStamps
    {
        public double time;
        public bool swipeLeft;
    }
}
