using Quillop.Platform;

namespace Quillop.Tests.Platform;

/// <summary>Balls touching boxes and other balls, whose contacts the world works out in closed form.</summary>
public class SphereContactTests
{
    const float Radius = 0.25f;

    public static TheoryData<string, float, float, Vec3, Vec3> Boxes => new()
    {
        // name, box yaw, box roll, collider centre (on the box's own object), where the ball is dropped
        { "level slab", 0, 0, Vec3.zero, new Vec3(0.3f, 2, -0.4f) },
        // Inside the turned slab's corner but outside where it would be unturned: a wrong frame lets the ball fall.
        { "slab turned 45 degrees", 45, 0, Vec3.zero, new Vec3(1.2f, 2, 0) },
        // The collider sits off its object's centre, on an object turned a quarter: it lies at z = -3.
        { "offset collider on a turned object", 90, 0, new Vec3(3, 0, 0), new Vec3(0, 2, -3) },
        // Upside down: the top face is the shape's own bottom.
        { "slab turned over", 0, 180, Vec3.zero, new Vec3(-0.6f, 2, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_ball_dropped_on_a_box_comes_to_rest_on_its_top_face(string name, float yaw, float roll, Vec3 centre, Vec3 drop)
    {
        using var f = new PhysicsFixture();
        var slab = f.Make("Slab", new Vec3(0, -0.5f, 0));
        slab.Transform.Rotation = Quat.Euler(0, yaw, roll);
        slab.AddComponent<BoxCollider>(b => { b.Size = new Vec3(2, 1, 2); b.Center = centre; });
        var ball = f.Ball("Ball", drop, Radius);

        f.Steps(150);

        var p = ball.Transform.Position;
        Assert.True(MathF.Abs(p.y - Radius) < 0.03f, $"{name}: the ball rests at {p}, not on the face");
        Assert.True(MathF.Abs(p.x - drop.x) < 0.05f && MathF.Abs(p.z - drop.z) < 0.05f, $"{name}: the ball slid to {p}");
        Assert.True(ball.AttachedRigidBody!.Velocity.magnitude < 0.05f, $"{name}: still moving");
    }

    [Fact]
    public void A_ball_started_inside_a_box_leaves_through_the_nearest_face()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        // 0.2 under the top face, far from every other face.
        var ball = f.Ball("Ball", new Vec3(1, -0.2f, 2), Radius);

        f.Steps(100);

        var p = ball.Transform.Position;
        Assert.InRange(p.y, Radius - 0.03f, Radius + 0.03f);
        Assert.InRange(p.x, 0.9f, 1.1f);
        Assert.InRange(p.z, 1.9f, 2.1f);
    }

    [Fact]
    public void A_ball_rolled_into_a_wall_stops_against_it()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        f.Make("Wall", new Vec3(2.5f, 1, 0)).AddComponent<BoxCollider>(b => b.Size = new Vec3(1, 2, 6));
        var ball = f.Ball("Ball", new Vec3(0, Radius, 0), Radius, b => b.Velocity = new Vec3(3, 0, 0));

        f.Steps(150);

        var x = ball.Transform.Position.x;
        Assert.True(x <= 2f - Radius + 0.03f, $"the ball went into the wall: x = {x}");
        Assert.True(x > 0.5f, $"the ball never reached the wall: x = {x}");
    }

    [Fact]
    public void Balls_stacked_on_each_other_rest_one_diameter_apart()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var bottom = f.Ball("Bottom", new Vec3(0, Radius, 0), Radius);
        var top = f.Ball("Top", new Vec3(0, 1.5f, 0), Radius);
        var rock = f.Make("Rock", new Vec3(3, 0, 0));
        rock.AddComponent<SphereCollider>(s => s.Radius = 1);
        var onRock = f.Ball("OnRock", new Vec3(3, 2.5f, 0), Radius);

        f.Steps(150);

        Assert.InRange(bottom.Transform.Position.y, Radius - 0.03f, Radius + 0.03f);
        Assert.InRange(top.Transform.Position.y - bottom.Transform.Position.y, 2 * Radius - 0.03f, 2 * Radius + 0.03f);
        Assert.InRange(onRock.Transform.Position.y, 1 + Radius - 0.03f, 1 + Radius + 0.03f);
    }

    [Fact]
    public void Balls_meeting_head_on_bounce_apart_without_passing_through()
    {
        using var f = new PhysicsFixture();
        var left = f.Ball("Left", new Vec3(-1, 3, 0), Radius, b => { b.UseGravity = false; b.Velocity = new Vec3(2, 0, 0); });
        var right = f.Ball("Right", new Vec3(1, 3, 0), Radius, b => { b.UseGravity = false; b.Velocity = new Vec3(-2, 0, 0); });

        f.Steps(50);

        Assert.True(left.Transform.Position.x < right.Transform.Position.x - 2 * Radius + 0.03f);
        Assert.True(left.AttachedRigidBody!.Velocity.x <= 0.01f, "the left ball kept going right");
        Assert.True(right.AttachedRigidBody!.Velocity.x >= -0.01f, "the right ball kept going left");
    }
}
