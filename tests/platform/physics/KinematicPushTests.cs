/*
 * Drives a kinematic box through two staggered lines of balls and checks that it clears its path
 * and still arrives exactly. The behaviour asks for one move in each physics step until its count
 * is used up, and the world carries the box there and pushes the balls. Stepping goes on after the
 * last move, so the box must also stay put.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class KinematicPushTests
{
    sealed class Plough : Behaviour
    {
        public Vec3 Start, Step;
        public int Steps;
        int done;

        protected internal override void OnPhysicsStep()
        {
            // Each target is worked out from the start and the count, not from the current
            // position, so rounding errors do not pile up and contacts cannot shift the goal.
            if (done >= Steps) return;
            done++;
            GetComponent<RigidBody>()!.MovePosition(Start + Step * done);
        }
    }

    [Fact]
    public void A_kinematic_box_moved_along_z_pushes_resting_spheres_aside_and_ends_exactly_on_target()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        const float radius = 0.25f;
        var balls = new List<SphereCollider>();
        for (int i = 0; i < 8; i++)
            balls.Add(f.Ball("Ball" + i, new Vec3(i % 2 == 0 ? 0.15f : -0.2f, radius, -3f + 0.8f * i), radius));
        var start = new Vec3(0, 0.5f, -6);
        var runner = f.Make("Runner", start);
        // Turned 45° so it meets the balls with an edge, as a prow does.
        runner.Transform.Rotation = Quat.Euler(0, 45, 0);
        runner.AddComponent<RigidBody>(b => b.IsKinematic = true);
        runner.AddComponent<BoxCollider>();
        // A hundred moves of 0.12 cover 12 units, from z = -6 to 6, well past the last ball,
        // placed at 2.6.
        runner.AddComponent<Plough>(p => { p.Start = start; p.Step = new Vec3(0, 0, 0.12f); p.Steps = 100; });
        f.Steps(60);
        var rested = balls.ConvertAll(b => b.Transform.Position);

        f.Steps(100);

        var target = start + new Vec3(0, 0, 12f);
        Assert.Equal(target.z, runner.Transform.Position.z);
        Assert.Equal(target.x, runner.Transform.Position.x);
        Assert.Equal(target.y, runner.Transform.Position.y);
        // A unit box turned by 45° reaches sqrt(0.5), about 0.707, to each side, so a ball centred
        // further out than that is clear of the swept strip.
        float halfDiagonal = MathF.Sqrt(0.5f);
        for (int i = 0; i < balls.Count; i++)
        {
            var p = balls[i].Transform.Position;
            Assert.True(Vec3.Distance(p, rested[i]) > 0.3f, $"ball {i} was not pushed: {p}");
            Assert.True(MathF.Abs(p.x) > halfDiagonal, $"ball {i} is still in the runner's path: {p}");
            Assert.True(p.y > radius * 0.8f, $"ball {i} sank through the floor: {p}");
        }
        f.Steps(10);
        Assert.Equal(target.z, runner.Transform.Position.z);
    }
}
