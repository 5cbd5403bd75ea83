namespace Quillop.Platform;

/// <summary>Reports how the network can be reached now; read every frame, so reading must be cheap.</summary>
public interface INetworkReachability
{
    NetworkReachability Reachability { get; }

    /// <summary>Reachable by carrier data or by a local network.</summary>
    bool IsReachable => Reachability != NetworkReachability.NotReachable;
}
