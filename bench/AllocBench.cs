using Quillop.Bot;
using Quillop.Platform;

namespace Quillop.Bench;

/// <summary>
/// Managed bytes the real game scene allocates per frame while the reference bot plays levels 1 to 3 on one road, as a
/// player meets them: each level to its level-finished panel, then the panel's next button tapped once it shows, any
/// advert it opens closed with the back key once it offers its close, and on to the level built ahead. Headless; every
/// frame counts except those in which a level is spawned or destroyed; the bot's own move is made outside the measured
/// frame. <c>alloc recorded</c> plays with the run recorder on, as the program does, its files written to a temp folder
/// (on a worker; the frame's own share is what counts here).
/// </summary>
static class AllocBench
{
    const int Levels = 3, Seed = 1;
    const double LevelLimitSeconds = 150, PanelLimitSeconds = 30;

    public static void Run()
    {
        var steady = new List<long>();
        int levelFrames = 0;
        bool recorded = Program.Settings.Contains("recorded");
        var replays = Directory.CreateTempSubdirectory("quillop-alloc-");
        ReplayRecorder? recorder = null;
        using var run = new BotRun(1, Seed, haptics: new DesktopHaptics(), beforeScene: e =>
        {
            // The headless host's recorder of plays is a test's instrument; the program's audio records nothing.
            e.AudioSystem.Backend = new SilentAudioBackend();
            if (recorded) recorder = new ReplayRecorder(e, new ReplayFolder(replays.FullName), "bench", Seed, GameScene.Name);
        });

        void Frame(bool steer)
        {
            var levels = LevelTrees.Of(run.Game);
            if (steer) run.Steer();
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (LevelTrees.Changed(levels, run.Game)) levelFrames++;
            else steady.Add(bytes);
        }

        for (int level = 1; level <= Levels; level++)
        {
            int frames = 0;
            while (!run.Completed && !run.Failed && frames++ < LevelLimitSeconds / BotRun.StepTime) Frame(steer: true);
            string end = run.Completed ? "level finished" : run.Failed ? "game over" : "frame limit";
            Console.WriteLine($"level {level}: {end} after {frames} frames");
            if (!run.Completed) break;
            run.Release();
            if (level < Levels) TapNext(run, Frame);
        }
        recorder?.Close();
        replays.Delete(recursive: true);
        steady.Sort();
        double mean = steady.Count == 0 ? 0 : steady.Average();
        long p99 = Percentile(steady, 0.99), worst = steady.Count == 0 ? 0 : steady[^1];
        int allocating = steady.Count(b => b > 0);
        Console.WriteLine($"frames: {steady.Count} counted, {allocating} of them allocated; {levelFrames} spawned or destroyed a level");
        Console.WriteLine($"alloc: {mean:0} B/frame mean, {p99} B p99, worst {worst} B (levels 1-{Levels} on one road by the bot to their finish panel{(recorded ? ", recorded" : "")})");
    }

    /// <summary>From the level-finished panel to the next level's play: the countdown waited out, the next button tapped,
    /// an advert it opens closed once it may be.</summary>
    static void TapNext(BotRun run, Action<bool> frame)
    {
        var game = run.Game;
        var ads = run.Host.Ads();
        int limit = (int)(PanelLimitSeconds / BotRun.StepTime);
        for (int f = 0; !game.nextbutton.ActiveInHierarchy; f++)
        {
            if (f > limit) throw new InvalidOperationException("the next button did not show");
            frame(false);
        }
        var next = game.nextbutton.GetComponent<Button>()!.TargetImage!.ScreenRect.center;
        run.Host.SetPointer(true, next);
        frame(false);
        run.Host.SetPointer(false, next);
        frame(false);
        for (int f = 0; game.levelFinishPanel.ActiveSelf || ads.Overlay.IsOpen; f++)
        {
            if (f > limit) throw new InvalidOperationException("the next button did not lead to the next level");
            if (ads.Overlay.CloseAvailable) run.Host.PressBack();
            frame(false);
        }
    }

    static long Percentile(List<long> sorted, double share) => sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
}
