/*
 * Constructs the local services of one world in dependency order, collects them in a
 * PlatformServices object and installs that on the world. The ad network feeds both mediation and
 * mobile ads, and one event log is shared by analytics, attribution and play analytics. After
 * installation the constructor adds the offline command, registers the console prefab and connects
 * mediation's consent requests to the in-window form. Callers enter through Install and reach the
 * individual services through the properties.
 */
using SecondChance.LocalServices.Ads;
using SecondChance.LocalServices.Analytics;
using SecondChance.LocalServices.Consent;
using SecondChance.LocalServices.Console;
using SecondChance.LocalServices.Haptics;
using SecondChance.LocalServices.Mediation;
using SecondChance.LocalServices.MobileAds;
using SecondChance.LocalServices.Network;
using SecondChance.LocalServices.RemoteConfig;
using SecondChance.LocalServices.Review;
using Vesta;
using Vesta.Input;
using Vintor.Platform;

namespace SecondChance.LocalServices;

/// <summary>Every local stand-in of one world, wired together and installed as the world's platform services.</summary>
public sealed class LocalServiceSet
{
    private LocalServiceSet(World world, LocalServicesSettings settings, string dataFolder, int seed, bool offline, IUrlOpener urlOpener)
    {
        // The network comes first because mediation and mobile ads both take it in their
        // constructors.
        Network = new LocalAdNetwork(world, settings.Ads, seed);
        world.AddSystem(Network);
        Mediation = new LocalAdMediation(world, settings.Mediation, Network);
        MobileAds = new LocalMobileAds(world, Network, settings.MobileAdsInitLatencySeconds);
        // Created before the three services that append to it, so their records end up in the same
        // log.
        Events = new EventLog(dataFolder, world.Clock, world.Log, settings.Analytics.MaxEventLogBytes);
        Analytics = new LocalAnalytics(world, Events, settings.Analytics, new LocalRemoteConfig(world, dataFolder, settings.RemoteConfig));
        Haptics = new LocalHaptics(world);
        Review = new LocalInAppReview(world);
        // The clock is passed as a function, so the service can read the current time whenever it
        // needs it, not just the time of construction.
        Reachability = new LocalNetworkReachability(() => world.Time.RealtimeSinceStartup, offline);
        // Console is already set here, because property initialisers run before the constructor
        // body.
        Services = new PlatformServices
        {
            AdMediation = Mediation,
            MobileAds = MobileAds,
            Analytics = Analytics,
            Attribution = new LocalAttribution(Events),
            PlayAnalyticsService = new LocalPlayAnalytics(Events, world.Log, world.Application.IsEditor),
            Haptics = Haptics,
            Review = Review,
            DebugConsole = Console,
            UrlOpener = urlOpener,
            Reachability = Reachability,
        };
        Services.Install(world);
        // Each console copies the command list when it is made from the prefab, so a command added
        // later does not reach an existing console.
        Console.Commands.Add(new ConsoleCommand(Key.O, LocalDebugConsole.OfflineCommand, Reachability.ToggleOffline));
        Console.Register(world);
        // The form hands the player's choice to RecordConsentAnswer before it calls completed, so
        // the answer is recorded by the time the request ends.
        Mediation.ConsentFormRequested += completed => ConsentForm.Open(world, Mediation.RecordConsentAnswer, completed);
    }

    public PlatformServices Services { get; }

    public LocalAdNetwork Network { get; }

    public LocalAdMediation Mediation { get; }

    public LocalMobileAds MobileAds { get; }

    public LocalAnalytics Analytics { get; }

    public EventLog Events { get; }

    public LocalHaptics Haptics { get; }

    public LocalInAppReview Review { get; }

    public LocalNetworkReachability Reachability { get; }

    /// <summary>The debug console; the program adds its commands here before the boot creates the console.</summary>
    public LocalDebugConsole Console { get; } = new();

    /// <summary>Builds the stand-ins for <paramref name="world"/> and installs them; URLs open through the engine's opener.</summary>
    public static LocalServiceSet Install(World world, LocalServicesSettings settings, string dataFolder, int seed, bool offline) =>
        new(world, settings, dataFolder, seed, offline, world.Application.UrlOpener);
}
