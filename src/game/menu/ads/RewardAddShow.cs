/*
 * Requests the SDK's shared rewarded video at creation and again on a reachable frame while
 * adssend is 0, which a failed load restores. ShowVideo starts it; the Rewarded event only clears
 * isVideoSkip, and the Closed event does the rest, reading that flag together with those on the
 * game, menu and runner to choose what to call. Rewarded therefore has to arrive before Closed for
 * the video to count as watched. Each close ends by loading the next video.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>Keeps the shared rewarded video loaded, shows it when a flow asks, and pays out or continues that flow when it closes.</summary>
public sealed class RewardAddShow : Behaviour
{
    public static RewardAddShow instance = null!;

    public RewardedVideo rewardBasedVideo = null!;
    public int showadcount;
    public int adssend;
    /// <summary>
    /// True until a reward is granted; read on close, then set back to true.
    /// </summary>
    public bool isVideoSkip = true;

    bool attached;

    /// <summary>The shared video reports loaded.</summary>
    public bool IsLoaded() => rewardBasedVideo.IsLoaded;

    protected override void OnCreate()
    {
        instance = this;
        Engine.KeepOnLoad(SceneObject);
        // Runs even offline, since it also sets rewardBasedVideo, which IsLoaded and ShowVideo use
        // without a null test.
        RequestRewardBasedVideo();
    }

    protected override void OnEnable() => Attach();

    protected override void OnDisable() => Detach();

    protected override void OnFrame()
    {
        if (!InterstitialAddShow.InternetStatus() || adssend != 0) return;
        adssend = 1;
        RequestRewardBasedVideo();
    }

    public void RequestRewardBasedVideo()
    {
        rewardBasedVideo = Engine.AdsSdk.RewardedVideo;
        Attach();
        rewardBasedVideo.Load(AdRequest.Default(), Manager.instance.RewardID);
        GameServices.LogEvent("Rewared_Ads_Request_Fire");
    }

    public void ShowVideo()
    {
        rewardBasedVideo.Show();
        GameServices.LogEvent("Rewared_Ads_Video_Show");
    }

    /// <summary>The SDK's video object is shared, so the handlers are attached to it once while the service is enabled.</summary>
    void Attach()
    {
        // OnEnable and each request both come here: the first call with the video set and the
        // service enabled subscribes, later ones return.
        if (attached || rewardBasedVideo is null || !IsActiveAndEnabled) return;
        attached = true;
        rewardBasedVideo.Loaded += RewardBasedVideoLoaded;
        rewardBasedVideo.FailedToLoad += RewardBasedVideoFailedToLoad;
        rewardBasedVideo.Opening += RewardBasedVideoOpened;
        rewardBasedVideo.Started += RewardBasedVideoStarted;
        rewardBasedVideo.Rewarded += RewardBasedVideoRewarded;
        rewardBasedVideo.Closed += RewardBasedVideoClosed;
        rewardBasedVideo.LeavingApplication += RewardBasedVideoLeftApplication;
    }

    void Detach()
    {
        if (!attached) return;
        // Lets the next OnEnable or request subscribe again.
        attached = false;
        rewardBasedVideo.Loaded -= RewardBasedVideoLoaded;
        rewardBasedVideo.FailedToLoad -= RewardBasedVideoFailedToLoad;
        rewardBasedVideo.Opening -= RewardBasedVideoOpened;
        rewardBasedVideo.Started -= RewardBasedVideoStarted;
        rewardBasedVideo.Rewarded -= RewardBasedVideoRewarded;
        rewardBasedVideo.Closed -= RewardBasedVideoClosed;
        rewardBasedVideo.LeavingApplication -= RewardBasedVideoLeftApplication;
    }

    public void RewardBasedVideoLoaded(object? sender, EventArgs args) { }

    public void RewardBasedVideoFailedToLoad(object? sender, AdLoadFailure failure)
    {
        GameServices.LogEvent("Rewared_Ads_Request_Fail");
        adssend = 0;
    }

    public void RewardBasedVideoOpened(object? sender, EventArgs args) => GameController.instance.noAddPanel.SetActive(true);

    public void RewardBasedVideoStarted(object? sender, EventArgs args) { }

    /// <summary>
    /// Only notes that a reward was granted; the payout waits for the close.
    /// </summary>
    public void RewardBasedVideoRewarded(object? sender, AdReward reward) => isVideoSkip = false;

    public void RewardBasedVideoLeftApplication(object? sender, EventArgs args) { }

    /// <summary>Pays out the flow that asked, then either continues the run or restarts the level.</summary>
    public void RewardBasedVideoClosed(object? sender, EventArgs args)
    {
        var game = GameController.instance;
        var menu = MainMenu.instance;
        var runner = PlayerMove.instance;
        // Each of these three flags is cleared after its call, so the called method still finds it
        // set.
        if (game.isWingClick)
        {
            game.showwing();
            game.isWingClick = false;
        }
        if (menu.isClickRunReward)
        {
            menu.Rewaardrun();
            menu.isClickRunReward = false;
        }
        if (runner.isGetkey)
        {
            runner.GetKey();
            runner.isGetkey = false;
        }

        // Picks one of four endings with isVideoSkip. Skipped with coinFlow true calls RewardDone
        // with isRewardDone false; skipped without it calls SkipVideoAdd. Watched with coinFlow
        // true calls RewardDone with isRewardDone true; watched without it calls SaveMe.
        bool coinFlow = menu.isRewardSetting;
        if (isVideoSkip && coinFlow)
        {
            // Set before RewardDone, which takes no argument to carry the outcome.
            menu.isRewardDone = false;
            menu.RewardDone();
            GameServices.LogEvent("Rewared_Ads_Coins_Skip");
        }
        else if (isVideoSkip)
        {
            game.SkipVideoAdd();
            GameServices.LogEvent("Rewared_Ads_Save_Me_Skip");
        }
        else if (coinFlow)
        {
            RequestRewardBasedVideo();
            menu.isRewardDone = true;
            menu.RewardDone();
            GameServices.LogEvent("Rewared_Ads_Coins_Done");
        }
        else
        {
            game.SaveMe();
            GameServices.LogEvent("Rewared_Ads_Save_Me_Done");
        }

        GameServices.LogEvent("Rewared_Ads_Close");
        // Reset only after the branches have read it; left false, it would make the next video
        // count as watched even if skipped.
        isVideoSkip = true;
        RequestRewardBasedVideo();
    }
}
