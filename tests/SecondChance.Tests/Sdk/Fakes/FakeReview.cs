using Vintor.Platform;

namespace SecondChance.Tests.Sdk.Fakes;

/// <summary>A store that answers review requests with a set error code and counts the launched flows.</summary>
public sealed class FakeReview : IInAppReview, IReviewManager
{
    public ReviewErrorCode RequestResult { get; set; } = ReviewErrorCode.NoError;

    public int Launches { get; private set; }

    public IReviewManager CreateReviewManager() => this;

    public void RequestReviewFlow(Action<ReviewErrorCode, ReviewInfo?> completed) =>
        completed(RequestResult, RequestResult == ReviewErrorCode.NoError ? new ReviewInfo("flow") : null);

    public void LaunchReviewFlow(ReviewInfo info, Action<ReviewErrorCode> completed)
    {
        Launches++;
        completed(ReviewErrorCode.NoError);
    }
}
