using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>
/// A full-screen advert suspends the game under it, sound and all; the back key is the advert's while it shows, and a
/// focus lost meanwhile reaches the game when it resumes.
/// </summary>
[Collection("Game")]
public class AdvertSuspensionTests
{
    public enum Flow { Wing, SaveMe, InterstitialOnPlay }

    /// <summary>Online with both adverts loaded, the advert of <paramref name="flow"/> just shown.</summary>
    static GameFixture Showing(Flow flow, Dictionary<string, int>? stored = null)
    {
        var game = new GameFixture(stored: stored);
        game.Step();
        game.StepSeconds(1);
        Assert.True(InterstitialAddShow.instance.IsLoaded() && RewardAddShow.instance.IsLoaded());
        var g = game.Game;
        if (flow == Flow.InterstitialOnPlay)
        {
            g.Playgame();
        }
        else
        {
            g.StartGame();
            game.StepSeconds(2);
            // The wing is offered after a checkpoint, and its video ends in the save-me outcome for that checkpoint.
            game.ReachCheckpoint(1);
            if (flow == Flow.Wing) g.WatchAdsandShowWing();
            else
            {
                game.FailAt(2);
                g.SaveMeButton();
            }
        }
        Assert.True(game.Ads.OverlayOpen);
        return game;
    }

    /// <summary>What would move if game time passed: the clocks, the runner, the bins' counts, the save-me ring.</summary>
    static string Moment(GameFixture game)
    {
        var t = game.Engine.Time;
        var bins = game.Game.currentLevel!.GetComponentsInChildren<BallCounter>(includeInactive: true).Select(b => b.text1.Text);
        return $"{t.TimeSinceStart} {t.RealTime} {t.FrameCount} {game.Runner.Transform.Position} {game.Game.levelScore} "
            + $"{game.Game.saveMeRing.FillAmount} [{string.Join(", ", bins)}]";
    }

    [Theory]
    [InlineData(Flow.Wing)]
    [InlineData(Flow.SaveMe)]
    [InlineData(Flow.InterstitialOnPlay)]
    public void NoGameTimePassesUnderAFullScreenAdvertAndTheGameResumesWhereItWas(Flow flow)
    {
        using var game = Showing(flow);
        var g = game.Game;
        int eventsBefore = game.Analytics.Events.Count;
        string before = Moment(game);
        game.StepSeconds(flow == Flow.InterstitialOnPlay ? 3.1 : AdOverlay.RewardSeconds + 0.1);
        Assert.Equal(before, Moment(game));
        // The advert's events wait for the game: none of its handlers has run yet.
        Assert.Equal(eventsBefore, game.Analytics.Events.Count);

        float zBefore = game.Runner.Transform.Position.z;
        Assert.True(game.Host.CloseAdvert());
        game.Step();
        Assert.False(game.Ads.OverlayOpen);
        switch (flow)
        {
            case Flow.Wing:
                Assert.True(g.wing.ActiveSelf);
                Assert.True(g.isPlayable && !g.isGameOver);
                break;
            case Flow.SaveMe:
                Assert.False(g.isGameOver);
                Assert.False(g.gameOverPanel.ActiveSelf);
                Assert.True(g.gameHud.ActiveSelf);
                break;
            case Flow.InterstitialOnPlay:
                Assert.True(g.isPlayable && !g.isStartGame);
                break;
        }
        // The opening, reward and close arrived in their order once the game resumed.
        var names = game.Analytics.Names().Skip(eventsBefore).ToList();
        if (flow == Flow.InterstitialOnPlay) Assert.True(names.IndexOf("InterstrialAds_Open") < names.IndexOf("Interstitial_Ads_Close"));
        else Assert.Contains("Rewared_Ads_Save_Me_Done", names);
        game.StepSeconds(2);
        // A save-me run goes on from the checkpoint's gate, which this fixture only pretends to have reached.
        if (flow != Flow.SaveMe) Assert.True(game.Runner.Transform.Position.z > zBefore + 1, "the run goes on");
    }

    public static TheoryData<Flow, double, bool> BackPresses() => new()
    {
        // A rewarded video can be closed at once; closed before its reward it pays nothing.
        { Flow.Wing, 1, true },
        { Flow.SaveMe, AdOverlay.RewardSeconds + 0.1, true },
        // An interstitial offers its close button only after its countdown.
        { Flow.InterstitialOnPlay, 1, false },
        { Flow.InterstitialOnPlay, AdOverlay.InterstitialCloseDelay + 0.1, true },
    };

