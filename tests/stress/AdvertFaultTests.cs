using Quillop.Platform;

namespace Quillop.Tests.Stress;

/// <summary>
/// Advert flows under bad conditions: half the loads fail and the network flips every second while random play asks
/// for videos and passes the interstitial gates. Every flow must end: the advert closes, the missing-video notice goes,
/// and the game is never left behind a video backdrop with nothing on show.
/// </summary>
[Collection("Game")]
public class AdvertFaultTests
{
    /// <summary>The notice for a missing video shows for 2 seconds; a little slack for the frame it lands in.</summary>
    const double NoticeSeconds = 2.5;
    /// <summary>The player closes a video within 8 seconds and an interstitial within 6.</summary>
    const double OverlaySeconds = 10;

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 100)]
    public void EveryAdvertFlowEndsWhenLoadsFailAndTheNetworkFlips(int seed, int flows) => Run(seed, flows);

    [LongTheory]
    [Trait("Category", "Long")]
    [InlineData(1, 1000)]
    public void AThousandAdvertFlowsEnd(int seed, int flows) => Run(seed, flows);

    static void Run(int seed, int flows)
    {
        var checks = new PlayChecks();
        using var scene = new StressScene(seed, host => host.Ads().FailLoadsAtRandom(0.5f, seed));
        int started = 0, frame = 0;
        double overlayFor = 0, noticeFor = 0, backdropFor = 0;
        bool overlayWas = false, noticeWas = false;
        int frameLimit = flows * 2000;
        while (started < flows)
        {
            frame++;
            Assert.True(frame <= frameLimit, $"seed {seed}: only {started} advert flows in {frameLimit} frames");
            if (frame % 60 == 0)
                scene.Network.Reachability = scene.Network.Reachability == NetworkReachability.NotReachable
                    ? NetworkReachability.LocalNetwork
                    : NetworkReachability.NotReachable;
            string? fault;
            try
            {
                scene.Step();
                fault = checks.Check(scene.Engine, scene.Host.FrameTime);
            }
            catch (Exception e)
            {
                throw new RandomRunFailure(seed, frame, scene.Exerciser.LastAction, e.ToString());
            }

            var game = GameController.instance;
            double dt = scene.Host.FrameTime;
            bool overlay = scene.Host.Ads().OverlayOpen;
            bool notice = game.noAddText.ActiveInHierarchy;
            if (overlay && !overlayWas) started++;
            if (notice && !noticeWas) started++;
            overlayWas = overlay;
            noticeWas = notice;
            overlayFor = overlay ? overlayFor + dt : 0;
            noticeFor = notice ? noticeFor + dt : 0;
            backdropFor = game.noAddPanel.ActiveInHierarchy && !overlay && !notice ? backdropFor + dt : 0;
            fault ??= overlayFor > OverlaySeconds ? $"an advert stayed open {OverlaySeconds} s"
                : noticeFor > NoticeSeconds ? $"the missing-video notice stayed {NoticeSeconds} s"
                : backdropFor > NoticeSeconds ? $"the video backdrop stayed {NoticeSeconds} s with no video and no notice"
                : null;
            if (fault is not null)
                throw new RandomRunFailure(seed, frame, scene.Exerciser.LastAction, $"{fault} (flow {started})\n{PlayState.Describe(scene.Engine)}");
        }
    }
}
