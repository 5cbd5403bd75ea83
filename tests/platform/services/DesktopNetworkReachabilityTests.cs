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

    [Fact]
    public async Task AReadingBeforeTheFirstProbeHasAnsweredWaitsForIt()
    {
        using var answer = new ManualResetEventSlim();
        using var network = new DesktopNetworkReachability(() =>
        {
            answer.Wait();
            return true;
        });
        var reading = Task.Run(() => network.Reachability);
        // The probe answers only after the reading has had its chance to come back without it (which it must not) or a
        // moment has passed: either way the reading is to give the first probe's answer.
        await Task.WhenAny(reading, Task.Delay(200));
        answer.Set();
        Assert.Equal(NetworkReachability.LocalNetwork, await reading);
    }
}
