using System.Net.NetworkInformation;
using Vesta;
using Vintor.Platform;

namespace SecondChance.LocalServices.Network;

/// <summary>
/// The machine's network state, read at most once a second, with an offline switch (the program's --offline, and a
/// key of the debug console while running) to try the internet gate and watch.
/// </summary>
public sealed class LocalNetworkReachability(Func<double> realtime, bool offline = false) : INetworkReachability
{
    private const double ReadInterval = 1.0;

    private NetworkReachability _machine = NetworkReachability.NotReachable;
    private double _readAt = double.NegativeInfinity;

    public bool Offline { get; set; } = offline;

    public NetworkReachability Current => Offline ? NetworkReachability.NotReachable : Machine();

    public void ToggleOffline() => Offline = !Offline;

    private NetworkReachability Machine()
    {
        var now = realtime();
        if (now - _readAt < ReadInterval) return _machine;
        _readAt = now;
        _machine = NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        return _machine;
    }
}
