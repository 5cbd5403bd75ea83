/*
 * Checks that a request for memory collection is only noted until the host calls
 * CollectRequestedMemory, which runs at most one collection for the requests gathered so far. A
 * fake clock and a counting callback replace real time and the real collector.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class DesktopApplicationTests
{
    [Fact]
    public void TheGamesMemoryRequestWaitsForTheHostBetweenFramesAndOneFrameOfRequestsIsOneCollection()
    {
        int collections = 0;
        var app = new DesktopApplication(clock: () => 10, collect: () => collections++);

        app.RequestMemoryCollection();
        app.RequestMemoryCollection();
        Assert.Equal(0, collections);

        // The host trims the C heap beside each collection it starts, so it must hear which calls started one.
        Assert.True(app.CollectRequestedMemory());
        Assert.False(app.CollectRequestedMemory());
        Assert.Equal(1, collections);
    }

    [Fact]
    public void ARequestWhileTheLastCollectionMayStillRunIsServedOnceItHasHadItsSecond()
    {
        double now = 10;
        int collections = 0;
        var app = new DesktopApplication(clock: () => now, collect: () => collections++);
        app.RequestMemoryCollection();
        app.CollectRequestedMemory();

        // Half a second after the collection at 10 is too soon, so the request is kept, not
        // dropped.
        now += 0.5;
        app.RequestMemoryCollection();
        Assert.False(app.CollectRequestedMemory());
        Assert.Equal(1, collections);

        // The clock now reads 11.1, more than a second after that collection, so the kept request
        // is served without being made again.
        now += 0.6;
        app.CollectRequestedMemory();
        Assert.Equal(2, collections);
        app.CollectRequestedMemory();
        Assert.Equal(2, collections);
    }
}
