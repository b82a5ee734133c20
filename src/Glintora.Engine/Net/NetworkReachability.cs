namespace Glintora.Engine.Net;

/// <summary>How the device reaches the network, as phones report it.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}
