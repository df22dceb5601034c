using Vesta;
using Vintor.Platform;

namespace KestovaSDK.Modules.Dialogs;

/// <summary>Asks the store for its in-app review flow; whether a prompt appears is the store's decision.</summary>
public sealed class StoreReview : Behaviour
{
    public const string ObjectName = "SDK~Store Review";

    internal void RateUs() => RequestReview();

    private void RequestReview()
    {
        var manager = World.Platform.Review.CreateReviewManager();
        manager.RequestReviewFlow((error, info) =>
        {
            if (error != ReviewErrorCode.NoError || info is null)
            {
                Log.Error(error.ToString());
                return;
            }
            manager.LaunchReviewFlow(info, _ => { });
        });
    }
}
