/*
 * Checks what follows a failure, a pause, a completion and a restart, along with the choice of the
 * next level and the pacing of haptics. Playing starts a run in a new fixture, and the tests then
 * call the game's own methods directly instead of pressing buttons. Results are read from the
 * panels, the stored values, the sent events and the time scale, so the order of calls and steps
 * in each test is part of what it checks.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class OutcomeFlowTests
{
    /// <summary>
    /// The network state is set before the first step, so the game sees it from its first frame.
    /// The default is offline.
    /// </summary>
    static GameFixture Playing(bool online = false, Dictionary<string, int>? stored = null, bool android = false)
    {
        var game = new GameFixture(stored: stored, android: android);
        game.Network.Reachability = online ? NetworkReachability.LocalNetwork : NetworkReachability.NotReachable;
        game.Step();
        game.Game.StartGame();
        game.Step();
        return game;
    }

    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(2, 2, true)]
    [InlineData(2, 1, true)]
    [InlineData(2, 0, false)]
    public void TheSaveMeOfferNeverComesAtTheFirstCheckpointOrWithoutChances(int pointNo, int chances, bool offered)
    {
        using var game = Playing();
        // Set after the run has started, so the failure below works with this number and not the
        // one the run began with.
        game.Game.saveMechance = chances;
        game.FailAt(pointNo);
        var g = game.Game;
        Assert.True(g.gameOverPanel.ActiveSelf);
        Assert.Equal(offered, g.gameOverP1.ActiveSelf);
        Assert.Equal(!offered, g.gameOverP2.ActiveSelf);
        Assert.Equal(offered, g.isSaveMeProcess);
        // While the offer stands the restart button is locked; without an offer it can be pressed
        // at once.
        Assert.Equal(!offered, g.buttonRestart.GetComponent<Button>()!.Interactable);
        Assert.Equal(0f, game.Runner.forwardSpeed);
        Assert.Equal(1, game.Sent("Game_Over"));
    }

    [Fact]
    public void TwoSaveMesUseTheChancesAndACompletionGivesThemBack()
    {
        using var game = Playing();
        // Each round fails and uses one of the two chances, so the third failure finds none left
        // and shows the second panel, even at checkpoint 2.
        for (int i = 0; i < 2; i++)
        {
            game.FailAt(2);
            Assert.True(game.Game.gameOverP1.ActiveSelf);
            game.Game.SaveMe();
            Assert.False(game.Game.isGameOver);
            Assert.True(game.Runner.ContiBallCounter.checkPointAnimation.Enabled);
            Assert.Equal(2, game.Runner.lastPoint);
        }
        game.FailAt(2);
        Assert.True(game.Game.gameOverP2.ActiveSelf);

        game.Game.LevelCompletedAfter();
        Assert.Equal(2, game.Game.saveMechance);
    }

    [Fact]
    public void PausingTwiceWithinTheLockPausesOnceAndResumeWaitsForTheLock()
    {
        using var game = Playing();
        var g = game.Game;
        g.btnPause();
        g.btnPause();
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        Assert.Equal(1, game.Sent("Pause_Button"));

        // Half a second after the pause the close is still ignored, and at 0.75 seconds it works,
        // so the lock ends in between. It must run on unscaled time, because the pause holds the
        // time scale at 0.
        game.StepSeconds(0.5);
        g.btnPauseClose();
        Assert.True(g.pausePanel.ActiveSelf);
        game.StepSeconds(0.25);
        g.btnPauseClose();
        Assert.False(g.pausePanel.ActiveSelf);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void TheNextButtonComesAfterFourScaledSeconds()
    {
        using var game = Playing();
        var g = game.Game;
        g.LevelCompletedAfter();
        // The stored level moves on to 2 at once, while the event still names the level just
        // finished, 1.
        Assert.Equal(2, game.Prefs.GetInt("CurrentLevel"));
        Assert.Equal(1, game.Sent("Level_Complated_No_1"));
        game.StepSeconds(3.9);
        Assert.False(g.nextbutton.ActiveSelf);
        Assert.Equal(" 0", g.shocounter.Value);
        // 3.9 and 0.15 make 4.05 seconds, so the two checks stand closely on either side of the
        // four-second mark.
        game.StepSeconds(0.15);
        Assert.True(g.nextbutton.ActiveSelf);
        Assert.False(g.counter.ActiveSelf);
        Assert.Equal(4f, g.incounter);
    }

    [Fact]
    public void RestartingFromTheFinishedPanelPlaysTheSameLevelAgain()
    {
        using var game = Playing(stored: new() { ["isFirstTime"] = 1, ["CurrentLevel"] = 5, ["LastLevel"] = 1 });
        game.Game.LevelCompletedAfter();
        Assert.Equal(6, game.Prefs.GetInt("CurrentLevel"));
        // Completion has already stored level 6, so the restart has to put 5 back before the scene
        // loads again.
        game.Game.btnRestart1("levelfinish");
        game.Step(2);
        Assert.Equal(5, game.Prefs.GetInt("CurrentLevel"));
        Assert.Equal(5, game.Game.currentLevelNo);
        Assert.True(game.Game.isPlayable);
        // The first load belongs to the start, so subtracting it leaves the single reload made by
        // the restart.
        Assert.Equal(1, game.Engine.SceneLoads - 1);
    }

    [Fact]
    public void TheNextLevelBuiltAheadIsNeverTheFirstTemplate()
    {
        using var game = Playing(stored: new() { ["isFirstTime"] = 1, ["CurrentLevel"] = 9 });
        var g = game.Game;
        for (int i = 0; i < 8; i++)
        {
            // Repeated eight times because one draw could miss the first template by luck. Index 0
            // is that template, so the range starts at 1.
            g.LoadNextLevel();
            Assert.InRange(g.tempLevel, 1, g.Levels.Length - 1);
            game.Engine.Destroy(g.destroyLevel!);
            game.Step();
        }
    }

    [Fact]
    public void BallTouchHapticsComeAtMostOncePerTwentiethOfASecond()
    {
        using var game = Playing(android: true);
        var g = game.Game;
        g.isVibrate = true;
        int before = game.Haptics.Played.Count;
        g.BallTouchVibrate();
        g.BallTouchVibrate();
        game.Step();
        // Two calls in one frame and a third a frame later give a single pulse; only after a
        // further 0.05 seconds does the next one count.
        g.BallTouchVibrate();
        Assert.Equal(before + 1, game.Haptics.Played.Count);
        game.StepSeconds(0.05);
        g.BallTouchVibrate();
        Assert.Equal(before + 2, game.Haptics.Played.Count);
        Assert.All(game.Haptics.Played, k => Assert.Equal(HapticKind.Selection, k));
    }
}
