using Quillop.Bot;
using Quillop.Platform;

namespace Quillop.Bench;

/// <summary>
/// Managed bytes the real game scene allocates per frame while the reference bot plays levels 1 to 3, each to its
/// level-finished panel, headless. Every frame counts except those in which a level is spawned or destroyed; the bot's
/// own move is made outside the measured frame. <c>alloc recorded</c> plays with the run recorder on, as the program
/// does, its files written to a temp folder (on a worker; the frame's own share is what counts here).
/// </summary>
static class AllocBench
{
    const int Levels = 3, Seed = 1;

    public static void Run()
    {
        var steady = new List<long>();
        int levelFrames = 0;
        bool recorded = Program.Settings.Contains("recorded");
        var replays = Directory.CreateTempSubdirectory("quillop-alloc-");
        var recorders = new List<ReplayRecorder>();
        for (int level = 1; level <= Levels; level++)
        {
            using var run = new BotRun(level, Seed, beforeScene: e =>
            {
                // The headless host's recorder of plays is a test's instrument; the program's audio records nothing.
                e.AudioSystem.Backend = new SilentAudioBackend();
                if (recorded) recorders.Add(new ReplayRecorder(e, new ReplayFolder(replays.FullName), "bench", Seed, GameScene.Name));
            });
            int frames = 0, limit = (int)(150 / BotRun.StepTime);
            while (!run.Completed && !run.Failed && frames++ < limit)
            {
                var levels = LevelTrees.Of(run.Game);
                run.Steer();
                long before = GC.GetAllocatedBytesForCurrentThread();
                run.Host.Step();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (LevelTrees.Changed(levels, run.Game)) levelFrames++;
                else steady.Add(bytes);
            }
            string end = run.Completed ? "level finished" : run.Failed ? "game over" : "frame limit";
            Console.WriteLine($"level {level}: {end} after {frames} frames");
        }
        foreach (var r in recorders) r.Close();
        replays.Delete(recursive: true);
        steady.Sort();
        double mean = steady.Count == 0 ? 0 : steady.Average();
        long p99 = Percentile(steady, 0.99), worst = steady.Count == 0 ? 0 : steady[^1];
        int allocating = steady.Count(b => b > 0);
        Console.WriteLine($"frames: {steady.Count} counted, {allocating} of them allocated; {levelFrames} spawned or destroyed a level");
        Console.WriteLine($"alloc: {mean:0} B/frame mean, {p99} B p99, worst {worst} B (levels 1-{Levels} by the bot to their finish panel{(recorded ? ", recorded" : "")})");
    }

    static long Percentile(List<long> sorted, double share) => sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
}
