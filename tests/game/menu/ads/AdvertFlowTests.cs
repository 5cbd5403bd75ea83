/*
 * Checks what happens when an interstitial or rewarded video closes and the game picks up the flow
 * that was waiting for it. A flow is marked by a flag on the game, the menu or the runner; the
 * close reads these flags, pays or continues, sends its events and may request the next advert.
 * The tests start from PlayingWithAdverts, show an advert, let time pass and close it through the
 * host. Scene loads tell a restart from a run that goes on, and the first load counts as 1.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>
/// The advert classes, Manager and MainMenu are reached through static instances, so these tests
/// must not run beside others that use the game; the shared collection keeps them in turn.
/// </summary>
[Collection("Game")]
public class AdvertFlowTests
{
    /// <summary>Online, in play, with an interstitial and a rewarded video loaded.</summary>
    static GameFixture PlayingWithAdverts()
    {
        var game = new GameFixture();
        game.Step();
        // The second gives both adverts time to load; the asserts below stop a test early if they
        // have not.
        game.StepSeconds(1);
        game.Game.StartGame();
        game.Step();
        Assert.True(InterstitialAddShow.instance.IsLoaded());
        Assert.True(RewardAddShow.instance.IsLoaded());
        return game;
    }

    /// <summary>
    /// Lets the interstitial run for 3.1 s before closing it, then steps two frames so that the
    /// game has handled the close before the caller looks.
    /// </summary>
    static void CloseInterstitial(GameFixture game)
    {
        game.StepSeconds(3.1);
        Assert.True(game.Host.CloseAdvert());
        game.Step(2);
    }

    [Fact]
    public void NextLevelRestartAndResumeShareOneAlternation()
    {
        using var game = PlayingWithAdverts();
        var g = game.Game;
        var manager = Manager.instance;
        Assert.Equal(0, manager.restartCount);

        g.LevelCompletedAfter();
        // The finish sequence needs time to run before the next-level button is pressed.
        game.StepSeconds(4.1);
        g.adswithnext();
        Assert.True(game.Ads.OverlayOpen);
        // At 0 an advert is shown and the count goes to 1; at 1 the advert is skipped and the
        // count returns to 0. Next level, restart and resume all use this one counter.
        Assert.Equal(1, manager.restartCount);
        CloseInterstitial(game);
        Assert.False(g.levelFinishPanel.ActiveSelf);
        Assert.True(g.isPlayable && !g.isLevelFinish);

        // The interstitial was used; resume finds nothing loaded and leaves the alternation where it is.
        manager.restartCount = 0;
        Assert.False(InterstitialAddShow.instance.IsLoaded());
        g.btnPause();
        game.StepSeconds(0.8);
        g.adswithpause();
        Assert.Equal(0, manager.restartCount);
        Assert.False(g.isPaues);

        // The next restart skips its advert because the last next level showed one.
        manager.restartCount = 1;
        g.btnRestart1("");
        Assert.Equal(0, manager.restartCount);
        Assert.False(game.Ads.OverlayOpen);
    }

    [Fact]
    public void AnInterstitialCloseRunsEveryWaitingFlowInOrder()
    {
        using var game = PlayingWithAdverts();
        var g = game.Game;
        g.LevelCompletedAfter();
        InterstitialAddShow.instance.ShowInterstitial();
        // Both flags are set while the advert is open, so a single close finds two flows waiting.
        g.isLCompleteClick = true;
        g.isRestartClick = true;
        int eventsBefore = game.Analytics.Events.Count;
        CloseInterstitial(game);

        // Events sent before the close are skipped, and the filter below drops unrelated ones, so
        // only the order of these four is checked: next level, then restart, then the close
        // itself.
        var names = game.Analytics.Names().Skip(eventsBefore).ToList();
        Assert.Equal(new[] { "Next_Level_Click", "Level_Completed_Interstitial_Ads_Close", "Restart_Click_Interstitial_Ads_Close", "Interstitial_Ads_Close" },
            names.Where(n => n is "Next_Level_Click" or "Level_Completed_Interstitial_Ads_Close" or "Restart_Click_Interstitial_Ads_Close" or "Interstitial_Ads_Close"));
        // The fixture's start is the first load and the restart is the second; moving to the next
        // level loads no scene.
        Assert.Equal(2, game.Engine.SceneLoads);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AHomeCloseRequestsANewInterstitialEvenWhileOneIsConsideredDone(bool home, int newRequests)
    {
        using var game = PlayingWithAdverts();
        // AdRequestOn is already 1 here. Without the home flag the close then sends no new
        // request, but with it one is sent all the same.
        Assert.Equal(1, InterstitialAddShow.instance.AdRequestOn);
        InterstitialAddShow.instance.ShowInterstitial();
        game.Game.isHomeClick = home;
        int before = game.Sent("Interstitial_Ads_Request_Fire");
        CloseInterstitial(game);
        Assert.Equal(before + newRequests, game.Sent("Interstitial_Ads_Request_Fire"));
        Assert.Equal(1, game.Sent("Interstitial_Ads_Close"));
    }

    /// <summary>
    /// Each flow runs twice: with the video watched long enough to earn the reward, and closed
    /// early.
    /// </summary>
    public static TheoryData<string, bool> RewardedFlows => new()
    {
        { "save me", true }, { "save me", false },
        { "wing", true }, { "wing", false },
        { "double coins", true }, { "double coins", false },
        { "chest keys", true }, { "chest keys", false },
        { "menu coins", true }, { "menu coins", false },
    };

    [Theory]
    [MemberData(nameof(RewardedFlows))]
    public void ARewardedVideoClosePaysItsFlowThenContinuesOrRestarts(string flow, bool watched)
    {
        using var game = PlayingWithAdverts();
        var g = game.Game;
        var menu = MainMenu.instance;
        // A failed run gives the save-me flow something to continue from or restart.
        game.FailAt(2);
        DataBase.SetCoins(100);
        g.levelcoin = 17;

        // The video is opened directly and the flag is set while it shows, so the test covers the
        // close and not the buttons. The save-me flow sets no flag and is what the close falls
        // back to.
        RewardAddShow.instance.ShowVideo();
        switch (flow)
        {
            case "wing": g.isWingClick = true; break;
            case "double coins": menu.isClickRunReward = true; break;
            case "chest keys": game.Runner.isGetkey = true; break;
            case "menu coins": menu.isRewardSetting = true; break;
        }
        int requestsBefore = game.Sent("Rewared_Ads_Request_Fire");
        // 5.2 s earns the reward and 1 s does not.
        game.StepSeconds(watched ? 5.2 : 1);
        Assert.True(game.Host.CloseAdvert());
        game.Step(2);

        bool coinFlow = flow == "menu coins";
        if (coinFlow)
        {
            Assert.Equal(watched ? 1 : 0, game.Sent("Rewared_Ads_Coins_Done"));
            Assert.Equal(watched ? 0 : 1, game.Sent("Rewared_Ads_Coins_Skip"));
            Assert.False(menu.isRewardSetting);
            // An earned coin reward leads to two new requests, an early close to one.
            Assert.Equal(watched ? 2 : 1, game.Sent("Rewared_Ads_Request_Fire") - requestsBefore);
            // The 300 coins are counted up over several frames, so the total of 400 is read only
            // after this wait.
            game.StepSeconds(1.5);
            Assert.Equal(watched ? 400 : 100, DataBase.GetCoins());
        }
        else
        {
            Assert.Equal(watched ? 1 : 0, game.Sent("Rewared_Ads_Save_Me_Done"));
            Assert.Equal(watched ? 0 : 1, game.Sent("Rewared_Ads_Save_Me_Skip"));
            // An early close restarts the run, which is the second scene load; a watched video
            // lets it continue in the same scene.
            Assert.Equal(watched ? 1 : 2, game.Engine.SceneLoads);
            Assert.Equal(1, game.Sent("Rewared_Ads_Request_Fire") - requestsBefore);
        }
        Assert.Equal(1, game.Sent("Rewared_Ads_Close"));
        // These three checks hold for both values of watched. The level's 17 coins, for example,
        // bring 100 to 117 after an early close too.
        if (flow == "wing") Assert.True(g.wing.ActiveSelf);
        if (flow == "double coins") Assert.Equal(117, DataBase.GetCoins());
        if (flow == "chest keys") Assert.All(game.Runner.keyshow, k => Assert.True(k.ActiveSelf));
    }

    [Fact]
    public void AWingVideoWatchedBeforeTheFirstCheckpointLetsTheRunGoOnAndCompletesItsClose()
    {
        using var game = PlayingWithAdverts();
        var g = game.Game;
        game.StepSeconds(1);
        // The runner has no checkpoint yet, so the close has to work without one to return to.
        Assert.Null(game.Runner.ContiBallCounter);
        float z = game.Runner.Transform.Position.z;

        g.WatchAdsandShowWing();
        int requestsBefore = game.Sent("Rewared_Ads_Request_Fire");
        game.StepSeconds(5.2);
        Assert.True(game.Host.CloseAdvert());
        game.Step(2);

        Assert.Equal(1, game.Sent("Rewared_Ads_Save_Me_Done"));
        Assert.Equal(1, game.Sent("Rewared_Ads_Close"));
        Assert.Equal(1, game.Sent("Rewared_Ads_Request_Fire") - requestsBefore);
        Assert.True(g.wing.ActiveSelf);
        Assert.False(g.isGameOver);
        game.StepSeconds(1);
        // Moving more than 1 unit past the earlier position shows that the runner is running again
        // and not merely still alive.
        Assert.True(game.Runner.Transform.Position.z > z + 1, "the runner goes on");
    }
}
