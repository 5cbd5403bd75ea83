using Quillop.Desktop;
using Quillop.Platform;
using Quillop.Tests.Platform;

namespace Quillop.Tests.Desktop;

/// <summary>Each moment the README's pictures stage is reached in the real window, and the frame showing it is the one saved.</summary>
[Collection(WindowCollection.Name)]
public class SceneStateDriverTests
{
    /// <summary>Moments that take whole levels of autopilot play, drawn at the window's own pace: minutes, so CI's long run.</summary>
    static readonly string[] Slow = ["gameover", "finished", "chest"];

    public static TheoryData<string> QuickStates() => new(SceneStateDriver.Names.Except(Slow));

    public static TheoryData<string> SlowStates() => new(Slow);

    [WindowTheory]
    [MemberData(nameof(QuickStates))]
    public void AQuickSceneStateStagesItsMomentAndSavesItsFrame(string state) => Stage(state);

    [WindowTheory(longRun: true)]
    [Trait("Category", "Long")]
    [MemberData(nameof(SlowStates))]
    public void ASceneStateReachedThroughLevelsOfPlayStagesItsMomentAndSavesItsFrame(string state) => Stage(state);

    static void Stage(string state)
    {
        using var data = new TempFolder();
        // A returning player, as the pictures show one: the privacy policy agreed.
        File.WriteAllText(data.File(JsonFilePrefsBacking.FileName), "{ \"iAgree\": 1 }");
        string shot = data.File("shot.png");
        using var services = DesktopServices.Create(data.Path, TextWriter.Null, openLinks: false);
        var engine = new Engine(services.Services, seed: SceneStateDriver.Seed);
        SceneCatalog.Register(engine);
        // As the program stages them: fixed frames, drawn as fast as they go.
        var options = new DesktopOptions { Size = (270, 480), ScreenshotPath = shot, TargetFps = 0, FrameTime = 1.0 / 60 };
        using var host = new DesktopHost(options, engine, SceneCatalog.StartScene, TextWriter.Null);

        SceneStateDriver.Run(host, state);

        Assert.True(File.Exists(shot), "the staged frame was not saved");
        var game = GameController.instance;
        var runner = PlayerMove.instance;
        bool inPlay = game.isPlayable && !game.isGameOver && !game.isLevelFinish;
        string shown = state switch
        {
            "menu" => game.mainPanel.ActiveSelf && !game.isPlayable ? "" : "the menu is not up",
            "shop" => MainMenu.instance.shopPanel.ActiveSelf && !game.mainPanel.ActiveSelf ? "" : "the shop is not open",
            "play" => inPlay && runner.isfrontMove ? "" : "the runner is not running",
            "bin" => inPlay && !runner.isfrontMove ? "" : "the runner is not stopped at a checkpoint",
            "gameover" => game.isGameOver && game.gameOverP1.ActiveSelf ? "" : "no game over with the save-me offer",
            "finished" => game.levelFinishPanel.ActiveSelf ? "" : "the level finish panel is not up",
            "chest" => runner.cestroom.ActiveSelf ? "" : "the chest room is not open",
            _ => $"no check for '{state}'",
        };
        Assert.True(shown.Length == 0, $"{state}: {shown}");
    }
}
