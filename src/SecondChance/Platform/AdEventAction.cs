namespace Vintor.Platform;

/// <summary>The action of a game-analytics advert event.</summary>
public enum AdEventAction
{
    Clicked,
    Show,
    FailedShow,
    RewardReceived,
    Request,
    Loaded,
}
