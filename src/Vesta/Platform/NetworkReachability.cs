/*
 * Tells no connection apart from carrier and local network access.
 */
namespace Vesta;

public enum NetworkReachability
{
    /// <summary>
    /// Zero, so a default value reads as unreachable.
    /// </summary>
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
