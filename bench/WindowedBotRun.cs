using System.Diagnostics;
using Quillop.Bot;
using Quillop.Desktop;
using Quillop.Platform;

namespace Quillop.Bench;

/// <summary>
/// The real program's window with the game scene, the reference bot at the pointer: each level is opened as the game
/// opens a stored level number and played from the play control to its end. Every frame is one physics step of game
/// time, as in the bot's headless runs, so the play is the same; what each frame costs is real. Needs a display.
/// </summary>
sealed class WindowedBotRun : IDisposable
{
    const double LevelLimitSeconds = 150;

    readonly DesktopHost host;
    Autopilot? bot;

    public WindowedBotRun(int width, int height, DesktopApplication application, RenderScaleMode renderScale = RenderScaleMode.Auto, int seed = 1)
    {
        var backing = new MemoryPrefsBacking();
        backing.Save(BotRun.ReturningPlayer(1));
        Engine = new Engine(new EngineServices
        {
            Prefs = new PrefsStore(backing),
            Network = new SettableNetworkReachability(),
            Application = application,
        }, seed);
        LevelData.isselectkey = false;
        GameScene.Register(Engine);
        // The program's warm-ups run as the program runs them: their work and their garbage are part of what is measured.
        host = new DesktopHost(new DesktopOptions { Size = (width, height), TargetFps = 0, FrameTime = BotRun.StepTime, RenderScale = renderScale },
            () => new HostedEngine(Engine, application), GameScene.Name,
            afterFirstFrame: () => _ = Task.Run(LevelWarmup.Run), afterStartScene: () => _ = Task.Run(PhysicsWarmup.Run));
        host.BeforeFrame = Steer;
    }

    public Engine Engine { get; }

    public DynamicResolution Resolution => host.ScenePass.Resolution;

    /// <summary>Times every frame's passes from now on (which slows the frames it times).</summary>
    public PassTimes TimePasses() => host.PassTimes = new PassTimes();

    /// <summary>Each frame's wall time, from the loop's turn to the frame presented.</summary>
    public List<double> FrameTimes { get; } = new();

    /// <summary>What each frame of <see cref="FrameTimes"/> was part of: a level's load or its play.</summary>
    public List<string> FramePhases { get; } = new();

    /// <summary>How the phases of play end; the others are loads.</summary>
    public const string PlaySuffix = " play";

    string phase = "start";

    /// <summary>Opens the stored level <paramref name="level"/> in a reloaded scene and plays it to its end; says how it ended.</summary>
    public string Play(int level)
    {
        bot = null;
        Engine.Prefs.SetInt("CurrentLevel", level);
        phase = $"level {level} load";
        Engine.ReloadScene();
        var previous = GameController.instance;
        while (GameController.instance == previous) Frame();
        // The new scene's behaviours start in the frame after it is built; play begins after that, as in the headless runs.
        Frame();
        var game = GameController.instance;
        bot = PlayerMove.instance.SceneObject.AddComponent<Autopilot>();
        game.StartGame();
        phase = $"level {level}{PlaySuffix}";
        for (int f = 0; f < LevelLimitSeconds / BotRun.StepTime; f++)
        {
            if (game.levelFinishPanel.ActiveSelf) return Ended("finished");
            if (game.isGameOver) return Ended("game over");
            Frame();
        }
        return Ended("time limit");
    }

    /// <summary>The autopilot's finger on the engine's pointer: the window's own feed is not the pointer here.</summary>
    void Steer()
    {
        if (bot is null) return;
        bot.Drive();
        Engine.Input.ReportPointer(bot.PointerHeld, bot.PointerPosition);
    }

    string Ended(string how)
    {
        if (bot is not null)
        {
            bot.Release();
            Engine.Input.ReportPointer(false, bot.PointerPosition);
        }
        bot = null;
        Frame();
        return how;
    }

    void Frame()
    {
        long t0 = Stopwatch.GetTimestamp();
        if (!host.RunFrame()) throw new InvalidOperationException("the window closed during the run");
        FrameTimes.Add((Stopwatch.GetTimestamp() - t0) * 1000.0 / Stopwatch.Frequency);
        FramePhases.Add(phase);
    }

    public void Dispose() => host.Dispose();
}
