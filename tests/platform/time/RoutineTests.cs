/*
 * Checks when coroutines started by a behaviour run, wait, end and may be started, using a
 * headless host that advances 1/60 s a frame. Waiter's enumerators leave their progress in public
 * counters, and the tests step the host a known number of frames and read those counters. Starting
 * a routine already runs it to its first yield, so each expected Frames value is one more than the
 * frames stepped while it ran.
 */
using System.Collections;
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class RoutineTests
{
    sealed class Waiter : Behaviour
    {
        public int ScaledDone, RealDone, Frames;

        public IEnumerator Scaled(float s) { yield return Wait.Seconds(s); ScaledDone++; }
        public IEnumerator Real(float s) { yield return Wait.RealSeconds(s); RealDone++; }
        public IEnumerator EveryFrame() { while (true) { Frames++; yield return null; } }
        /// <summary>
        /// The ten is added only when the inner routine has ended, and it keeps this mark apart
        /// from the single increments of Real.
        /// </summary>
        public IEnumerator Outer() { yield return StartRoutine(Scaled(0.5f)); RealDone += 10; }
    }

    [Fact]
    public void ScaledWaitsFreezeAtTimeScaleZeroWhileRealWaitsRun()
    {
        using var host = new HeadlessHost();
        var w = host.Engine.Create("w").AddComponent<Waiter>();
        host.Engine.Time.TimeScale = 0;
        w.StartRoutine(w.Scaled(1));
        w.StartRoutine(w.Real(1));
        host.StepSeconds(2);
        Assert.Equal(0, w.ScaledDone);
        Assert.Equal(1, w.RealDone);
        host.Engine.Time.TimeScale = 1;
        // The two seconds at scale zero counted for nothing, so the wait still needs its full 60
        // frames: 59 are too few and the next one ends it.
        host.Step(59);
        Assert.Equal(0, w.ScaledDone);
        host.Step(1);
        Assert.Equal(1, w.ScaledDone);
    }

    [Fact]
    public void ARoutineRunsToItsFirstWaitAtOnceAndResumesOncePerLaterFrame()
    {
        using var host = new HeadlessHost();
        var w = host.Engine.Create("w").AddComponent<Waiter>();
        w.StartRoutine(w.EveryFrame());
        Assert.Equal(1, w.Frames);
        host.Step(3);
        Assert.Equal(4, w.Frames);
    }

    [Fact]
    public void DisablingTheBehaviourEndsItsRoutinesForGood()
    {
        using var host = new HeadlessHost();
        var w = host.Engine.Create("w").AddComponent<Waiter>();
        var r = w.StartRoutine(w.EveryFrame());
        host.Step(2);
        w.Enabled = false;
        Assert.False(r.Running);
        w.Enabled = true;
        host.Step(5);
        // One run at the start and two stepped frames make three; the five frames after enabling
        // again add none.
        Assert.Equal(3, w.Frames);
        Assert.Equal(0, host.Engine.Routines.Count);
    }

    [Fact]
    public void DestroyingTheObjectAndStopAllEndRoutines()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        var a = e.Create("a").AddComponent<Waiter>();
        var b = e.Create("b").AddComponent<Waiter>();
        var ra = a.StartRoutine(a.EveryFrame());
        var rb = b.StartRoutine(b.EveryFrame());
        e.Destroy(a.SceneObject);
        b.StopAllRoutines();
        host.Step();
        Assert.False(ra.Running);
        Assert.False(rb.Running);
    }

    [Fact]
    public void YieldingARoutineWaitsForItToEnd()
    {
        using var host = new HeadlessHost();
        var w = host.Engine.Create("w").AddComponent<Waiter>();
        w.StartRoutine(w.Outer());
        // Half a second is 30 frames, which ends the inner routine; the outer one is given one
        // more frame to resume.
        host.Step(30);
        Assert.Equal(1, w.ScaledDone);
        host.Step(1);
        Assert.Equal(10, w.RealDone);
    }

    [Fact]
    public void APreparedRoutineStartsAllocatingNothingAndRunsOnceByItsOwnBehaviour()
    {
        using var host = new HeadlessHost();
        var w = host.Engine.Create("w").AddComponent<Waiter>();
        var other = host.Engine.Create("other").AddComponent<Waiter>();
        var prepared = w.PrepareRoutine(w.EveryFrame());
        // A routine run before leaves the runner's list its room, as play does.
        w.StartRoutine(w.Scaled(0.01f));
        host.Step(2);
        // Preparing a routine runs none of its body, not even up to the first yield.
        Assert.Equal(0, w.Frames);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var started = w.StartRoutine(prepared);
        // The second reading comes before the step and the asserts, so that only the start itself
        // is measured.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        host.Step(2);

        Assert.Equal(0, allocated);
        Assert.Same(prepared, started);
        Assert.Equal(3, w.Frames);
        Assert.Throws<InvalidOperationException>(() => w.StartRoutine(prepared));
        // A prepared routine is bound to the behaviour that prepared it, so another one of the
        // same type is refused too.
        Assert.Throws<InvalidOperationException>(() => other.StartRoutine(w.PrepareRoutine(w.EveryFrame())));
        Assert.Throws<InvalidOperationException>(() => w.StartRoutine(w.StartRoutine(w.Scaled(1))));
    }
}
