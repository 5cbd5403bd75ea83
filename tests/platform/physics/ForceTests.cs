/*
 * Checks how forces, velocities, body removal and bounce act on a simulated body. The expected
 * numbers rest on a fixed step of 0.02 s, so 50 steps make one second. Forces are added from
 * inside a physics step by a small behaviour, since the point is that they count in that same
 * step. Bounds are slightly open on the low side because a moving body loses a little speed.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class ForceTests
{
    /// <summary>
    /// The flag limits the push to the first step, so any later gain in speed would mean that the
    /// world had kept the force and applied it again.
    /// </summary>
    sealed class PushOnce : Behaviour
    {
        public Vec3 Force;
        public ForceMode Mode;
        bool pushed;

        protected internal override void OnPhysicsStep()
        {
            if (pushed) return;
            pushed = true;
            GetComponent<RigidBody>()!.AddForce(Force, Mode);
        }
    }

    /// <summary>
    /// With a push of 10, Force gives 10 / 2 * 0.02 = 0.1 and Acceleration leaves out the mass, 10
    /// * 0.02 = 0.2. Impulse leaves out the time, 10 / 2 = 5, and VelocityChange leaves out both.
    /// At mass 0.5, Force gives 0.4.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2f, 0.1f)]
    [InlineData(ForceMode.Acceleration, 2f, 0.2f)]
    [InlineData(ForceMode.Impulse, 2f, 5f)]
    [InlineData(ForceMode.VelocityChange, 2f, 10f)]
    [InlineData(ForceMode.Force, 0.5f, 0.4f)]
    public void A_force_added_in_a_step_changes_the_velocity_in_that_same_step_and_only_then(ForceMode mode, float mass, float expected)
    {
        using var f = new PhysicsFixture();
        var ball = f.Ball("Ball", Vec3.zero, body: b => { b.UseGravity = false; b.Mass = mass; });
        ball.SceneObject.AddComponent<PushOnce>(p => { p.Force = new Vec3(10, 0, 0); p.Mode = mode; });
        var body = ball.AttachedRigidBody ?? ball.GetComponent<RigidBody>()!;

        f.Steps(1);
        float after = body.Velocity.x;
        f.Steps(5);

        Assert.InRange(after, expected * 0.99f, expected * 1.001f);
        Assert.InRange(body.Velocity.x, after * 0.98f, after);
        Assert.Equal(0f, body.Velocity.y);
    }

    [Fact]
    public void Velocity_is_read_and_written_and_kept_while_the_body_is_out_of_the_world()
    {
        using var f = new PhysicsFixture();
        var ball = f.Ball("Ball", Vec3.zero, body: b => { b.UseGravity = false; b.Velocity = new Vec3(0, 0, 2); });
        var body = ball.GetComponent<RigidBody>()!;
        f.Steps(50);
        Assert.InRange(ball.Transform.Position.z, 1.8f, 2.0f);

        ball.SceneObject.SetActive(false);
        // Written while the object is inactive, this must be kept and take effect on return. One
        // second at 2 took the ball out to about z = 2, and one second at -2 brings it back to
        // about 0.
        body.Velocity = new Vec3(0, 0, -2);
        ball.SceneObject.SetActive(true);
        f.Steps(50);

        Assert.InRange(ball.Transform.Position.z, -0.1f, 0.1f);
        Assert.InRange(body.Velocity.z, -2f, -1.7f);
    }

    [Fact]
    public void Removing_the_body_leaves_its_collider_static_in_place()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var post = f.Make("Post", new Vec3(0, 2, 0));
        post.AddComponent<RigidBody>(b => b.IsKinematic = true);
        var top = post.AddComponent<BoxCollider>();
        f.Steps(2);

        f.Engine.Destroy(post.GetComponent<RigidBody>()!);
        f.Steps(1);
        var hat = f.Ball("Hat", new Vec3(0.05f, 3.5f, 0), 0.25f);
        f.Steps(60);

        Assert.Null(top.AttachedRigidBody);
        Assert.Equal(new Vec3(0, 2, 0), post.Transform.Position);
        // The box is centred at 2 with its top at 2.5, so a hat of radius 0.25 rests at 2.75,
        // provided the collider stayed behind.
        Assert.InRange(hat.Transform.Position.y, 2.7f, 2.76f);
    }

    [Theory]
    [InlineData(0f, 0.1f, 0.6f)]
    [InlineData(0.9f, 1.2f, 3f)]
    public void A_bouncier_material_rebounds_higher(float bounciness, float lowest, float highest)
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var ball = f.Ball("Ball", new Vec3(0, 3, 0), 0.25f);
        ball.Material = new PhysicMaterial { Bounciness = bounciness };
        var log = ball.SceneObject.AddComponent<ContactRecorder>();
        f.Host.StepUntil(() => log.Collisions.Count > 0, 200);

        // The peak is measured from the first contact on; counting the drop itself would give
        // about 3 for either material.
        float peak = 0;
        for (int i = 0; i < 60; i++)
        {
            f.Steps(1);
            peak = Math.Max(peak, ball.Transform.Position.y);
        }

        Assert.InRange(peak, lowest, highest);
    }
}
