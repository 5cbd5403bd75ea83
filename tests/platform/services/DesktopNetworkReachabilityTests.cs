using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class DesktopNetworkReachabilityTests
{
    [Fact]
    public void AnInterfaceUpMeansALocalNetworkUnlessForcedOffline()
    {
        bool up = true;
        using var network = new DesktopNetworkReachability(() => up);
        INetworkReachability reach = network;
        Assert.Equal(NetworkReachability.LocalNetwork, reach.Reachability);
        Assert.True(reach.IsReachable);

        network.ToggleOffline();
        Assert.Equal(NetworkReachability.NotReachable, reach.Reachability);
        Assert.False(reach.IsReachable);
        network.ToggleOffline();
        Assert.True(reach.IsReachable);

        up = false;
        network.Refresh();
        Assert.Equal(NetworkReachability.NotReachable, reach.Reachability);
    }
}
