/*
 * Offers app-open adverts by passing each load to the shared advert network, and reports
 * initialisation after a fixed latency on the frame loop. Loading does not check that
 * initialisation has completed.
 */
using SecondChance.LocalServices.Ads;
using Vesta;
using Vintor.Platform;

namespace SecondChance.LocalServices.MobileAds;

/// <summary>The desktop's mobile-ads service: app-open adverts from the local advert network and the window's state.</summary>
public sealed class LocalMobileAds : IMobileAds
{
    private readonly World _world;
    private readonly LocalAdNetwork _network;
    private readonly double _initLatencySeconds;

    public LocalMobileAds(World world, LocalAdNetwork network, double initLatencySeconds)
    {
        _world = world;
        _network = network;
        _initLatencySeconds = initLatencySeconds;
        // The notifier subscribes to the window's events here, so state changes are followed from
        // construction on, not from Initialize.
        AppStateNotifier = new LocalAppStateNotifier(world.Application);
    }

    public IAppStateNotifier AppStateNotifier { get; }

    public void Initialize(Action completed) => FrameLoop.After(_world, _initLatencySeconds, completed);

    public void LoadAppOpenAd(string adUnitIdentifier, Action<IAppOpenAd?, AdError?> completed) => _network.AppOpen.Load(adUnitIdentifier, completed);
}
