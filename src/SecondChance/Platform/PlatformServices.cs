using System.Runtime.CompilerServices;
using Vesta;

namespace Vintor.Platform;

/// <summary>
/// The outside services of one world, set up once by the program (or a test) before the boot scene runs. The SDK
/// reaches every service through here and nowhere else.
/// </summary>
public sealed class PlatformServices
{
    private static readonly ConditionalWeakTable<World, PlatformServices> Installed = new();

    public required IAdMediation AdMediation { get; init; }

    public required IMobileAds MobileAds { get; init; }

    public required IAnalytics Analytics { get; init; }

    public required IAttribution Attribution { get; init; }

    public required IPlayAnalytics PlayAnalyticsService { get; init; }

    public required IHaptics Haptics { get; init; }

    public required IInAppReview Review { get; init; }

    public required IDebugConsole DebugConsole { get; init; }

    public required IUrlOpener UrlOpener { get; init; }

    public required INetworkReachability Reachability { get; init; }

    /// <summary>
    /// Makes these the services of <paramref name="world"/>; the engine's own reachability and URL opening go
    /// through them too, so game code and the SDK see one network state.
    /// </summary>
    public void Install(World world)
    {
        Installed.AddOrUpdate(world, this);
        world.Application.Reachability = () => Reachability.Current;
        world.Application.UrlOpener = UrlOpener;
    }

    /// <summary>The services installed for <paramref name="world"/>; throws when the program set none up.</summary>
    public static PlatformServices Of(World world) =>
        Installed.TryGetValue(world, out var services)
            ? services
            : throw new InvalidOperationException("No platform services are installed for this world; install them before the boot scene runs.");

    /// <summary>Whether the program set up services for <paramref name="world"/>; game code skips optional services without them.</summary>
    public static bool IsInstalled(World world) => Installed.TryGetValue(world, out _);
}
