using Vesta;
using Vintor.Platform;

namespace SecondChance.LocalServices.Review;

/// <summary>The desktop's store review: the flow is always granted and its launch is a log line the player can read.</summary>
public sealed class LocalInAppReview(World world) : IInAppReview
{
    public int Launches { get; private set; }

    public IReviewManager CreateReviewManager() => new Manager(this);

    private sealed class Manager(LocalInAppReview owner) : IReviewManager
    {
        public void RequestReviewFlow(Action<ReviewErrorCode, ReviewInfo?> completed) =>
            completed(ReviewErrorCode.NoError, new ReviewInfo("local-review-" + (owner.Launches + 1)));

        public void LaunchReviewFlow(ReviewInfo info, Action<ReviewErrorCode> completed)
        {
            owner.Launches++;
            owner.Log($"[Review] the store would ask for a rating now ({info.FlowIdentifier})");
            completed(ReviewErrorCode.NoError);
        }
    }

    private void Log(string line) => world.Log.Info(line);
}
