using Quillop.Platform;

namespace Quillop.Desktop;

/// <summary>
/// Stages one moment of the real game in the window for the README's pictures (<c>--scene-state</c>): waits on the
/// menu, starts play, fails or ends a level through the game's own calls, then stops after the frame that shows it,
/// so <c>--screenshot</c> saves that frame. The chest room is reached as the runner reaching a level's end marker.
/// </summary>
static class SceneStateDriver
{
    public static readonly string[] Names = ["menu", "play", "bin", "gameover", "finished", "shop", "chest"];

    const double SettleSeconds = 1.0;

    public static void Run(DesktopHost host, string state)
    {
        var engine = host.Engine;
        Until(host, () => engine.Time.RealTime > SettleSeconds);
        var game = GameController.instance;
        var runner = PlayerMove.instance;
        double hold;
        switch (state)
        {
            case "menu":
                hold = 0.5;
                break;
            case "shop":
                MainMenu.instance.OpenShowPanel();
                hold = 0.8;
                break;
            case "play":
                game.StartGame();
                // Long enough for the runner to be pushing the first balls along in front of it.
                hold = 5.0;
                break;
            case "bin":
                game.StartGame();
                // The runner stops at the first checkpoint and throws its balls into the bin.
                Until(host, () => runner.isfrontMove);
                Until(host, () => !runner.isfrontMove);
                hold = 1.2;
                break;
            case "gameover":
                game.StartGame();
                Seconds(host, 1.5);
                // A fall short at a later checkpoint offers the save-me ring; the first checkpoint does not.
                runner.ContiBallCounter = game.currentLevel!.GetComponentsInChildren<BallCounter>(includeInactive: true).First(b => b.pointNo == 2);
                game.isGameOver = true;
                game.GameOver();
                hold = 1.5;
                break;
            case "finished":
                game.StartGame();
                Seconds(host, 1.5);
                game.LevelCompletedAfter();
                hold = 1.0;
                break;
            case "chest":
                game.StartGame();
                Seconds(host, 1.5);
                engine.Build(() =>
                {
                    var marker = engine.Create("LevelCompleted");
                    marker.Transform.Position = runner.Transform.Position;
                    marker.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vec3(3, 3, 3); });
                    return marker;
                });
                hold = 1.0;
                break;
            default:
                throw new ArgumentException($"no scene state '{state}'", nameof(state));
        }
        Seconds(host, hold);
        host.StopAfterNextFrame = true;
        host.RunFrame();
    }

    static void Seconds(DesktopHost host, double seconds)
    {
        double end = host.Engine.Time.RealTime + seconds;
        Until(host, () => host.Engine.Time.RealTime >= end);
    }

    static void Until(DesktopHost host, Func<bool> condition)
    {
        while (!condition())
            if (!host.RunFrame()) throw new InvalidOperationException("the program stopped before the scene state was reached");
    }
}
