using System.Diagnostics;
using Quillop.Bot;
using Quillop.Platform;

namespace Quillop.Bench;

/// <summary>
/// Every frame of the reference bot's play of the twelve levels, headless: each level from the play control to its
/// end, then the finish panel's restart with the advert it opens, closed as soon as it offers its close button, and
/// the scene reload. The bot's own move is made outside the timed frame. The game asks the desktop program's
/// application for its memory collections, started before the next frame as the program starts them and timed
/// with it, so a level's destroy costs here what it costs the player; each level's
/// scene is built, as the program's first one is, before a full collection that leaves play the garbage of play
/// alone. Before all of it, the levels are built once in an engine of their own, as the program does on a worker
/// after its first frame. Last, the shop is opened from the menu and the first level is played with three keys to its chest room.
/// The physics step is timed by two systems placed just before and just after the physics world in the engine's
/// system order.
/// </summary>
static class FrameBench
{
    const int Seed = 1;
    const double LevelLimitSeconds = 150, ReloadLimitSeconds = 5;

    public static void Run()
    {
        // The first scene of a process makes the generated pictures and sounds once, and the program builds each level
        // once in an engine of its own after its first frame; that is start-up, not play.
        new BotRun(1, Seed).Dispose();
        LevelWarmup.Run();
        var timed = new Timings();
        for (int level = 1; level <= LevelSet.Templates.Length; level++)
        {
            using var run = timed.Open(level);
            for (int f = 0; f < LevelLimitSeconds / BotRun.StepTime && !run.Completed && !run.Failed; f++) timed.Frame("play");
            string end = run.Completed ? "finished" : run.Failed ? "game over" : "time limit";
            int loadsBefore = run.Host.Engine.SceneLoads;
            run.Game.btnRestart1("levelfinish");
            for (int f = 0; f < ReloadLimitSeconds / BotRun.StepTime && run.Host.Engine.SceneLoads == loadsBefore; f++)
            {
                timed.Frame("restart");
                run.Host.CloseAdvert();
            }
            if (run.Host.Engine.SceneLoads == loadsBefore) throw new InvalidOperationException($"level {level}: the restart did not reload the scene");
            for (int f = 0; f < 10; f++) timed.Frame("after the reload");
            Console.WriteLine($"level {level}: {end} at frame {run.Host.Frames}");
        }
        ShopAndChestRoom(timed);
        timed.Report();
    }

    /// <summary>The moments play reaches only off the bot's path: the shop opened from the menu, and the first level
    /// played with three keys in hand to the chest room its end opens.</summary>
    static void ShopAndChestRoom(Timings timed)
    {
        using var run = timed.Open(1, new Dictionary<string, int> { ["pluskey"] = 3 }, play: false);
        var menu = MainMenu.instance;
        run.Host.Engine.UiSystem.Refresh();
        var shop = menu.mainPanel.Find("Shop Button")!.GetComponent<Button>()!.TargetImage!.ScreenRect.center;
        run.Host.SetPointer(true, shop);
        timed.Frame("shop opening", steer: false);
        run.Host.SetPointer(false, shop);
        for (int f = 0; f < 1 / BotRun.StepTime; f++) timed.Frame("shop opening", steer: false);
        if (!menu.shopPanel.ActiveSelf) throw new InvalidOperationException("the shop did not open");
        run.Host.PressBack();
        for (int f = 0; f < 1 / BotRun.StepTime; f++) timed.Frame("shop closing", steer: false);
        run.Start();
        var room = run.Runner.cestroom;
        for (int f = 0; f < LevelLimitSeconds / BotRun.StepTime && !room.ActiveSelf && !run.Failed; f++) timed.Frame("play");
        if (!room.ActiveSelf) throw new InvalidOperationException("the level's end did not open the chest room");
        timed.NameLast("chest room opening");
        for (int f = 0; f < 3 / BotRun.StepTime; f++) timed.Frame("chest room", steer: false);
        Console.WriteLine($"shop and chest room: at frame {run.Host.Frames}");
    }

