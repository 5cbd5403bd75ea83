/*
 * Checks operations that a behaviour schedules by method name to run after a delay in scaled time.
 * Checkpoint counts its own runs, and the tests step a headless host at 1/60 s a frame up to and
 * past the moment each run is due.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class SchedulerTests
{
    sealed class Checkpoint : Behaviour
    {
        public int GoAheadRuns;
        [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0051", Justification = "Run by name, as the game's scheduled operations are")]
        void GoAhead() => GoAheadRuns++;
    }

    [Fact]
    public void SchedulingOneNameTwiceRunsItTwice()
    {
        using var host = new HeadlessHost();
        var c = host.Engine.Create("c").AddComponent<Checkpoint>();
        c.Schedule("GoAhead", 1f);
        c.Schedule("GoAhead", 1f);
        // One second is 60 frames, so after 59 both entries are still waiting, and the next frame
        // runs them together.
        host.Step(59);
        Assert.Equal(0, c.GoAheadRuns);
        Assert.True(c.IsScheduled("GoAhead"));
        host.Step(1);
        Assert.Equal(2, c.GoAheadRuns);
        Assert.False(c.IsScheduled("GoAhead"));
    }

    [Fact]
    public void ScheduledRunsWaitOutTimeScaleZeroAndDieWithTheirObject()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        var c = e.Create("c").AddComponent<Checkpoint>();
        c.Schedule("GoAhead", 0.5f);
        e.Time.TimeScale = 0;
        host.Step(120);
        Assert.Equal(0, c.GoAheadRuns);
        e.Time.TimeScale = 1;
        host.Step(30);
        Assert.Equal(1, c.GoAheadRuns);

        c.Schedule("GoAhead", 0.1f);
        e.Destroy(c.SceneObject);
        // Thirty frames are well past the 0.1 s delay, so the count staying at one shows that the
        // run was dropped with its object.
        host.Step(30);
        Assert.Equal(1, c.GoAheadRuns);
        Assert.Equal(0, e.Scheduler.Count);
    }

    [Fact]
    public void SchedulingAnOperationAgainAllocatesNothing()
    {
        using var host = new HeadlessHost();
        var c = host.Engine.Create("c").AddComponent<Checkpoint>();
        // This first round does any one-time allocating before the measurement. The delay is
        // shorter than one frame, so two steps see it run, and it makes the eleventh run in the
        // total below.
        c.Schedule("GoAhead", 0.01f);
        host.Step(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            c.Schedule("GoAhead", 0.01f);
            host.Step(2);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(11, c.GoAheadRuns);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AnUnknownNameIsRefusedWhenScheduled()
    {
        using var host = new HeadlessHost();
        var c = host.Engine.Create("c").AddComponent<Checkpoint>();
        var ex = Assert.Throws<ArgumentException>(() => c.Schedule("GoAheadd", 1));
        Assert.Contains("GoAheadd", ex.Message);
    }
}
