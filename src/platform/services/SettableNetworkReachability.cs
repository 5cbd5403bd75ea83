namespace Quillop.Platform;

/// <summary>Reachability that tests set; online on a local network unless told otherwise.</summary>
public sealed class SettableNetworkReachability : INetworkReachability
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.LocalNetwork;
}
