/*
 * Measures what the engine adds per frame by running the same Mover components two ways. Run first
 * steps the host 100 frames untimed, then takes 31 pairs of samples, each 200 frames through
 * HeadlessHost and 200 through Bare. The ratio of the two medians is the result.
 */
using System.Diagnostics;
using Quillop.Platform;

namespace Quillop.Bench;

/// <summary>The frame loop's own cost: 2,000 behaviours stepped by the engine against the same calls made directly.</summary>
static class LoopBench
{
    sealed class Mover : Behaviour
    {
        public float Speed = 4.3f, Z;
        protected internal override void OnPhysicsStep() => Z += Speed * Time.DeltaTime;
        /// <summary>
        /// Speed climbs by 0.0001 a frame and drops back to 4.3 once past 5, after about 7,000
        /// frames, so it stays bounded however long the run.
        /// </summary>
        protected internal override void OnFrame() => Speed = Speed > 5 ? 4.3f : Speed + 0.0001f;
    }

    const int Behaviours = 2000, FramesPerSample = 200, Samples = 31;

    public static void Run()
    {
        using var host = new HeadlessHost { FrameTime = 0.02 };
        var movers = new Mover[Behaviours];
        for (int i = 0; i < Behaviours; i++) movers[i] = host.Engine.Create("m" + i).AddComponent<Mover>();
        host.Step(100);

        var engineTimes = new double[Samples];
        var bareTimes = new double[Samples];
        for (int s = 0; s < Samples; s++)
        {
            var sw = Stopwatch.StartNew();
            host.Step(FramesPerSample);
            engineTimes[s] = sw.Elapsed.TotalMicroseconds / FramesPerSample;

            sw.Restart();
            for (int f = 0; f < FramesPerSample; f++) Bare(movers);
            bareTimes[s] = sw.Elapsed.TotalMicroseconds / FramesPerSample;
        }
        double engine = Median(engineTimes), bare = Median(bareTimes);
        Console.WriteLine($"bare loop: {bare:0.0} us/frame");
        Console.WriteLine($"loop: {engine / bare:0.00}x of a bare loop ({engine:0.0} us/frame)");
    }

    /// <summary>
    /// Makes one physics call and one frame call per mover, so the ratio is fair only while the
    /// engine also runs one physics step per 0.02 s frame.
    /// </summary>
    static void Bare(Mover[] movers)
    {
        for (int i = 0; i < movers.Length; i++) movers[i].OnPhysicsStep();
        for (int i = 0; i < movers.Length; i++) movers[i].OnFrame();
    }

    internal static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
