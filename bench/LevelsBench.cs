using System.Diagnostics;
using Quillop;
using Quillop.Tests.Game;

namespace Quillop.Bench;

/// <summary>The autopilot plays every level template headless on five seeds: how many it completes, and how fast the game runs.</summary>
static class LevelsBench
{
    const int Seeds = 5, NeededWins = 4;

    public static void Run()
    {
        int levels = LevelSet.Templates.Length, completed = 0;
        double played = 0;
        // The first scene of a process makes the generated pictures and sounds once; that is start-up, not play.
        new BotRun(1, 1).Dispose();
        var watch = Stopwatch.StartNew();
        for (int level = 1; level <= levels; level++)
        {
            int wins = 0;
            var line = new List<string>();
            for (int seed = 1; seed <= Seeds; seed++)
            {
                using var run = new BotRun(level, seed);
                run.PlayLevel();
                played += run.Seconds;
                if (run.Completed) wins++;
                line.Add((run.Completed ? "ok " : "out ") + string.Join(" ", run.Bins(run.FirstLevel).Select(b => $"{b.counted}/{b.target}")));
            }
            if (wins >= NeededWins) completed++;
            Console.WriteLine($"level {level}: {wins}/{Seeds}  " + string.Join("  |  ", line));
        }
        double ratio = played / watch.Elapsed.TotalSeconds;
        Console.WriteLine($"levels: {completed}/{levels} completed by the bot on at least {NeededWins} of {Seeds} seeds, {ratio:0}x real time");
    }
}
