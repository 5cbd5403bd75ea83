/*
 * Checks that 500 running behaviours cause no managed allocation over 1000 frames; ten frames run
 * first, so that one-time start costs fall outside the measurement.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class SteadyFrameAllocationTests
{
    sealed class Spinner : Behaviour
    {
        public float Angle;
        protected internal override void OnPhysicsStep() => Angle += 90 * Time.DeltaTime;
        protected internal override void OnFrame() => Transform.LocalRotation = Quat.Euler(0, Angle, 0);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < 500; i++) host.Engine.Create("s" + i).AddComponent<Spinner>();
        host.Step(10);

        // The counter covers only the current thread, so allocations made on other threads would
        // not show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(1000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
