using System.Diagnostics;
using Quillop.Desktop;
using Quillop.Platform;

namespace Quillop.Bench;

/// <summary>
/// Peak working set of the windowed program playing levels 1 to 12 one after another: each level is loaded as the
/// game loads a stored level, played with no steering until it ends, stalls or has run for a while, then the next.
/// With software OpenGL the GPU's copies live in this process too, so the peak counts them. Needs a display (xvfb-run).
/// </summary>
static class MemoryBench
{
    const int Levels = 12, Width = 540, Height = 960;
    const double SecondsPerLevel = 15, StallSeconds = 6;

    public static void Run()
    {
        var engine = new Engine(new EngineServices
        {
            Prefs = new PrefsStore(new MemoryPrefsBacking()),
            Network = new SettableNetworkReachability(),
            // The program's own application, so the game's requests to give memory back act as they do for a player.
            Application = new DesktopApplication(),
        });
        LevelData.isselectkey = false;
        GameScene.Register(engine);
        using var host = new DesktopHost(new DesktopOptions { Size = (Width, Height), TargetFps = 0 }, engine, GameScene.Name);
        Console.WriteLine($"level templates: {LevelSet.Templates.Length} (later level numbers replay them as the game does)");
        for (int level = 1; level <= Levels; level++)
        {
            engine.Prefs.SetInt("CurrentLevel", level);
            engine.ReloadScene();
            var previous = GameController.instance;
            while (GameController.instance == previous) host.RunFrame();
            for (int i = 0; i < 30; i++) host.RunFrame();
            GameController.instance.StartGame();
            string end = Play(host);
            Console.WriteLine($"level {level}: {end}, working set {Megabytes(Environment.WorkingSet):0} MB");
        }
        Console.WriteLine($"memory: {Megabytes(PeakWorkingSet()):0} MB peak");
    }

    static string Play(DesktopHost host)
    {
        var game = GameController.instance;
        var runner = PlayerMove.instance.Transform;
        var clock = Stopwatch.StartNew();
        double stillSince = 0;
        float lastZ = runner.Position.z;
        while (clock.Elapsed.TotalSeconds < SecondsPerLevel)
        {
            host.RunFrame();
            if (game.isLevelFinish) return "finished";
            if (game.isGameOver) return "game over";
            double now = clock.Elapsed.TotalSeconds;
            if (runner.Position.z != lastZ) { lastZ = runner.Position.z; stillSince = now; }
            else if (now - stillSince > StallSeconds) return $"runner standing at z = {lastZ:0.0}";
        }
        return $"played {SecondsPerLevel:0} s";
    }

    /// <summary>The kernel's high-water mark of resident memory for this process (VmHWM).</summary>
    static long PeakWorkingSet()
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.PeakWorkingSet64;
    }

    static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);
}
