using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>
/// Where a drawn frame's time goes, pass by pass, for the benchmarks. A software renderer shades pixels when its queued
/// work is flushed, not when it is asked to draw, so each mark first waits for the GL to finish what came before it;
/// the time up to that wait is this thread's own (submission), the rest the GL's shading.
/// </summary>
/// <remarks>The waits take away the overlap of one pass's shading with the next one's submission: totals run higher.</remarks>
sealed partial class PassTimes
{
    public static readonly string[] Names = ["engine", "3D", "stretch", "UI", "present"];

    readonly List<double>[] samples = Names.Select(_ => new List<double>()).ToArray();
    readonly List<double>[] submitting = Names.Select(_ => new List<double>()).ToArray();
    long last;
    int pass;

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();

    /// <summary>Starts timing a frame.</summary>
    public void Begin()
    {
        pass = 0;
        last = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the current pass (after the GL has finished it) and starts the next.</summary>
    public void Mark()
    {
        if (pass >= Names.Length) return;
        long submitted = Stopwatch.GetTimestamp();
        if (pass > 0)
        {
            Rlgl.DrawRenderBatchActive();
            GlFinish();
        }
        long now = Stopwatch.GetTimestamp();
        submitting[pass].Add(Ms(submitted - last));
        samples[pass++].Add(Ms(now - last));
        last = now;
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>The passes of the <paramref name="frame"/>th frame timed, in milliseconds, on one line.</summary>
    public string Of(int frame)
    {
        var parts = new List<string>();
        for (int i = 0; i < Names.Length; i++)
            if (frame < samples[i].Count) parts.Add($"{Names[i]} {samples[i][frame]:0.0} ({submitting[i][frame]:0.0} submitting)");
        return string.Join(", ", parts);
    }

    /// <summary>Each pass's median and 95th percentile in milliseconds, and the median of its submission, on one line.</summary>
    public string Summary()
    {
        var parts = new List<string>();
        for (int i = 0; i < Names.Length; i++)
        {
            if (samples[i].Count == 0) continue;
            var sorted = samples[i].Order().ToList();
            var submitted = submitting[i].Order().ToList();
            parts.Add($"{Names[i]} {sorted[sorted.Count / 2]:0.0}/{sorted[Math.Min(sorted.Count - 1, sorted.Count * 95 / 100)]:0.0} ({submitted[submitted.Count / 2]:0.0} submitting)");
        }
        return $"ms per pass (median/p95, GL finished at each): {string.Join(", ", parts)}";
    }
}
