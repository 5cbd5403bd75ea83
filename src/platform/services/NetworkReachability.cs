namespace Quillop.Platform;

/// <summary>How the device reaches the network, if at all.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    CarrierData = 1,
    LocalNetwork = 2,
}
