using Quillop.Desktop;
using Quillop.Platform;

namespace Quillop.Bench;

/// <summary>
/// The windowed game played by the reference bot through levels 1 to 4 at three window sizes, one window each,
/// every frame timed: frames per second at the 95th percentile of frame time, and the worst frame. Needs a display
/// at least 1920 × 1920 (see the README). Settings: <c>auto</c> (the default) or <c>full</c> for the 3D pass's
/// scale, then how many levels (4 unless given) and a single window size (<c>1080x1920</c>), for shorter paired runs;
/// <c>passes</c> last adds each pass's time (with the GL made to finish between passes, so the frames run slower).
/// </summary>
static class FpsBench
{
    const int DefaultLevels = 4;
    static readonly (int width, int height)[] Sizes = [(1080, 1920), (1920, 1080), (540, 960)];

    public static void Run()
    {
        var settings = Program.Settings;
        var mode = settings.Count > 0 && settings[0] == "full" ? RenderScaleMode.Full : RenderScaleMode.Auto;
        int levels = settings.Count > 1 && int.TryParse(settings[1], out int n) && n > 0 ? n : DefaultLevels;
        var sizes = settings.Count > 2 && settings[2].Split('x') is [var w, var h] ? [(int.Parse(w), int.Parse(h))] : Sizes;
        bool timePasses = settings.Count > 0 && settings[^1] == "passes";
        var p95 = new List<string>();
        double worst = 0;
        foreach (var (width, height) in sizes)
        {
            using var run = new WindowedBotRun(width, height, new DesktopApplication(), mode);
            var passes = timePasses ? run.TimePasses() : null;
            var ends = new List<string>();
            for (int level = 1; level <= levels; level++) ends.Add(run.Play(level));
            var times = run.FrameTimes.Skip(1).Order().ToList();
            double p50 = At(times, 0.5), p95Ms = At(times, 0.95), p99 = At(times, 0.99);
            var resolution = run.Resolution;
            worst = Math.Max(worst, times[^1]);
            Console.WriteLine($"{width}x{height}: {times.Count} frames ({string.Join(", ", ends)}); p50 {p50:0.0} ms ({1000 / p50:0} fps), p95 {p95Ms:0.0} ms, p99 {p99:0.0} ms, worst {times[^1]:0.0} ms; render scale {mode.ToString().ToLowerInvariant()}, at {resolution.Scale:0.00} in the end after {resolution.Changes} changes");
            if (passes is not null) Console.WriteLine($"{width}x{height}: {passes.Summary()}");
            Console.WriteLine($"{width}x{height}: {SlowFrames(run, passes)}");
            p95.Add($"{1000 / p95Ms:0}{(p95.Count == 0 ? " p95" : "")} at {width}x{height}");
        }
        Console.WriteLine($"fps: {string.Join(", ", p95)}; worst frame {worst:0.0} ms");
    }

    /// <summary>The worst frame and the worst of play, what each was part of, and where the frames over <see cref="SlowMs"/> fell.</summary>
    static string SlowFrames(WindowedBotRun run, PassTimes? passes)
    {
        var times = run.FrameTimes;
        var frames = Enumerable.Range(1, times.Count - 1).ToList();
        string Worst(string what, IEnumerable<int> among)
        {
            int worst = among.MaxBy(i => times[i]);
            string phase = run.FramePhases[worst];
            var line = $"{what} {times[worst]:0.0} ms is frame {worst}, the {Ordinal(worst - run.FramePhases.IndexOf(phase) + 1)} of {phase}";
            return passes is null ? line : $"{line} ({passes.Of(worst)})";
        }
        var slow = frames.Where(i => times[i] > SlowMs).GroupBy(i => run.FramePhases[i]).Select(g => $"{g.Count()} in {g.Key}");
        return $"{Worst("worst frame", frames)}; {Worst("worst of play", frames.Where(i => run.FramePhases[i].EndsWith(WindowedBotRun.PlaySuffix)))}; " +
            $"frames over {SlowMs} ms: {string.Join(", ", slow.DefaultIfEmpty("none"))}";
    }

    const double SlowMs = 25;

    static string Ordinal(int n) => n + (n % 100 is 11 or 12 or 13 ? "th" : (n % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" });

    static double At(List<double> sorted, double share) => sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
}