    /// <summary>Every frame timed, with what happened in the slowest.</summary>
    sealed class Timings
    {
        const string ReloadFrame = "scene reload", SpawnFrame = "level spawn or destroy";

        readonly List<double> frames = new(), physics = new();
        readonly List<(double ms, string what)> worst = new();
        BotRun run = null!;
        DesktopApplication application = null!;
        PhysicsClock.Stop stop = null!;
        int level;

        public BotRun Open(int level, IReadOnlyDictionary<string, int>? stored = null, bool play = true)
        {
            this.level = level;
            application = new DesktopApplication();
            var clock = new PhysicsClock.Stop();
            run = new BotRun(level, Seed, stored: stored, application: application, play: play, beforeScene: engine =>
            {
                engine.AddSystem(new PhysicsClock.Start(), before: engine.PhysicsWorld);
                engine.AddSystem(clock);
            });
            application.CompactMemory();
            stop = clock;
            return run;
        }

        public void Frame(string what, bool steer = true)
        {
            var levels = LevelTrees.Of(run.Game);
            int loads = run.Host.Engine.SceneLoads;
            if (steer) run.Steer();
            stop.Elapsed = 0;
            int young = GC.CollectionCount(0), older = GC.CollectionCount(1), oldest = GC.CollectionCount(2);
            long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            var paused = GC.GetTotalPauseDuration();
            long t0 = Stopwatch.GetTimestamp();
            // Where the program starts it: between the frame that asked and this one.
            application.CollectRequestedMemory();
            run.Host.Step();
            double ms = (Stopwatch.GetTimestamp() - t0) * 1000.0 / Stopwatch.Frequency;
            frames.Add(ms);
            if (stop.Elapsed > 0) physics.Add(stop.Elapsed);
            string kind = run.Host.Engine.SceneLoads != loads ? ReloadFrame : LevelTrees.Changed(levels, run.Game) ? SpawnFrame : what;
            if (GC.CollectionCount(0) != young)
                kind += $", with a garbage collection of generation {(GC.CollectionCount(2) != oldest ? 2 : GC.CollectionCount(1) != older ? 1 : 0)}"
                    + $" that paused the game {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0.00} ms";
            compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
            if (compiled > 0) kind += $", {compiled} methods compiled";
            worst.Add((ms, $"level {level} frame {run.Host.Frames}: {kind}"));
        }

        /// <summary>Says what the last frame was, once that is known.</summary>
        public void NameLast(string what) => worst[^1] = (worst[^1].ms, $"level {level} frame {run.Host.Frames}: {what}");

        public void Report()
        {
            worst.Sort((a, b) => b.ms.CompareTo(a.ms));
            foreach (var (ms, what) in worst.Take(8)) Console.WriteLine($"slowest: {ms:0.00} ms, {what}");
            // One frame is the worst; the medians of the frames that build and destroy are what compare one build with another.
            foreach (string moment in new[] { ReloadFrame, SpawnFrame })
            {
                var times = worst.Where(w => w.what.Contains(moment, StringComparison.Ordinal)).Select(w => w.ms).Reverse().ToList();
                Console.WriteLine($"{moment} frames: {times.Count}, median {At(times, 0.5):0.00} ms, worst {times[^1]:0.00} ms");
            }
            foreach (string moment in new[] { "shop opening", "chest room opening", "chest room" })
                Console.WriteLine($"slowest {moment}: {worst.First(w => w.what.Contains(moment, StringComparison.Ordinal)).ms:0.00} ms");
            frames.Sort();
            physics.Sort();
            double p50 = At(frames, 0.5), p99 = At(frames, 0.99), physicsMedian = At(physics, 0.5);
            Console.WriteLine($"frames: {frames.Count}, {physics.Count} with a physics step, physics step median {physicsMedian:0.000} ms");
            Console.WriteLine($"frame: p50 {p50:0.000} ms, p99 {p99:0.000} ms, max {frames[^1]:0.00} ms; {p50 / physicsMedian:0.00}x of the physics step alone (median)");
        }
    }

    static double At(List<double> sorted, double share) => sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
}
