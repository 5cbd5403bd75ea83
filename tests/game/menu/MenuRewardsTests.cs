/*
 * Checks how the menu pays coins, from the rewarded coin video and from doubling a level's coins,
 * and what it shows when no video is loaded. WatchCoinVideo waits for a video, starts it through
 * the menu button and closes it after a chosen time; that time decides whether the reward is
 * earned. Payment then runs over the following frames, so the tests step the game before reading
 * the stored coins.
 */
using System.Globalization;
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class MenuRewardsTests
{
    /// <summary>Starts the menu's coin video once one has loaded and watches it for <paramref name="seconds"/> before closing it.</summary>
    static void WatchCoinVideo(GameFixture game, double seconds)
    {
        // BtnShowRewared only shows a message when no video is loaded, so the wait must succeed
        // first; 120 limits it.
        Assert.True(game.Host.StepUntil(() => RewardAddShow.instance.IsLoaded(), 120));
        game.Menu().BtnShowRewared();
        Assert.True(game.Menu().isRewardSetting);
        game.Host.StepSeconds(seconds);
        Assert.True(game.Host.CloseAdvert());
    }

    [Fact]
    public void AnEarnedCoinRewardCounts300UpBy5AFrameWithTheParticlesFromTheFifthStep()
    {
        using var game = MenuSteps.Agreed(stored: ("Coins", 40));
        var menu = game.Menu();
        // 5.5 s is long enough to earn the reward, while the 2 s of the next test is not.
        WatchCoinVideo(game, 5.5);
        Assert.False(menu.coinGetparticles.ActiveSelf);

        var coins = new List<int>();
        var particles = new List<bool>();
        // 300 coins at 5 a frame take 60 frames, from 45 in the first to 340 in the last. The 4
        // further frames show that the count stops there.
        for (int frame = 0; frame < 64; frame++)
        {
            game.Step();
            coins.Add(game.Prefs.GetInt("Coins"));
            particles.Add(menu.coinGetparticles.ActiveSelf);
        }
        Assert.Equal(Enumerable.Range(1, 60).Select(step => 40 + 5 * step).Concat(Enumerable.Repeat(340, 4)), coins);
        // Index 4 is the fifth frame, when the coins reach 40 + 25 = 65.
        Assert.Equal(4, particles.IndexOf(true));
        Assert.Equal("340", game.Game.coinText.Value);
        Assert.Equal(1, game.Analytics.Count("Rewared_Coin_Process_Done"));
        Assert.False(menu.isRewardSetting);
        Assert.False(menu.isRewardDone);
    }

    [Fact]
    public void ACoinVideoClosedEarlyPaysNothingAndStillEndsTheFlow()
    {
        using var game = MenuSteps.Agreed(stored: ("Coins", 40));
        var menu = game.Menu();
        WatchCoinVideo(game, 2);
        // 70 frames are more than the 60 a full payment takes, so a late payment would show up.
        game.Step(70);
        Assert.Equal(40, game.Prefs.GetInt("Coins"));
        Assert.False(menu.coinGetparticles.ActiveSelf);
        Assert.Equal(1, game.Analytics.Count("Rewared_Coin_Process_Done"));
        Assert.False(menu.isRewardSetting);
        Assert.False(game.Game.noAddPanel.ActiveSelf);
    }

    /// <summary>
    /// The level's coins are added one time on top of what is stored: 100 + 37 = 137. With 0 level
    /// coins the total stays at 100, yet the particles still appear.
    /// </summary>
    [Theory]
    [InlineData(100, 37, 137)]
    [InlineData(100, 0, 100)]
    public void DoubleCoinsAddTheLevelsCoinsOnceMoreAndTheParticlesFollowASecondLater(int stored, int levelcoin, int total)
    {
        using var game = MenuSteps.Agreed(stored: ("Coins", stored));
        var menu = game.Menu();
        game.Game.levelcoin = levelcoin;
        menu.doublecoin.SetActive(true);

        menu.Rewaardrun();
        Assert.Equal(total, game.Prefs.GetInt("Coins"));
        Assert.Equal(total.ToString(CultureInfo.InvariantCulture), game.Game.coinText.Value);
        Assert.False(menu.doublecoin.ActiveSelf);
        // The two readings, after 0.9 s and 1.1 s, enclose the one-second delay.
        game.Host.StepSeconds(0.9);
        Assert.False(menu.coinGetparticles.ActiveSelf);
        game.Host.StepSeconds(0.2);
        Assert.True(menu.coinGetparticles.ActiveSelf);
    }

    [Theory]
    [InlineData("coin reward")]
    [InlineData("double coins")]
    public void WithNoVideoLoadedTheMessageShowsForTwoSecondsAndNothingWaits(string button)
    {
        using var game = MenuSteps.Agreed();
        game.Network.Reachability = NetworkReachability.NotReachable;
        var menu = game.Menu();
        Assert.False(RewardAddShow.instance.IsLoaded());

        if (button == "coin reward") menu.BtnShowRewared();
        else menu.Btncollectdouble();
        // Only the coin reward button sends an event for the press itself; both buttons send the
        // one for a missing video.
        Assert.Equal(button == "coin reward" ? 1 : 0, game.Analytics.Count("Rewared_Coin_Button_Click"));
        Assert.Equal(1, game.Analytics.Count("Rewared_Coin_Video_Ads_Not_Loaded_Redirect"));
        Assert.True(game.Game.noAddPanel.ActiveSelf);
        Assert.True(game.Game.noAddText.ActiveSelf);
        // No flow may be left marked as waiting, since no video will close to end it.
        Assert.Equal(0, RewardAddShow.instance.adssend);
        Assert.False(menu.isRewardSetting);
        Assert.False(menu.isClickRunReward);

        game.Host.StepSeconds(1.9);
        Assert.True(game.Game.noAddPanel.ActiveSelf);
        game.Host.StepSeconds(0.2);
        Assert.False(game.Game.noAddPanel.ActiveSelf);
        Assert.False(game.Game.noAddText.ActiveSelf);
    }
}
