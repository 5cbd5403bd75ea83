/*
 * Feeds the physics world sizes, positions and motions that make no sense and checks that the
 * damage stays with the object concerned. Three outcomes are told apart: a degenerate size is
 * replaced by a minimal one, a position or centre that is not a number is refused with an
 * exception while the component is being added, and a pose spoilt later gets the collider taken
 * out with one line on ErrorOutput. The tests also step the world or watch a healthy ball, to show
 * that the simulation carries on.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class BadInputTests
{
    /// <summary>
    /// Each entry pairs a name for the test report with a function that adds the collider to an
    /// object already in the scene. The last one scales the object to zero before adding, so there
    /// the size collapses through the transform and not through the collider's own fields.
    /// </summary>
    public static TheoryData<string, Func<SceneObject, Collider>> DegenerateColliders() => new()
    {
        { "zero radius", o => o.AddComponent<SphereCollider>(s => s.Radius = 0) },
        { "negative radius", o => o.AddComponent<SphereCollider>(s => s.Radius = -1) },
        { "radius not a number", o => o.AddComponent<SphereCollider>(s => s.Radius = float.NaN) },
        { "flat box", o => o.AddComponent<BoxCollider>(b => b.Size = new Vec3(0, 1, 1)) },
        { "inside-out box", o => o.AddComponent<BoxCollider>(b => b.Size = new Vec3(-1, -1, -1)) },
        { "box of infinities", o => o.AddComponent<BoxCollider>(b => b.Size = new Vec3(float.PositiveInfinity, float.NaN, 1)) },
        { "capsule of nothing", o => o.AddComponent<CapsuleCollider>(c => { c.Radius = 0; c.Height = -2; }) },
        { "zero scale", o => { o.Transform.LocalScale = Vec3.zero; return o.AddComponent<SphereCollider>(); } },
    };

    [Theory]
    [MemberData(nameof(DegenerateColliders))]
    public void A_degenerate_collider_takes_the_minimal_size_and_the_world_goes_on(string name, Func<SceneObject, Collider> make)
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var odd = f.Make(name, new Vec3(0, 1, 0));
        odd.AddComponent<RigidBody>();
        var collider = make(odd);
        var ball = f.Ball("Ball", new Vec3(2, 1, 0), 0.5f);

        f.Steps(120);

        // It rests on the floor (a flat box on its one true side), found where it lies, and the other ball lands as usual.
        Assert.InRange(odd.Transform.Position.y, -0.05f, 0.51f);
        Assert.InRange(ball.Transform.Position.y, 0.45f, 0.51f);
        var results = new List<Collider>();
        // A probe of radius 0.01 at the object's own position finds the collider only if it was
        // registered with a usable shape at that place.
        f.World.OverlapSphere(odd.Transform.Position, 0.01f, results);
        Assert.Contains(collider, results);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_collider_or_body_at_a_position_that_is_not_a_number_is_refused_naming_its_object(bool body)
    {
        using var f = new PhysicsFixture();
        var lost = f.Make("LostBall", new Vec3(float.NaN, 0, 0));

        // The exception must come out of AddComponent itself, for the body as well as for the
        // collider, and its message has to carry the object's name so that the culprit can be
        // found.
        var error = Assert.Throws<InvalidOperationException>(() =>
        {
            if (body) lost.AddComponent<RigidBody>();
            else lost.AddComponent<SphereCollider>();
        });

        Assert.Contains("'LostBall'", error.Message);
        // Stepping after the refusal shows that nothing half-added was left behind to upset the
        // world.
        f.Steps(5);
    }

    [Fact]
    public void A_centre_that_is_not_a_number_is_refused_naming_its_object()
    {
        using var f = new PhysicsFixture();
        var o = f.Make("Crate", Vec3.zero);

        var error = Assert.Throws<InvalidOperationException>(() => o.AddComponent<BoxCollider>(b => b.Center = new Vec3(0, float.NaN, 0)));

        Assert.Contains("'Crate'", error.Message);
    }

    /// <summary>
    /// The velocity and force entries spoil the pose indirectly, when the next step integrates
    /// them; the position entry writes it directly. The kinematic entry switches the body over
    /// first, so that the bad value arrives through MovePosition. The functions need a ball that
    /// already has its body attached.
    /// </summary>
    public static TheoryData<string, Action<SphereCollider>> Poisons() => new()
    {
        { "velocity", b => b.AttachedRigidBody!.Velocity = new Vec3(float.NaN, 0, 0) },
        { "force", b => b.AttachedRigidBody!.AddForce(new Vec3(0, float.PositiveInfinity, 0)) },
        { "position set by code", b => b.Transform.Position = new Vec3(0, float.NaN, 0) },
        { "kinematic move", b => { b.AttachedRigidBody!.IsKinematic = true; b.AttachedRigidBody.MovePosition(new Vec3(float.NaN, 0, 0)); } },
    };

    [Theory]
    [MemberData(nameof(Poisons))]
    public void A_body_whose_pose_stops_being_a_number_leaves_the_world_with_one_report(string poison, Action<SphereCollider> spoil)
    {
        using var f = new PhysicsFixture();
        var errors = new StringWriter();
        f.World.ErrorOutput = errors;
        var zone = f.Make("Zone", Vec3.zero);
        zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vec3(4, 4, 4); });
        var zoneLog = zone.AddComponent<ContactRecorder>();
        // Without gravity this ball would stay inside the zone, so its exit in the log can come
        // only from being taken out of the world. GoodBall falls, and leaves the 4-unit zone
        // through the bottom.
        var bad = f.Ball("BadBall", Vec3.zero, body: b => b.UseGravity = false);
        var good = f.Ball("GoodBall", new Vec3(1, 0, 0));
        f.Steps(2);

        spoil(bad);
        f.Steps(45);

        // Reports are counted as non-empty lines, so one repeated in each of the 45 steps would
        // fail here.
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("'BadBall'", errors.ToString());
        Assert.Equal(new[] { "enter BadBall", "enter GoodBall", "exit BadBall", "exit GoodBall" }, zoneLog.Log);
        Assert.True(good.Transform.Position.y < -2f, $"the good ball stopped falling after the {poison} went bad");
        var results = new List<Collider>();
        f.World.OverlapSphere(Vec3.zero, 10, results);
        Assert.DoesNotContain(bad, results);
    }

    [Fact]
    public void A_pose_spoilt_between_joining_and_the_first_step_is_taken_out_with_one_report()
    {
        using var f = new PhysicsFixture();
        var errors = new StringWriter();
        f.World.ErrorOutput = errors;
        var good = f.Ball("GoodBall", Vec3.zero);
        var bad = f.Ball("BadBall", new Vec3(1, 0, 0));
        var wall = f.Make("BadWall", new Vec3(-1, 0, 0)).AddComponent<BoxCollider>();

        // Both objects joined with valid poses, so the check made on joining has passed and the
        // first step has to catch these. The wall has no body, which covers static colliders too.
        bad.Transform.Position = new Vec3(float.NaN, 0, 0);
        wall.Transform.Position = new Vec3(0, float.NegativeInfinity, 0);
        f.Steps(30);

        Assert.Equal(2, errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Contains("'BadBall'", errors.ToString());
        Assert.Contains("'BadWall'", errors.ToString());
        Assert.True(good.Transform.Position.y < -1f);
        var results = new List<Collider>();
        f.World.OverlapSphere(Vec3.zero, 50, results);
        Assert.Equal(new Collider[] { good }, results);
    }
}
