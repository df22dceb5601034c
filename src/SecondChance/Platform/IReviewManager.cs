namespace Vintor.Platform;

/// <summary>One review manager of the store. Completions arrive on the main thread.</summary>
public interface IReviewManager
{
    /// <summary>Requests the review flow; the completion has <see cref="ReviewErrorCode.NoError"/> and the flow's information, or an error and null.</summary>
    void RequestReviewFlow(Action<ReviewErrorCode, ReviewInfo?> completed);

    /// <summary>Launches the flow; the store decides whether a prompt appears and reports nothing back.</summary>
    void LaunchReviewFlow(ReviewInfo info, Action<ReviewErrorCode> completed);
}
