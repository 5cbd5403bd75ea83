using System.Diagnostics;
using Quillop.Platform;

namespace Quillop.Bench;

/// <summary>
/// Peak working set of the windowed program while the reference bot plays levels 1 to 12 one after another, each to
/// its end. With software OpenGL the GPU's copies live in this process too, so the peak counts them. Needs a display.
/// </summary>
static class MemoryBench
{
    const int Levels = 12, Width = 540, Height = 960;

    public static void Run()
    {
        // The program's own application, so the game's requests to give memory back act as they do for a player.
        using var run = new WindowedBotRun(Width, Height, new DesktopApplication());
        Console.WriteLine($"level templates: {LevelSet.Templates.Length} (later level numbers replay them as the game does)");
        for (int level = 1; level <= Levels; level++)
        {
            string end = run.Play(level);
            // The peak is reached inside a level, above the working set at its end: the peak so far says which level raised it.
            Console.WriteLine($"level {level}: {end}, working set {Megabytes(Environment.WorkingSet):0} MB, managed heap {Megabytes(GC.GetGCMemoryInfo().TotalCommittedBytes):0} MB committed, peak so far {Megabytes(PeakWorkingSet()):0} MB");
        }
        Console.WriteLine($"memory: {Megabytes(PeakWorkingSet()):0} MB peak");
    }

    /// <summary>The kernel's high-water mark of resident memory for this process (VmHWM).</summary>
    static long PeakWorkingSet()
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.PeakWorkingSet64;
    }

    static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);
}
