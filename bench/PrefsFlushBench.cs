/*
 * Times the flush of a file-backed store in a fresh temporary folder, which is deleted at the end
 * even when a save throws.
 */
using System.Diagnostics;
using Quillop.Platform;

namespace Quillop.Bench;

/// <summary>What one atomic store save costs the frame it happens in: a game-sized store, one value changed per save.</summary>
static class PrefsFlushBench
{
    const int Keys = 40, Samples = 201;

    public static void Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "quillop-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var prefs = new PrefsStore(new JsonFilePrefsBacking(folder));
            for (int i = 0; i < Keys; i++) prefs.SetInt("Key" + i, i);
            prefs.Flush();

            var times = new double[Samples];
            for (int s = 0; s < Samples; s++)
            {
                // A different value each time gives every flush a change to save; setting it stays
                // outside the timing.
                prefs.SetInt("Coins", s);
                var sw = Stopwatch.StartNew();
                prefs.Flush();
                times[s] = sw.Elapsed.TotalMilliseconds;
            }
            // The figures are read by index, so order matters: of 201 sorted samples, 100 is the
            // median and 190 the 95th percentile.
            Array.Sort(times);
            Console.WriteLine($"worst: {times[^1]:0.000} ms, 95th percentile: {times[Samples * 95 / 100]:0.000} ms");
            Console.WriteLine($"prefs flush: {times[Samples / 2]:0.000} ms median per save of {Keys} keys");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
