using System.Diagnostics;
using Quillop.Bot;

namespace Quillop.Bench;

/// <summary>
/// The autopilot plays every level template headless on five seeds: how many it completes, how fast the game
/// runs, and the difficulty curve: per level the bot's tightest margin (counted over target at its tightest bin over
/// all seeds) and the balls on the road before the bins over the sum of their targets.
/// </summary>
static class LevelsBench
{
    const int Seeds = 5, NeededWins = 4;

    public static void Run()
    {
        int levels = LevelSet.Templates.Length, completed = 0;
        var margins = new double[levels];
        double played = 0;
        // The first scene of a process makes the generated pictures and sounds once; that is start-up, not play.
        new BotRun(1, 1).Dispose();
        var watch = new Stopwatch();
        for (int level = 1; level <= levels; level++)
        {
            int wins = 0;
            var line = new List<string>();
            (int counted, int target) tightest = (int.MaxValue, 1);
            for (int seed = 1; seed <= Seeds; seed++)
            {
                watch.Start();
                using var run = new BotRun(level, seed);
                run.PlayLevel();
                watch.Stop();
                played += run.Seconds;
                if (run.Completed) wins++;
                var bins = run.Bins(run.FirstLevel);
                foreach (var (_, counted, target) in Reached(bins))
                    if ((long)counted * tightest.target < (long)tightest.counted * target) tightest = (counted, target);
                line.Add((run.Completed ? "ok " : "out ") + string.Join(" ", bins.Select(b => $"{b.counted}/{b.target}")));
            }
            if (wins >= NeededWins) completed++;
            margins[level - 1] = (double)tightest.counted / tightest.target;
            var (balls, targets) = Supply(level);
            Console.WriteLine($"level {level}: {wins}/{Seeds}  tightest {tightest.counted}/{tightest.target} ({margins[level - 1]:0.00})  " +
                $"balls {balls}/{targets} ({(double)balls / targets:0.00})  |  " + string.Join("  |  ", line));
        }
        Console.WriteLine(Curve(margins));
        double ratio = played / watch.Elapsed.TotalSeconds;
        Console.WriteLine($"levels: {completed}/{levels} completed by the bot on at least {NeededWins} of {Seeds} seeds, {ratio:0}x real time");
    }

    /// <summary>The bins a run reached: all of them up to and with the first that fell short.</summary>
    static IEnumerable<(int point, int counted, int target)> Reached(List<(int point, int counted, int target)> bins)
    {
        foreach (var bin in bins)
        {
            yield return bin;
            if (bin.counted < bin.target) yield break;
        }
    }

    /// <summary>The balls on the road before the level's bins and the sum of their targets.</summary>
    static (int balls, int targets) Supply(int level)
    {
        using var run = new BotRun(level, seed: 1, steer: false);
        var bins = LevelSupply.BeforeEachBin(run.FirstLevel);
        return (bins.Sum(b => b.balls), bins.Sum(b => b.target));
    }

    /// <summary>The average tightest margin over each half of the set and its least-squares slope over the level number.</summary>
    static string Curve(double[] margins)
    {
        int n = margins.Length, half = n / 2;
        double meanX = (n + 1) / 2.0, meanY = margins.Average(), sxy = 0, sxx = 0;
        for (int i = 0; i < n; i++)
        {
            sxy += (i + 1 - meanX) * (margins[i] - meanY);
            sxx += (i + 1 - meanX) * (i + 1 - meanX);
        }
        return $"curve: tightest margin {margins.Take(half).Average():0.00} on average over levels 1-{half}, " +
            $"{margins.Skip(half).Average():0.00} over {half + 1}-{n}; slope {sxy / sxx:+0.000;-0.000} a level";
    }
}
