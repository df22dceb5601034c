using Vintor.Platform;

namespace SecondChance.Tests.Screens;

/// <summary>The store's review service: counts the review flows asked for and launches each at once.</summary>
public sealed class CountingReview : IInAppReview, IReviewManager
{
    public int Requests { get; private set; }

    public IReviewManager CreateReviewManager() => this;

    public void RequestReviewFlow(Action<ReviewErrorCode, ReviewInfo?> completed)
    {
        Requests++;
        completed(ReviewErrorCode.NoError, new ReviewInfo("flow"));
    }

    public void LaunchReviewFlow(ReviewInfo info, Action<ReviewErrorCode> completed) => completed(ReviewErrorCode.NoError);
}
