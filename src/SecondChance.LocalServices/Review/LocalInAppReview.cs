/*
 * Hands out managers that share one launch counter through their owner. A caller requests a flow,
 * then launches it, which opens ReviewPrompt.
 */
using Vesta;
using Vintor.Platform;

namespace SecondChance.LocalServices.Review;

/// <summary>The desktop's store review: the flow is always granted and its launch opens the prompt in the window.</summary>
public sealed class LocalInAppReview(World world) : IInAppReview
{
    public int Launches { get; private set; }

    /// <summary>
    /// Gives the nested Manager access to the constructor parameter, which cannot be reached
    /// through owner by itself.
    /// </summary>
    private World World => world;

    public IReviewManager CreateReviewManager() => new Manager(this);

    private sealed class Manager(LocalInAppReview owner) : IReviewManager
    {
        /// <summary>
        /// The number is that of the next launch: "local-review-1" until one has happened.
        /// </summary>
        public void RequestReviewFlow(Action<ReviewErrorCode, ReviewInfo?> completed) =>
            completed(ReviewErrorCode.NoError, new ReviewInfo("local-review-" + (owner.Launches + 1)));

        public void LaunchReviewFlow(ReviewInfo info, Action<ReviewErrorCode> completed)
        {
            owner.Launches++;
            owner.World.Log.Info($"[Review] the store asks for a rating ({info.FlowIdentifier})");
            ReviewPrompt.Open(owner.World);
            // Reports as soon as the prompt is open, without waiting for the player's answer.
            completed(ReviewErrorCode.NoError);
        }
    }
}
