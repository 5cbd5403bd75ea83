using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The one banner service of the run; survives scene reloads. Puts a banner at the bottom of the screen once the
/// network is reachable, and requests a fresh one each time the menu clears <see cref="banneron"/> (the shop closed).
/// </summary>
public sealed class BannerAddView : Behaviour
{
    public static BannerAddView instance = null!;

    /// <summary>The banner most recently requested; replaced by every request.</summary>
    public BannerView? bannerView;

    /// <summary>0: a banner may be requested; 1: it has been (or banners are switched off).</summary>
    public int banneron;

    protected override void OnCreate()
    {
        instance = this;
        Engine.KeepOnLoad(SceneObject);
    }

    protected override void OnFrame()
    {
        if (!GameServices.IsReachable || banneron != 0) return;
        banneron = 1;
        RequestBanner();
    }

    void RequestBanner()
    {
        var manager = Manager.instance;
        if (!manager.isBannerAdsShow) return;
        GameServices.LogEvent("Banner_Ads_Request_Fire");
        AdSize size;
        if (manager.isAdaptiveAds)
        {
            size = AdSize.LandscapeAnchoredAdaptive(AdSize.FullWidth);
            GameServices.LogEvent("Banner_Ads_Adaptive_BannerAds_Fire");
        }
        else
        {
            size = AdSize.Smart;
            GameServices.LogEvent("Banner_Ads_Smart_BannerAds_Fire");
        }
        // The previous banner is dropped as it is: hidden while the shop was open, never destroyed.
        bannerView = Engine.AdsSdk.CreateBannerView(manager.bannerID, size, AdPosition.Bottom);
        Attach(bannerView);
        bannerView.Load(AdRequest.Default());
    }

    /// <summary>Hides the current banner; it is not destroyed.</summary>
    public void DestroyBannerAdd() => bannerView?.Hide();

    protected override void OnDisable()
    {
        if (bannerView is null) return;
        bannerView.Destroy();
        Detach(bannerView);
    }

    void Attach(BannerView banner)
    {
        banner.Loaded += OnBannerAdLoaded;
        banner.FailedToLoad += OnBannerAdFailedToLoad;
        banner.Opening += OnBannerAdOpened;
        banner.Closed += OnBannerAdClosed;
        banner.LeavingApplication += OnBannerAdLeavingApplication;
    }

    void Detach(BannerView banner)
    {
        banner.Loaded -= OnBannerAdLoaded;
        banner.FailedToLoad -= OnBannerAdFailedToLoad;
        banner.Opening -= OnBannerAdOpened;
        banner.Closed -= OnBannerAdClosed;
        banner.LeavingApplication -= OnBannerAdLeavingApplication;
    }

    /// <summary>Shown at once unless the shop is open; the menu clears the latch when the shop closes, and a new banner follows.</summary>
    public void OnBannerAdLoaded(object? sender, EventArgs args)
    {
        if (MainMenu.instance.shopPanel.ActiveSelf) return;
        bannerView?.Show();
        GameServices.LogEvent("Banner_Ads_Show");
    }

    /// <summary>No retry: the next attempt follows the next shop close.</summary>
    public void OnBannerAdFailedToLoad(object? sender, AdLoadFailure failure) => GameServices.LogEvent("Banner_Ads_Request_Fail");

    public void OnBannerAdOpened(object? sender, EventArgs args) { }

    public void OnBannerAdClosed(object? sender, EventArgs args) { }

    public void OnBannerAdLeavingApplication(object? sender, EventArgs args) { }
}
