/*
 * Follows balls falling onto a floor and checks both where they end up and what the contact
 * recorders logged. Solid contacts are logged in Collisions and trigger overlaps in Enters, so a
 * test can show that one kind occurred and the other did not. Two tests switch a setting in
 * mid-run, trigger to solid and kinematic to dynamic, and require the world to act on it without
 * the objects being made again.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class CollisionContactTests
{
    [Fact]
    public void A_sphere_dropped_on_a_static_box_reports_one_collision_enter_to_each_side()
    {
        using var f = new PhysicsFixture();
        var floor = f.Floor();
        var floorLog = floor.SceneObject.AddComponent<ContactRecorder>();
        var ball = f.Ball("Ball", new Vec3(0, 2, 0), radius: 0.5f);
        var ballLog = ball.SceneObject.AddComponent<ContactRecorder>();
        // Starting as NaN makes the range check below fail if the loop never takes a sample. The
        // loop ends with the step that logs the contact, so the value kept is the height in that
        // step.
        float heightAtContact = float.NaN;
        f.Steps(1);
        while (ballLog.Collisions.Count == 0 && f.Host.Frames < 100)
        {
            f.Steps(1);
            heightAtContact = ball.Transform.Position.y;
        }

        // The ball lies on the floor through these steps; an enter reported again for the lasting
        // contact would break the single-entry checks.
        f.Steps(100);

        var hit = Assert.Single(ballLog.Collisions);
        Assert.Same(floor, hit.Collider);
        Assert.Same(floor.SceneObject, hit.SceneObject);
        Assert.Null(hit.RigidBody);
        Assert.Same(ball, Assert.Single(floorLog.Collisions).Collider);
        Assert.InRange(heightAtContact, 0.4f, 0.55f);
        Assert.InRange(ball.Transform.Position.y, 0.45f, 0.51f);
        Assert.Empty(ballLog.Enters);
        Assert.True(ball.Transform.Interpolate);
    }

    [Fact]
    public void A_trigger_reports_no_collision_and_stops_nothing()
    {
        using var f = new PhysicsFixture();
        var floor = f.Floor();
        floor.IsTrigger = true;
        var ball = f.Ball("Ball", new Vec3(0, 2, 0), radius: 0.5f);
        var ballLog = ball.SceneObject.AddComponent<ContactRecorder>();

        f.Steps(60);

        Assert.Empty(ballLog.Collisions);
        Assert.Single(ballLog.Enters);
        Assert.True(ball.Transform.Position.y < -2f);
    }

    [Fact]
    public void A_trigger_made_solid_under_a_ball_inside_it_holds_the_ball_up()
    {
        using var f = new PhysicsFixture();
        var floor = f.Floor();
        floor.IsTrigger = true;
        // The floor's top is at 0, so a ball of radius 0.5 at 0.4 starts 0.1 deep in it. With
        // gravity off it stays there while the floor is a trigger.
        var ball = f.Ball("Ball", new Vec3(0, 0.4f, 0), radius: 0.5f, body: b => b.UseGravity = false);
        f.Steps(5);

        floor.IsTrigger = false;
        ball.AttachedRigidBody!.UseGravity = true;
        f.Steps(100);

        Assert.InRange(ball.Transform.Position.y, 0.45f, 0.51f);
    }

    [Fact]
    public void Switching_a_hanging_kinematic_body_to_dynamic_with_a_downward_force_drops_it_onto_the_road()
    {
        using var f = new PhysicsFixture();
        var road = f.Floor();
        var ball = f.Ball("Big", new Vec3(0, 3, 0), radius: 0.6f, body: b => b.IsKinematic = true);
        var log = ball.SceneObject.AddComponent<ContactRecorder>();
        var body = ball.AttachedRigidBody ?? ball.GetComponent<RigidBody>()!;
        f.Steps(80);
        Assert.Equal(3f, ball.Transform.Position.y);

        body.IsKinematic = false;
        body.AddForce(new Vec3(0, -200, 0));
        f.Steps(1);
        // A force of 200 over a step of 0.02 s gives a unit mass -4, and gravity adds about -0.2
        // in the same step.
        Assert.InRange(body.Velocity.y, -200f * 0.02f - 0.3f, -200f * 0.02f + 0.1f);
        f.Steps(60);

        Assert.Same(road, Assert.Single(log.Collisions).Collider);
        Assert.InRange(ball.Transform.Position.y, 0.5f, 0.61f);
    }
}
