namespace Vintor.Platform;

/// <summary>A loaded app-open advert of the mobile-ads service. Events arrive on the main thread.</summary>
public interface IAppOpenAd
{
    event Action<AdValue>? Paid;

    event Action? FullScreenContentClosed;

    event Action<AdError>? FullScreenContentFailed;

    event Action? Clicked;

    /// <summary>The printable form of the advert's response information.</summary>
    string ResponseInfo { get; }

    bool CanShowAd();

    void Show();

    void Destroy();
}
