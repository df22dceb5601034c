using Vesta;

namespace Vintor.Platform;

/// <summary>The device's network state.</summary>
public interface INetworkReachability
{
    NetworkReachability Current { get; }
}
