using System.Diagnostics;
using Quillop.Bot;
using Quillop.Platform;

namespace Quillop.Bench;

/// <summary>
/// Every frame of the reference bot's play of the twelve levels, headless: each level from the play control to its
/// end, then the scene reload that the finish panel's restart makes. The bot's own move is made outside the timed
/// frame. The physics step is timed by two systems placed just before and just after the physics world in the
/// engine's system order.
/// </summary>
static class FrameBench
{
    const int Seed = 1;
    const double LevelLimitSeconds = 150, ReloadLimitSeconds = 5;

    public static void Run()
    {
        // The first scene of a process makes the generated pictures and sounds once; that is start-up, not play.
        new BotRun(1, Seed).Dispose();
        var frames = new List<double>();
        var physics = new List<double>();
        var worst = new List<(double ms, string what)>();
        for (int level = 1; level <= LevelSet.Templates.Length; level++)
        {
            using var run = new BotRun(level, Seed, beforeScene: engine =>
            {
                engine.GetSystem<PhysicsClock.Start>();
                engine.GetSystem<PhysicsWorld>();
                engine.GetSystem<PhysicsClock.Stop>();
            });
            var stop = run.Host.Engine.GetSystem<PhysicsClock.Stop>();
            void Timed(string what)
            {
                var levels = LevelTrees.Of(run.Game);
                int loads = run.Host.Engine.SceneLoads;
                run.Steer();
                stop.Elapsed = 0;
                int young = GC.CollectionCount(0), older = GC.CollectionCount(1), oldest = GC.CollectionCount(2);
                long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
                long t0 = Stopwatch.GetTimestamp();
                run.Host.Step();
                double ms = (Stopwatch.GetTimestamp() - t0) * 1000.0 / Stopwatch.Frequency;
                frames.Add(ms);
                if (stop.Elapsed > 0) physics.Add(stop.Elapsed);
                string kind = run.Host.Engine.SceneLoads != loads ? "scene reload" : LevelTrees.Changed(levels, run.Game) ? "level spawn or destroy" : what;
                if (GC.CollectionCount(0) != young)
                    kind += $", with a garbage collection of generation {(GC.CollectionCount(2) != oldest ? 2 : GC.CollectionCount(1) != older ? 1 : 0)}";
                compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
                if (compiled > 0) kind += $", {compiled} methods compiled";
                worst.Add((ms, $"level {level} frame {run.Host.Frames}: {kind}"));
            }
            for (int f = 0; f < LevelLimitSeconds / BotRun.StepTime && !run.Completed && !run.Failed; f++) Timed("play");
            string end = run.Completed ? "finished" : run.Failed ? "game over" : "time limit";
            int loadsBefore = run.Host.Engine.SceneLoads;
            run.Game.btnRestart1("levelfinish");
            for (int f = 0; f < ReloadLimitSeconds / BotRun.StepTime && run.Host.Engine.SceneLoads == loadsBefore; f++) Timed("restart");
            for (int f = 0; f < 10; f++) Timed("after the reload");
            Console.WriteLine($"level {level}: {end} at frame {run.Host.Frames}");
        }
        worst.Sort((a, b) => b.ms.CompareTo(a.ms));
        foreach (var (ms, what) in worst.Take(8)) Console.WriteLine($"slowest: {ms:0.00} ms, {what}");
        frames.Sort();
        physics.Sort();
        double p50 = At(frames, 0.5), p99 = At(frames, 0.99), physicsMedian = At(physics, 0.5);
        Console.WriteLine($"frames: {frames.Count}, {physics.Count} with a physics step, physics step median {physicsMedian:0.000} ms");
        Console.WriteLine($"frame: p50 {p50:0.000} ms, p99 {p99:0.000} ms, max {frames[^1]:0.00} ms; {p50 / physicsMedian:0.00}x of the physics step alone (median)");
    }

    static double At(List<double> sorted, double share) => sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
}
