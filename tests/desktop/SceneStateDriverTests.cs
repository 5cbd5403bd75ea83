/*
 * Runs the desktop host once for each name the scene state driver offers, then checks that a
 * screenshot was written and that the game stands in the state named. The names come from the
 * driver itself, and each run gets its own temporary folder, services, engine and host. The state
 * is read from the static game and runner instances after the run, while the host is still
 * undisposed.
 */
using Quillop.Desktop;
using Quillop.Platform;
using Quillop.Tests.Platform;

namespace Quillop.Tests.Desktop;

/// <summary>Each moment the README's pictures stage is reached in the real window, and the frame showing it is the one saved.</summary>
[Collection(WindowCollection.Name)]
public class SceneStateDriverTests
{
    public static TheoryData<string> States()
    {
        var data = new TheoryData<string>();
        foreach (var name in SceneStateDriver.Names) data.Add(name);
        return data;
    }

    [WindowTheory]
    [MemberData(nameof(States))]
    public void EachSceneStateStagesItsMomentAndSavesItsFrame(string state)
    {
        // Declared first so that it is disposed last: the host and the services, which were given
        // paths in this folder, go before it.
        using var data = new TempFolder();
        // A returning player as the pictures show one: the privacy policy agreed; the keys are picked up in play.
        File.WriteAllText(data.File(JsonFilePrefsBacking.FileName), "{ \"iAgree\": 1 }");
        string shot = data.File("shot.png");
        using var services = DesktopServices.Create(data.Path, TextWriter.Null, openLinks: false);
        var engine = new Engine(services.Services, SceneStateDriver.Seed);
        SceneCatalog.Register(engine);
        var options = SceneStateDriver.Staged(new DesktopOptions { Size = (270, 480), ScreenshotPath = shot });
        using var host = new DesktopHost(options, () => HostedEngine.Over(services, engine), SceneCatalog.StartScene, TextWriter.Null);

        SceneStateDriver.Run(host, state);

        Assert.True(File.Exists(shot), "the staged frame was not saved");
        var game = GameController.instance;
        var runner = PlayerMove.instance;
        bool inPlay = game.isPlayable && !game.isGameOver && !game.isLevelFinish;
        // An arm gives an empty string when its state holds and a complaint otherwise, so a name
        // newly added to the driver fails through the last arm until it has a check here.
        string shown = state switch
        {
            "menu" => game.mainPanel.ActiveSelf && !game.isPlayable ? "" : "the menu is not up",
            "shop" => MainMenu.instance.shopPanel.ActiveSelf && !game.mainPanel.ActiveSelf ? "" : "the shop is not open",
            "play" => inPlay && runner.isfrontMove ? "" : "the runner is not running",
            "bin" => inPlay && !runner.isfrontMove ? "" : "the runner is not stopped at a checkpoint",
            "gameover" => game.isGameOver && game.gameOverP1.ActiveSelf ? "" : "no game over with the save-me offer",
            "finished" => game.levelFinishPanel.ActiveSelf && !runner.cestroom.ActiveSelf ? "" : "the level finish panel is not up",
            "chest" => runner.cestroom.ActiveSelf ? "" : "the chest room is not open",
            _ => $"no check for '{state}'",
        };
        Assert.True(shown.Length == 0, $"{state}: {shown}");
    }
}
