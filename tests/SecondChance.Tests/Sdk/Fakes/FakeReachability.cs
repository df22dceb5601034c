/*
 * Reports whatever network state the test last set, starting on a local network.
 */
using Vesta;
using Vintor.Platform;

namespace SecondChance.Tests.Sdk.Fakes;

public sealed class FakeReachability : INetworkReachability
{
    public NetworkReachability Current { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
}
