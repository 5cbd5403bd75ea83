/*
 * Requests an interstitial once the network is reachable and holds it until a game flow calls
 * ShowInterstitial. AdRequestOn is the latch between frames and requests: OnFrame requests only
 * while it is 0, AutomaticRequest sets it to 1 first, and a failed load puts it back to 0. A
 * flow's flag on GameController must be set by the time the advert closes, because OnIAdClosed
 * picks the continuations by those flags and may then ask for the next advert.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>Keeps one interstitial advert loaded for the whole run, shows it when a game flow asks, and continues that flow when it closes.</summary>
public sealed class InterstitialAddShow : Behaviour
{
    public static InterstitialAddShow instance = null!;

    /// <summary>
    /// Null until the first request, then replaced by each one; the handlers sit only on the
    /// current object.
    /// </summary>
    public Interstitial? interstitial;
    public int cont;
    /// <summary>
    /// At 0 the next reachable frame requests an advert; at 1 frames leave it alone, also after a
    /// load or a show.
    /// </summary>
    public int AdRequestOn;

    /// <summary>The shared reachability test: carrier data or a local network.</summary>
    public static bool InternetStatus() => GameServices.IsReachable;

    /// <summary>The current advert reports loaded; false while nothing has been requested.</summary>
    public bool IsLoaded() => interstitial is { IsLoaded: true };

    protected override void OnCreate()
    {
        instance = this;
        Engine.KeepOnLoad(SceneObject);
        AutomaticRequest();
    }

    protected override void OnFrame() => AutomaticRequest();

    void AutomaticRequest()
    {
        if (!InternetStatus() || AdRequestOn != 0) return;
        // Set before the request, so that a failure raised from within Load can still put it back
        // to 0 instead of being overwritten.
        AdRequestOn = 1;
        RequestInterstitial();
    }

    /// <summary>Creates and loads a fresh interstitial; the previous object is dropped.</summary>
    public void RequestInterstitial()
    {
        cont += 1;
        // Must come before the field is overwritten, or the old advert would keep calling these
        // handlers.
        Detach();
        interstitial = Engine.AdsSdk.CreateInterstitial(Manager.instance.interstitialId);
        // Subscribed before Load, so that no result can arrive unheard.
        Attach();
        interstitial.Load(AdRequest.Default());
        GameServices.LogEvent("Interstitial_Ads_Request_Fire");
    }

    public void ShowInterstitial()
    {
        interstitial?.Show();
        GameServices.LogEvent("Interstitial_Ads_Show");
    }

    protected override void OnDisable() => Detach();

    void Attach()
    {
        if (interstitial is null) return;
        interstitial.Loaded += OnIAdLoaded;
        interstitial.FailedToLoad += OnIAdFailedToLoad;
        interstitial.Opening += OnIAdOpened;
        interstitial.Closed += OnIAdClosed;
        interstitial.LeavingApplication += OnIAdLeavingApplication;
    }

    void Detach()
    {
        if (interstitial is null) return;
        interstitial.Loaded -= OnIAdLoaded;
        interstitial.FailedToLoad -= OnIAdFailedToLoad;
        interstitial.Opening -= OnIAdOpened;
        interstitial.Closed -= OnIAdClosed;
        interstitial.LeavingApplication -= OnIAdLeavingApplication;
    }

    public void OnIAdLoaded(object? sender, EventArgs args) { }

    public void OnIAdFailedToLoad(object? sender, AdLoadFailure failure)
    {
        GameServices.LogEvent("Interstitial_Ads_Request_Fail");
        // The next reachable frame then requests again through AutomaticRequest.
        AdRequestOn = 0;
    }

    public void OnIAdOpened(object? sender, EventArgs args) => GameServices.LogEvent("InterstrialAds_Open");

    public void OnIAdLeavingApplication(object? sender, EventArgs args) { }

    /// <summary>Runs every waiting flow's continuation, in a fixed order; the continuations clear their own flags.</summary>
    public void OnIAdClosed(object? sender, EventArgs args)
    {
        var game = GameController.instance;
        // The flags are tested one by one, not as alternatives, so several continuations can run
        // on one close.
        if (game.isLCompleteClick)
        {
            game.btnTapToConti();
            RequestIfIdle();
            GameServices.LogEvent("Level_Completed_Interstitial_Ads_Close");
        }
        if (game.isRestartClick)
        {
            game.BtnRestartAfter();
            GameServices.LogEvent("Restart_Click_Interstitial_Ads_Close");
        }
        if (game.isHomeClick)
        {
            game.BtnHomeAfter();
            // Does not look at AdRequestOn, so a request goes out even while the latch is 1.
            if (InternetStatus()) RequestInterstitial();
            GameServices.LogEvent("Home_Interstitial_Ads_Close");
        }
        if (game.isStartGame)
        {
            game.StartGame();
            if (InternetStatus()) RequestInterstitial();
        }
        if (game.isClosePas)
        {
            game.btnPauseClose();
            RequestIfIdle();
        }
        GameServices.LogEvent("Interstitial_Ads_Close");
    }

    void RequestIfIdle()
    {
        if (!InternetStatus() || AdRequestOn != 0) return;
        AdRequestOn = 1;
        RequestInterstitial();
    }
}
