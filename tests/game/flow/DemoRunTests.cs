/*
 * Starts the demo from the menu and checks that it plays by itself, can be left in several ways,
 * and leaves the stored values and the analytics as they were. InDemo builds a game with some
 * progress, snapshots its prefs and starts the demo. Each test then leaves it and calls
 * AssertBackOnTheMenu with the scene load count taken just before leaving, so the way out must
 * cost exactly one load.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class DemoRunTests
{
    /// <summary>A returning player's menu on level 2, the Demo button pressed and the demo under way.</summary>
    static GameFixture InDemo(out Dictionary<string, int> stored)
    {
        var game = MenuSteps.Agreed(stored: [("isFirstTime", 1), ("CurrentLevel", 2), ("Coins", 40), ("pluskey", 1)]);
        game.StepSeconds(1);
        game.Analytics.Clear();
        // Copied after the menu has settled and before the demo starts, so later comparisons show
        // only what the demo itself changed.
        stored = new Dictionary<string, int>(game.Prefs.Values);
        game.Menu().DemoScene();
        game.Step(2);
        Assert.NotNull(DemoRun.Playing);
        return game;
    }

    static void AssertBackOnTheMenu(GameFixture game, int loadsBefore)
    {
        Assert.Equal(loadsBefore + 1, game.Engine.SceneLoads);
        Assert.Null(DemoRun.Playing);
        Assert.False(game.Game.isPlayable);
        Assert.True(game.Game.mainPanel.ActiveSelf);
        Assert.False(game.Game.pausePanel.ActiveSelf);
        Assert.Equal(1, game.Engine.Time.TimeScale);
        Assert.Null(game.Runner.autopilot);
    }

    [Fact]
    public void TheDemoPlaysTheNextLevelPastItsFirstCheckpointAndATapReturnsToTheMenuLeavingNoTrace()
    {
        using var game = InDemo(out var stored);
        var runner = game.Runner;
        Assert.True(game.Game.isPlayable);
        Assert.Equal(2, game.Game.currentLevelNo);
        Assert.NotNull(runner.autopilot);

        // The limit is counted in frames, so 60 seconds is divided by the frame time; at 1/60 s
        // that is about 3600 steps. Waiting for forward motion as well as the checkpoint proves
        // the run has resumed.
        Assert.True(game.Host.StepUntil(() => runner.lastPoint == 1 && runner.isfrontMove && runner.forwardSpeed > 0, (int)(60 / game.Host.FrameTime)), "past the first checkpoint");
        Assert.False(game.Game.isGameOver);
        Assert.True(game.Game.levelScore > 0, "the bin counted the balls the autopilot brought");
        Assert.Equal(stored, game.Prefs.Values);
        Assert.Empty(game.Analytics.Names());

        int loads = game.Engine.SceneLoads;
        game.Host.SetPointer(true, new Vec2(360, 900));
        game.Step();
        game.Host.SetPointer(false);
        game.Step(2);
        AssertBackOnTheMenu(game, loads);
        Assert.Equal(stored, game.Prefs.Values);
        Assert.Equal(40, DataBase.GetCoins());
    }

    public enum Leave { Key, Back, LevelOver }

    [Theory]
    [InlineData(Leave.Key)]
    [InlineData(Leave.Back)]
    [InlineData(Leave.LevelOver)]
    public void AnyKeyTheBackKeyOrTheLevelsEndReturnsToTheMenu(Leave leave)
    {
        using var game = InDemo(out var stored);
        game.StepSeconds(1);
        int loads = game.Engine.SceneLoads;
        switch (leave)
        {
            case Leave.Key: game.Host.PressKey(); break;
            case Leave.Back: game.Host.PressBack(); break;
            case Leave.LevelOver: game.FailAt(2); break;
        }
        game.Step();
        if (leave == Leave.LevelOver)
        {
            // Unlike a key or the back key, a finished level does not reload at once: the count is
            // still unchanged here, and the reload comes only after EndShownSeconds, with 0.1 s
            // added as margin.
            Assert.Equal(loads, game.Engine.SceneLoads);
            game.StepSeconds(DemoRun.EndShownSeconds + 0.1);
        }
        game.Step();
        AssertBackOnTheMenu(game, loads);
        Assert.Equal(stored, game.Prefs.Values);
        Assert.Empty(game.Analytics.Names());
    }
}
