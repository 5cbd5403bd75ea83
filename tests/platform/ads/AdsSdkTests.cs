/*
 * Drives the advert SDK in a headless engine and checks loading, showing, closing, rewards, banner
 * sizes and pointer capture, largely through the events that arrive. A typical test starts a load
 * with LoadOne, steps the host to let time pass, shows and closes the advert, and compares the
 * log. Events are delivered at the start of a later frame, so a step has to follow Show or
 * CloseAdvert before the log can be read. xUnit builds a new instance for each test case, so host,
 * SDK, log and network are not shared between cases.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class AdsSdkTests : IDisposable
{
    /// <summary>
    /// Kept as a field so that a test can change reachability after the host has been built around
    /// it.
    /// </summary>
    readonly SettableNetworkReachability network = new();
    readonly HeadlessHost host;
    readonly AdsSdk ads;
    readonly AdEventLog log;

    public AdsSdkTests()
    {
        host = new HeadlessHost(new EngineServices { Network = network });
        ads = host.Ads();
        log = new AdEventLog(host.Engine);
    }

    public void Dispose() => host.Dispose();

    public static TheoryData<string> Formats() => new() { "banner", "interstitial", "rewarded" };

    /// <summary>Makes an advert of one format, attaches the log and starts its load with the default request.</summary>
    Advert LoadOne(string format)
    {
        // Banners and interstitials are new objects on each call, but the rewarded video is the
        // SDK's one shared instance. Calling LoadOne("rewarded") twice in a test would attach the
        // log twice and record each event double.
        Advert ad = format switch
        {
            "banner" => ads.CreateBannerView("banner-unit", AdSize.Smart, AdPosition.Bottom),
            "interstitial" => ads.CreateInterstitial("interstitial-unit"),
            _ => ads.RewardedVideo,
        };
        log.Attach(ad);
        // While this is set, the log fails the test if Load raises an event before returning.
        log.InCall = true;
        switch (ad)
        {
            case BannerView b: b.Load(AdRequest.Default()); break;
            case Interstitial i: i.Load(AdRequest.Default()); break;
            case RewardedVideo r: r.Load(AdRequest.Default(), "rewarded-unit"); break;
        }
        log.InCall = false;
        return ad;
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void ALoadSucceedsAfterHalfASecondWhileTheNetworkIsReachable(string format)
    {
        network.Reachability = NetworkReachability.CarrierData;
        host.Step();
        var ad = LoadOne(format);

        // 0.45 and then 0.55 seconds lie on either side of the half-second latency, with room for
        // the length of a frame.
        host.StepSeconds(0.45);
        Assert.Empty(log.Events);
        Assert.True(ad.IsLoading);

        host.StepSeconds(0.1);
        Assert.Equal(["Loaded"], log.Events);
        Assert.True(ad.IsLoaded);
        Assert.False(ad.IsLoading);
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void ALoadFailsWhileTheNetworkIsUnreachable(string format)
    {
        network.Reachability = NetworkReachability.NotReachable;
        var ad = LoadOne(format);

        host.StepSeconds(1);

        Assert.Equal(["FailedToLoad: Network unreachable"], log.Events);
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void EventsArriveAtTheStartOfTheNextFrameAndThoseRaisedByHandlersWaitAFrameMoreOrUntilTheGameResumes()
    {
        // With no latency the load is finished at once, so the only delay left to observe is the
        // wait for the next frame.
        ads.LoadLatency = 0;
        var seenByBehaviour = host.Engine.Create("watcher").AddComponent<EventCountAtFrame>();
        seenByBehaviour.Log = log;
        host.Step();
        var video = (RewardedVideo)LoadOne("rewarded");
        // Added after the log's own handler, so "Loaded" is logged before Show runs. The events
        // raised by that Show are queued during delivery and must not join the same round.
        video.Loaded += (_, _) => video.Show();
        int frameOfLoad = host.Engine.Time.FrameCount;

        host.Step();
        Assert.Equal(["Loaded"], log.Events);
        Assert.Equal(frameOfLoad + 1, log.Frames[0]);
        // The behaviour already counted one event in its OnFrame, which shows that events are
        // delivered before behaviours run in that frame.
        Assert.Equal(1, seenByBehaviour.CountAtLastFrame);
        Assert.True(ads.OverlayOpen);

        // Under the open video the game is suspended: its frames do not count and the events wait.
        host.Step(30);
        Assert.Equal(["Loaded"], log.Events);
        Assert.True(host.CloseAdvert());
        host.Step();
        Assert.Equal(["Loaded", "Opening", "Started", "Closed"], log.Events);
        // 32 host steps have passed since the load (1 + 30 + 1), yet the count rose by only 2,
        // because the 30 under the video were suspended.
        Assert.Equal(frameOfLoad + 2, log.Frames[1]);
    }

    sealed class EventCountAtFrame : Behaviour
    {
        /// <summary>
        /// Set by the test right after AddComponent; it must be there before the first step,
        /// because OnFrame reads it.
        /// </summary>
        public AdEventLog Log = null!;
        public int CountAtLastFrame;
        protected internal override void OnFrame() => CountAtLastFrame = Log.Events.Count;
    }

    [Fact]
    public void AnInterstitialLoadsOnceAndShowsOnce()
    {
        var ad = (Interstitial)LoadOne("interstitial");
        host.StepSeconds(1);
        ad.Show();
        host.StepSeconds(AdOverlay.InterstitialCloseDelay + 0.1);
        Assert.True(host.CloseAdvert());
        host.Step();
        Assert.Equal(["Loaded", "Opening", "Closed"], log.Events);

        // A shown interstitial is used up: neither call has an effect, and the load does not even
        // raise a failure, so the log stays at three events.
        ad.Show();
        ad.Load(AdRequest.Default());
        host.StepSeconds(1);

        Assert.False(ads.OverlayOpen);
        Assert.False(ad.IsLoaded);
        Assert.True(ad.Used);
        Assert.Equal(3, log.Events.Count);
    }

    [Fact]
    public void AnInterstitialOffersItsCloseButtonOnlyAfterItsCountdown()
    {
        var ad = (Interstitial)LoadOne("interstitial");
        host.StepSeconds(1);
        ad.Show();
        host.Step();

        // About 0.2 seconds should remain; the range of 0.1 to 0.3 leaves room for whole frames.
        // The next 0.3 seconds then carry the countdown past its end.
        host.StepSeconds(AdOverlay.InterstitialCloseDelay - 0.2);
        Assert.InRange(ads.Overlay.SecondsUntilClose, 0.1, 0.3);
        Assert.False(host.CloseAdvert());
        host.StepSeconds(0.3);
        Assert.True(ads.Overlay.CloseAvailable);
        Assert.True(host.CloseAdvert());
    }

    [Theory]
    [InlineData(1.0, false)]
    [InlineData(4.8, false)]
    [InlineData(5.2, true)]
    [InlineData(30.0, true)]
    public void ARewardedVideoRewardsBeforeClosingOnlyWhenWatchedFiveSeconds(double watched, bool rewarded)
    {
        // With game time stopped, the load and the watched seconds can only advance on unscaled
        // time.
        host.Engine.Time.TimeScale = 0;
        var video = (RewardedVideo)LoadOne("rewarded");
        host.StepSeconds(1);
        video.Show();

        host.StepSeconds(watched);
        Assert.Equal(rewarded, ads.Overlay.RewardEarned);
        // Closing works even after one second: a rewarded video can be left early, at the price of
        // the reward, while an interstitial refuses until its countdown ends.
        Assert.True(host.CloseAdvert());
        host.Step();

        string[] expected = rewarded
            ? ["Loaded", "Opening", "Started", "Rewarded", "Closed"]
            : ["Loaded", "Opening", "Started", "Closed"];
        Assert.Equal(expected, log.Events);
    }

    [Fact]
    public void TheSharedRewardedVideoLoadsAgainAfterEveryShowAndJoinsALoadUnderWay()
    {
        var video = (RewardedVideo)LoadOne("rewarded");
        Assert.Same(video, ads.RewardedVideo);
        // A load is already under way, so this call joins it: one "Loaded" follows, not two.
        video.Load(AdRequest.Default(), "rewarded-unit");
        host.StepSeconds(1);
        Assert.Equal(["Loaded"], log.Events);

        for (int round = 0; round < 2; round++)
        {
            video.Show();
            Assert.False(video.IsLoaded);
            host.Step();
            host.CloseAdvert();
            // Loads straight after closing, before a step has delivered the "Closed" event, so the
            // video must be loadable again by then.
            video.Load(AdRequest.Default(), "rewarded-unit");
            host.StepSeconds(1);
            Assert.True(video.IsLoaded);
        }
        // One load before the loop and one in each of the two rounds make three.
        Assert.Equal(3, log.Events.Count(e => e == "Loaded"));
        Assert.Equal(2, log.Events.Count(e => e == "Closed"));
    }

    [Fact]
    public void DetachedHandlersReceiveNothingEvenForEventsAlreadyQueued()
    {
        var video = (RewardedVideo)LoadOne("rewarded");
        log.Detach(video);
        host.StepSeconds(1);
        Assert.Empty(log.Events);

        log.Attach(video);
        video.Show();
        // Show has already queued its events here. They still reach nobody, so handlers have to be
        // looked up on delivery, not when an event is queued.
        log.Detach(video);
        host.StepSeconds(6);
        host.CloseAdvert();
        host.Step();

        Assert.Empty(log.Events);
    }

    [Fact]
    public void ScriptedFailuresAndMissingFillFailLoadsThatWouldHaveSucceeded()
    {
        // The count belongs to the SDK, not to one advert: the banner and the interstitial each
        // use up one failure.
        ads.FailNextLoads(2);
        var banner = (BannerView)LoadOne("banner");
        var interstitial = (Interstitial)LoadOne("interstitial");
        host.StepSeconds(1);
        Assert.Equal(["FailedToLoad: Scripted failure", "FailedToLoad: Scripted failure"], log.Events);

        banner.Load(AdRequest.Default());
        host.StepSeconds(1);
        Assert.True(banner.IsLoaded);

        ads.Fill = false;
        // A failed load does not use up an interstitial, so the same object can try again.
        interstitial.Load(AdRequest.Default());
        host.StepSeconds(1);
        Assert.Equal("FailedToLoad: No fill", log.Events[^1]);
        Assert.False(interstitial.IsLoaded);
    }

    [Fact]
    public void RandomFailuresFailAboutTheirShareOfLoadsAndASeedRepeatsThem()
    {
        List<string> Outcomes(int seed)
        {
            ads.FailLoadsAtRandom(0.5f, seed);
            log.Events.Clear();
            for (int i = 0; i < 200; i++)
            {
                // An interstitial loads only once, so each attempt needs a new one.
                var interstitial = ads.CreateInterstitial("interstitial-unit");
                log.Attach(interstitial);
                interstitial.Load(AdRequest.Default());
                host.StepSeconds(0.6);
                log.Detach(interstitial);
            }
            // The copy matters: the next call clears log.Events, and without it both results would
            // be the same list.
            return log.Events.ToList();
        }

        var first = Outcomes(9);
        Assert.Equal(200, first.Count);
        // A share of 0.5 gives about 100 failures in 200 loads; 30 either way is over four
        // standard deviations (about 7 each), and the fixed seed makes the outcome repeatable.
        Assert.InRange(first.Count(e => e == "FailedToLoad: Random failure"), 70, 130);
        Assert.Equal(first, Outcomes(9));
        Assert.NotEqual(first, Outcomes(10));
    }

    [Fact]
    public void ABannerIsDrawnWhileShownAndLoadedAndADestroyedOneRaisesNothingMore()
    {
        var banner = (BannerView)LoadOne("banner");
        // Showing before the load has finished is remembered: the banner appears once loaded,
        // without a second Show.
        banner.Show();
        Assert.False(banner.IsShown);
        host.StepSeconds(1);
        Assert.True(banner.IsShown);
        banner.Hide();
        Assert.False(banner.IsShown);

        var second = (BannerView)LoadOne("banner");
        // Destroyed while its load is still running, so the single "Loaded" below belongs to the
        // first banner.
        second.Destroy();
        host.StepSeconds(1);

        Assert.Equal(["Loaded"], log.Events);
        Assert.Equal([banner], ads.Banners);
    }

    [Theory]
    [InlineData(720, 1280, 320f, false, 720, 100)]
    [InlineData(720, 1280, 320f, true, 720, 108)]
    [InlineData(540, 960, 160f, false, 540, 90)]
    [InlineData(540, 960, 160f, true, 540, 81)]
    [InlineData(480, 800, 240f, false, 480, 75)]
    public void ABannerAtTheBottomSpansTheScreenWithAHeightForItsSize(int width, int height, float dpi, bool adaptive, int stripWidth, int stripHeight)
    {
        // Heights are easiest to check in units of 1/160 inch. For the smart size, 100 pixels at
        // 320 dpi and 75 at 240 dpi are both 50 units, while the 960-unit-high screen gets 90. The
        // adaptive heights are 15% of the width: 108 of 720 and 81 of 540.
        host.SetScreen(width, height, dpi);
        var size = adaptive ? AdSize.LandscapeAnchoredAdaptive(AdSize.FullWidth) : AdSize.Smart;
        var banner = ads.CreateBannerView("banner-unit", size, AdPosition.Bottom);

        // A banner at the bottom has y = 0, so these rectangles are measured upwards from the
        // lower edge.
        Assert.Equal(new AdRect(0, 0, stripWidth, stripHeight), banner.ScreenRect(host.Engine.Screen));
    }

    [Fact]
    public void APressAndReleaseOnTheCloseButtonClosesTheOverlayWhichHoldsThePointerUntilThen()
    {
        var video = (RewardedVideo)LoadOne("rewarded");
        host.StepSeconds(1);
        video.Show();
        host.Step();
        var button = ads.Overlay.CloseButton;
        var onButton = new Vec2(button.X + button.Width / 2, button.Y + button.Height / 2);
        var elsewhere = new Vec2(10, 10);

        // Pressed elsewhere and released on the button: this must not close the overlay, because
        // both halves of the tap have to land on it.
        host.SetPointer(true, elsewhere);
        host.Step();
        host.SetPointer(false, onButton);
        host.Step();
        Assert.True(ads.OverlayOpen);
        Assert.True(ads.CapturesPointer(elsewhere));

        host.SetPointer(true, onButton);
        host.Step();
        host.SetPointer(false, onButton);
        host.Step();
        Assert.False(ads.OverlayOpen);
        // The overlay keeps the pointer for the frame in which it closes, so the game does not get
        // the release that closed it; one step later the pointer is free.
        Assert.True(ads.CapturesPointer(elsewhere));
        host.Step();
        Assert.False(ads.CapturesPointer(elsewhere));
        Assert.Equal("Closed", log.Events[^1]);
    }

    [Fact]
    public void FramesWithABannerAndAnOpenVideoAllocateNothing()
    {
        var banner = ads.CreateBannerView("banner-unit", AdSize.Smart, AdPosition.Bottom);
        banner.Load(AdRequest.Default());
        banner.Show();
        var video = (RewardedVideo)LoadOne("rewarded");
        host.StepSeconds(1);
        video.Show();
        // Waiting until the reward is earned keeps that one-time work, and the loading before it,
        // out of the measured frames.
        host.StepSeconds(AdOverlay.RewardSeconds + 1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the measured frames really had both adverts up; empty frames allocating
        // nothing would prove little.
        Assert.True(banner.IsShown && ads.OverlayOpen);
    }
}
