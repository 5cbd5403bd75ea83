/*
 * Checks the level and countdown arithmetic directly on GameController's static methods, and the
 * rest by stepping a whole game frame by frame through GameFixture. Those tests set fields or
 * press buttons, step, then read the scene, the prefs or the recorded sounds and haptics. Manager
 * and SoundManger survive a scene reload, and Manager carries values over to the next scene's
 * GameController. Tests reach these objects through static instances, and the shared collection
 * makes xUnit run them one after another.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class GameControllerTests
{
    /// <summary>
    /// Levels up to the template count map to level - 1, so level 20 of 20 gives 19, and level 1
    /// gives 0 even with a last level of 5. Past the count the stored last level is used as it is:
    /// level 21 of 20 with 7 gives 7.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 0, 19)]
    [InlineData(21, 20, 7, 7)]
    [InlineData(21, 20, 0, 0)]
    [InlineData(1, 20, 5, 0)]
    public void TheStoredLevelPicksItsTemplate(int level, int templates, int lastLevel, int expected) =>
        Assert.Equal(expected, GameController.TemplateIndex(level, templates, lastLevel));

    /// <summary>
    /// Halves go to the even neighbour, so 3.5 shows 4 but 2.5 shows 2 and 0.5 shows 0. The text
    /// keeps its leading space, and a value just under zero must show 0 without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(4f, " 4")]
    [InlineData(3.5f, " 4")]
    [InlineData(3.49f, " 3")]
    [InlineData(2.5f, " 2")]
    [InlineData(1.5f, " 2")]
    [InlineData(0.51f, " 1")]
    [InlineData(0.5f, " 0")]
    [InlineData(0f, " 0")]
    [InlineData(-0.01f, " 0")]
    public void TheCountdownShowsWholeSecondsHalvesToEven(float seconds, string shown) =>
        Assert.Equal(shown, GameController.CountdownText(seconds));

    [Fact]
    public void AFreshStartSeedsTheStoreAndShowsTheMenuWithTheFirstLevel()
    {
        using var game = new GameFixture();
        game.Step();
        var prefs = game.Prefs;
        Assert.Equal(1, prefs.GetInt("CurrentLevel"));
        Assert.Equal(1, prefs.GetInt("isFirstTime"));
        // This key is seeded with 0, so its presence is checked rather than its value.
        Assert.True(prefs.HasKey("IsRestart"));
        Assert.Equal(1, prefs.GetInt("CurrentPlayer"));
        Assert.Equal(1, prefs.GetInt("CurrentBall"));
        var g = game.Game;
        Assert.True(g.mainPanel.ActiveInHierarchy);
        Assert.False(g.gameHud.ActiveInHierarchy);
        Assert.Equal("1", g.curLeveltext.Value);
        Assert.Equal("2", g.nextLevelText.Value);
        Assert.Equal("0", g.coinText.Value);
        Assert.NotNull(g.currentLevel);
        Assert.Equal(1, g.currentLevelNo);
    }

    [Fact]
    public void PressingPlayHidesTheMenuAndShowsTheHud()
    {
        using var game = new GameFixture();
        game.Step();
        game.Game.Playgame();
        game.Step();
        Assert.True(game.Game.isPlayable);
        Assert.True(game.Game.gameHud.ActiveInHierarchy);
        Assert.False(game.Game.mainPanel.ActiveInHierarchy);
        Assert.Contains("Play_Button_Click", game.Analytics.Names());
    }

    /// <summary>
    /// The switch depends on width over height: 600 by 1000 is 0.6 and does not yet match the
    /// height, while 610 by 1000 is 0.61 and does.
    /// </summary>
    [Theory]
    [InlineData(600, 1000, false)]
    [InlineData(610, 1000, true)]
    public void WideScreensMatchTheCanvasToTheHeight(int width, int height, bool matchHeight)
    {
        using var game = new GameFixture(width: width, height: height);
        Assert.Equal(matchHeight, game.Game.canvas1.MatchWidthOrHeight == 1f);
    }

    /// <summary>
    /// Only the tallest shape moves the camera: 1080 by 2400 is 0.45 wide per unit of height and
    /// gives 1.25, while 720 by 1280 (0.5625) and 600 by 1000 (0.6) keep 1.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(1080, 2400, 1.25f)]
    [InlineData(600, 1000, 1f)]
    public void TheCameraRigScalesOnTallScreens(int width, int height, float factor)
    {
        using var game = new GameFixture(width: width, height: height);
        game.Step();
        var camera = game.Engine.RenderWorld.MainCamera!.Transform;
        // With a factor of 1.25 the camera sits at y 11.25 and z -11.25, and camStartPos.y is
        // 10.75, half a unit below the camera.
        Assert.Equal(9f * factor, camera.LocalPosition.y, 4);
        Assert.Equal(-9f * factor, camera.LocalPosition.z, 4);
        Assert.Equal(9f * factor - 0.5f, game.Game.camStartPos.y, 4);
    }

    [Fact]
    public void ARestartKeepsTheColoursAndStartsPlayWithoutClickFeedback()
    {
        using var game = new GameFixture(android: true);
        game.Step();
        var manager = Manager.instance;
        manager.isLastColor = 1;
        manager.colorNo = 17;
        manager.oceneNo = 3;
        manager.setIsGameRestart = 1;
        game.Prefs.SetInt("VibrateOn", 0);
        game.Engine.ReloadScene();
        game.Step();
        var audio = game.Engine.AudioSystem.Recorder!;
        int clicksBefore = audio.Plays.Count(p => p.Clip.Name == GameSounds.BtnClick.Name);
        game.Step();

        // Read again after the reload, since the controller belongs to the new scene. It has taken
        // the two colour numbers from Manager, and isLastColor is back at 0, so the hand-over is
        // used once.
        var g = GameController.instance;
        Assert.Equal(17, g.colorNo);
        Assert.Equal(3, g.oceneColor);
        Assert.Equal(0, manager.isLastColor);
        Assert.True(g.isPlayable);
        Assert.Equal(clicksBefore, audio.Plays.Count(p => p.Clip.Name == GameSounds.BtnClick.Name));
        Assert.Empty(game.Haptics.Played);
    }

    [Fact]
    public void ReloadingLeavesTheFirstManagerAndSoundPlayerWithTheirValues()
    {
        using var game = new GameFixture();
        game.Step();
        var manager = Manager.instance;
        var sounds = SoundManger.instance;
        manager.restartCount = 1;
        game.Engine.ReloadScene();
        game.Step(2);
        Assert.Same(manager, Manager.instance);
        Assert.Same(sounds, SoundManger.instance);
        Assert.Equal(1, manager.restartCount);
        // The reload must not leave a second copy of these beside the survivors.
        Assert.Single(game.Engine.Behaviours.OfType<Manager>());
        Assert.Single(game.Engine.Behaviours.OfType<SoundManger>());
        Assert.Single(game.Engine.Behaviours.OfType<InterstitialAddShow>());
        Assert.NotSame(game.Game, null);
    }

    [Fact]
    public void QuittingClearsTheHandOver()
    {
        using var game = new GameFixture();
        game.Step();
        Manager.instance.isLastColor = 1;
        Manager.instance.setIsGameRestart = 1;
        game.Engine.Quit();
        Assert.Equal(0, Manager.instance.isLastColor);
        Assert.Equal(0, Manager.instance.setIsGameRestart);
    }

    [Fact]
    public void TheSaveMeRingFillsPerFrameUnlocksRestartAndWithdrawsTheOfferOnce()
    {
        using var game = new GameFixture();
        game.Step();
        var g = game.Game;
        g.isGameOver = true;
        g.isSaveMeProcess = true;
        g.saveMeRing.FillAmount = 0;
        g.saveMebutton.Interactable = true;
        var restart = g.buttonRestart.GetComponent<Button>()!;
        restart.Interactable = false;

        // Progress is counted in steps, not seconds. Restart is still locked after 149 steps and
        // unlocks on the 150th, when the counter shows 7.
        game.Step(149);
        Assert.False(restart.Interactable);
        game.Step(1);
        Assert.True(restart.Interactable);
        Assert.Equal("7", g.saveMeCounter.Value);

        // This brings the total to 501 steps: the ring is full and the counter at 0, yet the offer
        // still stands. It is withdrawn on the step after that, which also ends the save-me
        // process.
        game.Step(351);
        Assert.Equal(1f, g.saveMeRing.FillAmount);
        Assert.Equal("0", g.saveMeCounter.Value);
        Assert.True(g.saveMebutton.Interactable);
        game.Step(1);
        Assert.False(g.saveMebutton.Interactable);
        Assert.False(g.isSaveMeProcess);
    }

    [Fact]
    public void SoundNamesMatchExactly()
    {
        using var game = new GameFixture();
        game.Step();
        game.Game.isSound = true;
        var audio = game.Engine.AudioSystem.Recorder!;
        int before = audio.Plays.Count;
        // Sound is switched on above, so the silence comes from the names: one differs only in the
        // case of its first letter, and the other matches no sound.
        SoundManger.instance.PlaySound("btnClick");
        SoundManger.instance.PlaySound("Checkpoint");
        Assert.Equal(before, audio.Plays.Count);
        SoundManger.instance.PlaySound("BtnClick");
        Assert.Equal(GameSounds.BtnClick.Name, audio.Plays[^1].Clip.Name);
    }

    [Fact]
    public void OffAndroidHapticsStayOffWhateverTheStoreSays()
    {
        using var game = new GameFixture(stored: new() { ["isFirstTime"] = 1, ["CurrentLevel"] = 1, ["VibrateOn"] = 0 });
        game.Step();
        game.Game.btnSoundPlay();
        Assert.False(game.Game.isVibrate);
        Assert.Empty(game.Haptics.Played);
    }

    [Fact]
    public void TheOnlineToastShowsForThreeSecondsOnceTheNetworkIsReachable()
    {
        using var game = new GameFixture();
        game.Network.Reachability = NetworkReachability.NotReachable;
        // A long wait while unreachable shows that the toast depends on the network and not on
        // time since the start.
        game.Step(600);
        var banner = Manager.instance.banner!;
        Assert.False(banner.ActiveSelf);

        game.Network.Reachability = NetworkReachability.LocalNetwork;
        game.Step(2);
        Assert.True(banner.ActiveSelf);
        // The two waits bracket the three seconds: the toast is still up after 2.9 s and gone 0.2
        // s later.
        game.Host.StepSeconds(2.9);
        Assert.True(banner.ActiveSelf);
        game.Host.StepSeconds(0.2);
        Assert.False(banner.ActiveSelf);
    }
}
