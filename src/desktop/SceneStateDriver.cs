namespace Quillop.Desktop;

/// <summary>
/// Stages one moment of the real game in the window for the README's pictures (<c>--scene-state</c>) by letting the
/// autopilot play up to it, then stops after the frame that shows it, so <c>--screenshot</c> saves that frame. The
/// program runs these on fixed frames of a fixed seed, so every picture is the same each time.
/// </summary>
static class SceneStateDriver
{
    public static readonly string[] Names = ["menu", "play", "bin", "gameover", "finished", "shop", "chest"];

    /// <summary>The seed of every staged moment.</summary>
    public const int Seed = 1;

    const double SettleSeconds = 1.0;
    /// <summary>The first level that the autopilot fails without steering: it steers to the first bin, then lets go.</summary>
    const int FailingLevel = 3;
    /// <summary>Longest a moment may take to come, in game seconds: a level is played in well under a minute.</summary>
    const double LimitSeconds = 400;

    /// <summary>A staged moment plays on fixed frames, as fast as they draw, so that with its seed its picture is the same every time.</summary>
    public static DesktopOptions Staged(DesktopOptions options) => options with { TargetFps = 0, FrameTime = 1.0 / 60 };

    public static void Run(DesktopHost host, string state)
    {
        var engine = host.Engine;
        Until(host, () => engine.Time.RealTime > SettleSeconds);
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
                Play();
                // Long enough for the runner to be pushing the first balls along in front of it.
                hold = 5.0;
                break;
            case "bin":
                Play();
                // The runner stops at the first checkpoint and throws the balls it brought into the bin.
                Until(host, () => PlayerMove.instance.isfrontMove);
                Until(host, () => !PlayerMove.instance.isfrontMove);
                hold = 1.2;
                break;
            case "gameover":
                // A fall short at a later checkpoint offers the save-me ring; the first checkpoint does not.
                DataBase.SetCurrentLevel(FailingLevel);
                // The reloaded scene starts play at once, as after a restart.
                Manager.instance.setIsGameRestart = 1;
                int loads = engine.SceneLoads;
                engine.LoadScene(GameScene.Name);
                Until(host, () => engine.SceneLoads != loads && GameController.instance.isPlayable);
                Steer();
                Until(host, () => PlayerMove.instance.lastPoint >= 1);
                PlayerMove.instance.autopilot = null;
                Until(host, () => GameController.instance.isGameOver);
                hold = 1.5;
                break;
            case "finished":
                Play();
                Until(host, () => GameController.instance.levelFinishPanel.ActiveSelf);
                hold = 1.0;
                break;
            case "chest":
                // Each level on the road shows the next key the player lacks; the room opens at the end of the third.
                Play();
                Until(host, ChestRoomOpen);
                hold = 1.0;
                break;
            default:
                throw new ArgumentException($"no scene state '{state}'", nameof(state));
        }
        Seconds(host, hold);
        host.StopAfterNextFrame = true;
        host.RunFrame();
    }

    /// <summary>Starts play with the autopilot steering the runner, as in the demo.</summary>
    static void Play()
    {
        Steer();
        GameController.instance.StartGame();
    }

    static void Steer()
    {
        var runner = PlayerMove.instance;
        runner.autopilot = runner.SceneObject.AddComponent<Autopilot>();
    }

    /// <summary>Whether the chest room is open; until it is, a finished level goes on to the next once its countdown is over.</summary>
    static bool ChestRoomOpen()
    {
        if (PlayerMove.instance.cestroom.ActiveSelf) return true;
        var game = GameController.instance;
        if (game.levelFinishPanel.ActiveSelf && game.nextbutton.ActiveSelf) game.btnTapToConti();
        return false;
    }

    /// <summary>The last moments before the picture, drawn, so that what moves in it has been drawn moving.</summary>
    static void Seconds(DesktopHost host, double seconds)
    {
        double end = host.Engine.Time.RealTime + seconds;
        Until(host, () => host.Engine.Time.RealTime >= end, drawn: true);
    }

    /// <summary>Plays until <paramref name="condition"/> holds; the way there is not drawn, which only the picture needs.</summary>
    static void Until(DesktopHost host, Func<bool> condition, bool drawn = false)
    {
        double end = host.Engine.Time.HostTime + LimitSeconds;
        while (!condition())
        {
            if (!(drawn ? host.RunFrame() : host.RunFrameUndrawn())) throw new InvalidOperationException("the program stopped before the scene state was reached");
            if (host.Engine.Time.HostTime > end) throw new InvalidOperationException($"the scene state was not reached within {LimitSeconds} s of play");
        }
    }
}
