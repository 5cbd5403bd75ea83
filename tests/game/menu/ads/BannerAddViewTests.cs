/*
 * Runs the banner advert service inside a simulated game and judges it by three traces: the
 * analytics event names, the service's current bannerView, and the host's list of banners. Most
 * tests build the scene through Offline, so that nothing can be requested until GoOnline; the
 * reload test starts from MenuSteps.Agreed instead. Requests come about in two ways here, the
 * network being found and the shop being closed, and the tests cross these with the settings, an
 * open shop, a failed load and a scene reload. The service and settings are reached through static
 * instances, so the fixture must be built before they are read.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class BannerAddViewTests
{
    static readonly string[] BannerEvents =
        { "Banner_Ads_Request_Fire", "Banner_Ads_Adaptive_BannerAds_Fire", "Banner_Ads_Smart_BannerAds_Fire", "Banner_Ads_Show", "Banner_Ads_Request_Fail" };

    /// <summary>
    /// Filtering keeps both order and repeats, so comparing with an exact list also proves that no
    /// event came twice or out of turn.
    /// </summary>
    static List<string> Banner(GameFixture game) => game.Analytics.Names().Where(BannerEvents.Contains).ToList();

    /// <summary>The scene built and offline before its first frame, with the banner settings given.</summary>
    static GameFixture Offline(bool bannersOn = true, bool adaptive = true)
    {
        var game = new GameFixture(stored: new Dictionary<string, int> { ["iAgree"] = 1 });
        // Network and settings are set before any step is run, so the first frame already sees
        // them; set later, a request could slip out under the defaults.
        game.Network.Reachability = NetworkReachability.NotReachable;
        Manager.instance.isBannerAdsShow = bannersOn;
        Manager.instance.isAdaptiveAds = adaptive;
        return game;
    }

    static void GoOnline(GameFixture game) => game.Network.Reachability = NetworkReachability.LocalNetwork;

    [Fact]
    public void OfflineNothingIsRequestedAndTheNetworkComingBackBringsExactlyOneBanner()
    {
        using var game = Offline();
        game.Host.StepSeconds(2);
        Assert.Empty(Banner(game));
        Assert.Null(BannerAddView.instance.bannerView);

        GoOnline(game);
        // Long enough for the returned network to be noticed and the load to finish; one request
        // event in the list rules out a second attempt in that time.
        game.Host.StepSeconds(3);
        Assert.Equal(["Banner_Ads_Request_Fire", "Banner_Ads_Adaptive_BannerAds_Fire", "Banner_Ads_Show"], Banner(game));
        var view = BannerAddView.instance.bannerView!;
        Assert.True(view.IsShown);
        Assert.Equal(AdPosition.Bottom, view.Position);
        Assert.Equal(Manager.instance.bannerID, view.UnitId);
        Assert.Single(game.Host.Ads().Banners);
    }

    [Theory]
    [InlineData(true, "Banner_Ads_Adaptive_BannerAds_Fire")]
    [InlineData(false, "Banner_Ads_Smart_BannerAds_Fire")]
    public void TheSizeFollowsTheAdaptiveSetting(bool adaptive, string sizeEvent)
    {
        using var game = Offline(adaptive: adaptive);
        GoOnline(game);
        game.Step();
        // One step only starts the load, so the list ends at the size event and has no
        // Banner_Ads_Show yet.
        Assert.Equal(["Banner_Ads_Request_Fire", sizeEvent], Banner(game));
        var size = BannerAddView.instance.bannerView!.Size;
        Assert.Equal(adaptive ? AdSize.LandscapeAnchoredAdaptive(AdSize.FullWidth) : AdSize.Smart, size);
    }

    [Fact]
    public void WithBannersSwitchedOffNothingIsEverRequested()
    {
        using var game = Offline(bannersOn: false);
        GoOnline(game);
        game.Host.StepSeconds(1);
        var menu = game.Menu();
        // Closing the shop also requests a banner when they are switched on, so this path has to
        // stay silent too.
        menu.OpenShowPanel();
        menu.CloseShopPanel();
        game.Host.StepSeconds(1);
        Assert.Empty(Banner(game));
        Assert.Empty(game.Host.Ads().Banners);
        // The field reads 1 although no banner exists, so it cannot be used as a sign that one was
        // requested.
        Assert.Equal(1, BannerAddView.instance.banneron);
    }

    [Fact]
    public void ABannerLoadedWhileTheShopIsOpenWaitsAndTheShopsCloseRequestsAFreshOne()
    {
        using var game = Offline();
        GoOnline(game);
        // A single step sends the request but leaves the load unfinished, which lets the shop open
        // in between.
        game.Step();
        var menu = game.Menu();
        menu.OpenShowPanel();
        game.Host.StepSeconds(1);
        var first = BannerAddView.instance.bannerView!;
        Assert.True(first.IsLoaded);
        Assert.False(first.IsShown);
        Assert.Equal(0, game.Analytics.Count("Banner_Ads_Show"));
        Assert.False(menu.bannerViewPanel.ActiveSelf);

        menu.CloseShopPanel();
        Assert.True(menu.bannerViewPanel.ActiveSelf);
        game.Host.StepSeconds(1);
        var second = BannerAddView.instance.bannerView!;
        // The close replaces the loaded view without destroying it, hence two requests but only
        // one show.
        Assert.NotSame(first, second);
        Assert.True(second.IsShown);
        Assert.False(first.Destroyed);
        Assert.Equal(2, game.Analytics.Count("Banner_Ads_Request_Fire"));
        Assert.Equal(1, game.Analytics.Count("Banner_Ads_Show"));
    }

    [Fact]
    public void OpeningTheShopHidesTheBannerOnShow()
    {
        using var game = Offline();
        GoOnline(game);
        game.Host.StepSeconds(1);
        var view = BannerAddView.instance.bannerView!;
        Assert.True(view.IsShown);
        game.Menu().OpenShowPanel();
        // Checked without a step in between: the hiding happens inside OpenShowPanel itself, and
        // the view is kept.
        Assert.False(view.IsShown);
        Assert.False(view.Destroyed);
    }

    [Fact]
    public void AFailedLoadIsNotRetriedUntilTheShopCloses()
    {
        using var game = Offline();
        GoOnline(game);
        game.Step();
        // The network drops while the banner loads, so the load fails; it is back long before the next check.
        game.Network.Reachability = NetworkReachability.NotReachable;
        game.Host.StepSeconds(1);
        GoOnline(game);
        game.Host.StepSeconds(2);
        Assert.Equal(["Banner_Ads_Request_Fire", "Banner_Ads_Adaptive_BannerAds_Fire", "Banner_Ads_Request_Fail"], Banner(game));

        game.Menu().OpenShowPanel();
        game.Menu().CloseShopPanel();
        game.Host.StepSeconds(1);
        // Two requests are the failed one and the one from the shop's close; only the latter got
        // as far as showing.
        Assert.Equal(2, game.Analytics.Count("Banner_Ads_Request_Fire"));
        Assert.Equal(1, game.Analytics.Count("Banner_Ads_Show"));
    }

    [Fact]
    public void TheServiceAndItsBannerSurviveAReloadAndDisablingItDestroysTheBanner()
    {
        using var game = MenuSteps.Agreed();
        game.Host.StepSeconds(1);
        var service = BannerAddView.instance;
        var view = service.bannerView!;
        game.Engine.ReloadScene();
        game.Step(2);
        Assert.Same(service, BannerAddView.instance);
        Assert.True(view.IsShown);
        // The log does not hold the request that made this view, so any count above zero would
        // mean the reload asked again.
        Assert.Equal(0, game.Analytics.Count("Banner_Ads_Request_Fire"));

        service.Enabled = false;
        // Disabling takes effect at once, with no step needed, and also empties the host's list.
        Assert.True(view.Destroyed);
        Assert.Empty(game.Host.Ads().Banners);
    }
}
