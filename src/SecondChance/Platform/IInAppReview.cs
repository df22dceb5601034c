namespace Vintor.Platform;

/// <summary>The in-app review service: each call makes a review manager of the store.</summary>
public interface IInAppReview
{
    IReviewManager CreateReviewManager();
}