    [Theory]
    [MemberData(nameof(BackPresses))]
    public void TheBackKeyClosesTheAdvertWhereItsCloseButtonWouldAndNeverReachesTheGame(Flow flow, double after, bool closes)
    {
        using var game = Showing(flow);
        var g = game.Game;
        bool rewarded = after >= AdOverlay.RewardSeconds;
        game.StepSeconds(after);
        game.Host.PressBack();
        game.Step();
        Assert.Equal(!closes, game.Ads.OverlayOpen);
        game.StepSeconds(0.5);

        Assert.False(g.pausePanel.ActiveSelf, "pause panel");
        Assert.False(MainMenu.instance.quitPanel.ActiveSelf, "quit panel");
        if (closes && flow == Flow.InterstitialOnPlay) Assert.True(g.isPlayable);
        // A video closed early ends as its close button would have: the level is played again from its start.
        if (closes && flow != Flow.InterstitialOnPlay) Assert.Equal(rewarded ? 1 : 2, game.Engine.SceneLoads);
        if (!closes) Assert.False(g.isPlayable);
    }

    public static TheoryData<Flow, bool> FlowsAndSettings()
    {
        var data = new TheoryData<Flow, bool>();
        foreach (var flow in Enum.GetValues<Flow>())
            foreach (bool switchedOff in new[] { false, true })
                data.Add(flow, switchedOff);
        return data;
    }

    [Theory]
    [MemberData(nameof(FlowsAndSettings))]
    public void AFullScreenAdvertHoldsTheMusicAndSoundsAndItsCloseLetsThemGoOnAsThePlayerSetThem(Flow flow, bool switchedOff)
    {
        using var game = Showing(flow, switchedOff ? new Dictionary<string, int> { ["MusicOn"] = 1, ["SoundOn"] = 1 } : null);
        var audio = game.Engine.AudioSystem.Recorder!;
        var music = SoundManger.instance.bgMusic;
        Assert.True(music.IsPlaying);
        Assert.Equal(switchedOff, music.Mute);
        Assert.False(audio.Paused);

        game.Step();
        Assert.True(audio.Paused, "held as the advert covers the game");
        game.StepSeconds(AdOverlay.RewardSeconds + 0.1);
        Assert.True(audio.Paused, "held while it shows");
        Assert.True(game.Host.CloseAdvert());
        game.Step();

        Assert.False(audio.Paused, "let go once it closed");
        Assert.True(music.IsPlaying);
        // Closing never switches on what the player switched off, nor off what they left on.
        Assert.Equal(switchedOff, music.Mute);
        Assert.Equal(!switchedOff, game.Game.isSound);
        game.StepSeconds(1);
        Assert.False(audio.Paused);
        Assert.Equal(switchedOff, music.Mute);
    }

    [Theory]
    [MemberData(nameof(FlowsAndSettings))]
    public void AFocusLostUnderAnAdvertPausesTheRunItClosesInto(Flow flow, bool focusBackBeforeTheClose)
    {
        using var game = Showing(flow);
        var g = game.Game;
        game.StepSeconds(0.5);
        game.Host.SetWindowFocus(false);
        game.StepSeconds(AdOverlay.RewardSeconds);
        if (focusBackBeforeTheClose)
        {
            game.Host.SetWindowFocus(true);
            game.Step();
        }
        Assert.Equal(0, game.Sent("Pause_Button"));
        Assert.True(game.Host.CloseAdvert());
        game.Step();

        Assert.True(g.isPlayable && !g.isGameOver, "the advert's flow went on into the run");
        Assert.True(g.pausePanel.ActiveSelf);
        Assert.True(g.isPaues);
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        Assert.Equal(1, game.Sent("Pause_Button"));

        // As after any focus lost in play, coming back leaves the pause to the player.
        game.Host.SetWindowFocus(true);
        game.StepSeconds(1);
        Assert.True(g.pausePanel.ActiveSelf);
        Assert.Equal(1, game.Sent("Pause_Button"));
    }

    [Fact]
    public void AFocusLostUnderTheRestartAdvertLeavesTheReloadedRunGoing()
    {
        using var game = new GameFixture();
        game.Step();
        game.StepSeconds(1);
        game.Game.StartGame();
        game.StepSeconds(1);
        game.Game.btnPause();
        game.StepSeconds(1);
        game.Game.btnRestart1("");
        Assert.True(game.Ads.OverlayOpen);
        game.Host.SetWindowFocus(false);
        game.StepSeconds(AdOverlay.InterstitialCloseDelay + 0.1);
        int loads = game.Engine.SceneLoads;
        Assert.True(game.Host.CloseAdvert());
        game.Step();

        Assert.Equal(loads + 1, game.Engine.SceneLoads);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.False(game.Game.pausePanel.ActiveSelf);
        float z = game.Runner.Transform.Position.z;
        game.StepSeconds(1);
        Assert.True(game.Runner.Transform.Position.z > z + 1, "the restarted run goes on");
    }
}
