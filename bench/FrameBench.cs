using System.Diagnostics;
using Quillop;
using Quillop.Platform;
using Quillop.Tests.Game;

namespace Quillop.Bench;

/// <summary>
/// The busiest second of the level set, the one with the most live balls in the bot's play, stepped headless:
/// the whole frame against the physics system's own step within it.
/// </summary>
/// <remarks>
/// A first pass finds the level and the moment with the most balls; the second plays the same seed to that moment
/// and times the frames of the second around it. The physics step is timed by two systems placed just before and
/// just after the physics world in the engine's system order.
/// </remarks>
static class FrameBench
{
    const int Seed = 1;
    const int Frames = 50;

    public static void Run()
    {
        var (level, frame, most) = Busiest();
        using var run = new BotRun(level, Seed, beforeScene: engine =>
        {
            engine.GetSystem<PhysicsClock.Start>();
            engine.GetSystem<PhysicsWorld>();
            engine.GetSystem<PhysicsClock.Stop>();
        });
        var stop = run.Host.Engine.GetSystem<PhysicsClock.Stop>();
        int from = Math.Max(0, frame - Frames / 2);
        while (run.Host.Frames < from) run.Step();

        var frameTimes = new double[Frames];
        var physicsTimes = new double[Frames];
        for (int i = 0; i < Frames; i++)
        {
            stop.Elapsed = 0;
            long t0 = Stopwatch.GetTimestamp();
            run.Step();
            frameTimes[i] = (Stopwatch.GetTimestamp() - t0) * 1000.0 / Stopwatch.Frequency;
            physicsTimes[i] = stop.Elapsed;
        }
        double frameMedian = Median(frameTimes), physicsMedian = Median(physicsTimes);
        Console.WriteLine($"frame: level {level}, frames {from} to {from + Frames}, physics step {physicsMedian:0.000} ms");
        Console.WriteLine($"frame: {frameMedian:0.000} ms/frame at {most} balls, {frameMedian / physicsMedian:0.00}x of the physics step alone");
    }

    /// <summary>The level and frame of the bot's play with the most live balls.</summary>
    static (int level, int frame, int balls) Busiest()
    {
        int bestLevel = 1, bestFrame = 0, most = -1;
        var balls = new List<BallControl>();
        for (int level = 1; level <= LevelSet.Templates.Length; level++)
        {
            using var run = new BotRun(level, Seed);
            for (int f = 0; f < 150 / BotRun.StepTime && !run.Completed && !run.Failed; f++)
            {
                run.Step();
                if (f % 10 != 0) continue;
                int n = Count(run.Game, balls);
                if (n <= most) continue;
                most = n;
                bestLevel = level;
                bestFrame = run.Host.Frames;
            }
        }
        return (bestLevel, bestFrame, most);
    }

    static int Count(GameController game, List<BallControl> into)
    {
        int n = 0;
        foreach (var level in new[] { game.currentLevel, game.destroyLevel })
        {
            if (level is null || level.Destroyed) continue;
            into.Clear();
            level.GetComponentsInChildren(into);
            n += into.Count;
        }
        return n;
    }

    static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
