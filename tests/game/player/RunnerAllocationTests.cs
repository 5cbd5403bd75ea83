/*
 * Counts the managed bytes allocated on the test's thread while the runner is steered, and
 * requires none.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class RunnerAllocationTests
{
    [Fact]
    public void RunningAndSteeringAmongRestingContentAllocatesNothing()
    {
        using var f = new RunnerFixture(RunnerFixture.Level(200, level =>
        {
            Gear.Build(level, 150, 1.4f);
            Checkpoint.Build(level, 160, 1, 10);
            BallGroup.Build(level, 120, 0, 3, 4);
            Pickups.ScaleUp(level, 140, 1.2f);
        }));
        f.Play();
        float x = 300;
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                x = 300 + 40 * MathF.Sin(i * 0.1f);
                f.Host.SetPointer(true, new Vec2(x, 700));
                f.Host.Step();
            }
        }
        // These frames absorb first-use allocations before measuring. Both runs together last 6.4
        // s, about 28 units at 4.3 a second, so the nearest piece, at 120, is never reached.
        Frames(120);
        // The controller's own frame (its countdown text) is not what is measured here.
        f.Game.Enabled = false;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
