/*
 * Runs the physics warm-up on a second thread while a game steps on the test's own, and checks
 * that neither upsets the other.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class PhysicsWarmupTests
{
    [Fact]
    public void The_warm_up_steps_on_a_worker_beside_a_running_game_and_leaves_no_engine_behind()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var ball = f.Ball("Ball", new Vec3(0, 2, 0), 0.5f);
        Exception? failure = null;
        bool engineLeft = true;
        var worker = new Thread(() =>
        {
            try
            {
                PhysicsWarmup.Run();
                // Engine.Current is expected to throw when no engine is current, so no exception
                // means one was left; it is read on the worker because the warm-up ran there.
                engineLeft = Record.Exception(() => Engine.Current) is null;
            }
            catch (Exception e) { failure = e; }
        });

        worker.Start();
        f.Steps(100);
        worker.Join();

        Assert.Null(failure);
        Assert.False(engineLeft, "the warm-up left its engine current on its thread");
        Assert.InRange(ball.Transform.Position.y, 0.45f, 0.51f);
    }
}
