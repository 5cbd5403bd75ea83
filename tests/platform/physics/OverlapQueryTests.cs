/*
 * Checks that sphere queries see colliders exactly where and how large they are now. Many queries
 * follow straight after a collider is added, moved or rescaled, with no step between, so the world
 * has to bring its stored shapes up to date before it answers. Probes are placed just inside and
 * just outside a surface to separate exact shape tests from bounding-box ones. The last test lets
 * a body settle on a child's collider, which shows that the same placement holds for contacts.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class OverlapQueryTests
{
    [Fact]
    public void Overlap_sphere_returns_exactly_the_touching_colliders_in_join_order()
    {
        using var f = new PhysicsFixture();
        var near = f.Make("NearSphere", new Vec3(1.2f, 0, 0)).AddComponent<SphereCollider>();
        // The nearest corner of this unit box is at (0.9, 0.9), about 1.27 from the centre. Its
        // bounds overlap those of the query sphere, so a test on bounds alone would wrongly
        // include it.
        var cornerOnly = f.Make("BoxOffTheSphere", new Vec3(1.4f, 1.4f, 0)).AddComponent<BoxCollider>();
        var trigger = f.Make("Trigger", new Vec3(0, 0, -1.2f)).AddComponent<BoxCollider>(b => b.IsTrigger = true);
        var body = f.Ball("Body", new Vec3(0, -1.3f, 0), radius: 0.5f, body: b => b.UseGravity = false);
        var hidden = f.Make("Hidden", Vec3.zero).AddComponent<SphereCollider>();
        // This object and the disabled one sit right at the centre, so they are missing from the
        // result only because they are switched off.
        hidden.SceneObject.SetActive(false);
        var disabled = f.Make("Disabled", Vec3.zero).AddComponent<SphereCollider>();
        disabled.Enabled = false;
        f.Make("Far", new Vec3(5, 0, 0)).AddComponent<SphereCollider>();
        var capsule = f.Make("Capsule", new Vec3(-1.3f, 0, 0)).AddComponent<CapsuleCollider>(c => c.Radius = 0.4f);
        // Two long bars turned the same way: one points at the centre and reaches in, the other passes 1.7 away.
        var pointing = Bar(f, new Vec3(1.2f, 1.2f, 0));
        Bar(f, new Vec3(-1.2f, 1.2f, 0));
        // The list starts with a leftover entry, which must be gone afterwards: the query replaces
        // the contents and does not append.
        var results = new List<Collider> { hidden };

        int count = f.World.OverlapSphere(Vec3.zero, 1f, results);

        // The bar's centre is about 1.7 away and half its length is 1.5, so its tip comes within
        // 0.2 of the centre. The trigger counts as well.
        Assert.Equal(new Collider[] { near, trigger, body, capsule, pointing }, results);
        Assert.Equal(5, count);
        Assert.NotNull(cornerOnly);
    }

    [Fact]
    public void A_static_only_overlap_leaves_out_colliders_on_bodies_kinematic_or_dynamic()
    {
        using var f = new PhysicsFixture();
        var ground = f.Make("Ground", new Vec3(0, -0.5f, 0)).AddComponent<BoxCollider>(b => b.Size = new Vec3(4, 1, 4));
        var trigger = f.Make("Trigger", new Vec3(0.5f, 0, 0)).AddComponent<BoxCollider>(b => b.IsTrigger = true);
        f.Ball("Ball", new Vec3(0, 0.5f, 0), radius: 0.5f, body: b => b.UseGravity = false);
        f.Ball("Carried", new Vec3(-0.5f, 0.5f, 0), radius: 0.5f, body: b => b.IsKinematic = true);
        var results = new List<Collider>();

        Assert.Equal(4, f.World.OverlapSphere(Vec3.zero, 1f, results));
        // The query runs while the argument of Take is evaluated, and the list is read only
        // afterwards, so the comparison sees the new results. Static here means having no body:
        // the trigger stays in, the kinematic ball goes out.
        Assert.Equal(new Collider[] { ground, trigger }, results.Take(f.World.OverlapSphere(Vec3.zero, 1f, results, staticOnly: true)));
    }

    static BoxCollider Bar(PhysicsFixture f, Vec3 at)
    {
        var bar = f.Make("Bar", at);
        // The turn about z lays the bar's long side along the (1, 1, 0) diagonal.
        bar.Transform.Rotation = Quat.Euler(0, 0, 45);
        return bar.AddComponent<BoxCollider>(b => b.Size = new Vec3(3, 0.2f, 0.2f));
    }

    [Theory]
    // The box lies at z = -3: its collider sits 3 along its object's x, and the object is turned a quarter.
    [InlineData(0, 0, -3.45f, 0.01f, true)]
    [InlineData(0, 0, -3.55f, 0.01f, false)]
    [InlineData(3, 0, 0, 0.5f, false)]
    // Off a corner: 0.087 from it, so only the wider probe reaches it.
    [InlineData(0.55f, 0.55f, -2.45f, 0.05f, false)]
    [InlineData(0.55f, 0.55f, -2.45f, 0.1f, true)]
    public void Overlap_sphere_finds_a_box_collider_set_off_its_turned_object_exactly(float x, float y, float z, float radius, bool found)
    {
        using var f = new PhysicsFixture();
        var holder = f.Make("Holder", Vec3.zero);
        // The box spans z from -3.5 to -2.5, so the probe at -3.45 is inside and the one at -3.55
        // is 0.05 off its face. The probe at (3, 0, 0) would hit only if the object's turn were
        // ignored.
        holder.Transform.Rotation = Quat.Euler(0, 90, 0);
        holder.AddComponent<BoxCollider>(b => b.Center = new Vec3(3, 0, 0));
        var results = new List<Collider>();

        Assert.Equal(found ? 1 : 0, f.World.OverlapSphere(new Vec3(x, y, z), radius, results));
    }

    /// <summary>The world reads only poses that changed; a change above the collider, or a new parent, must reach it.</summary>
    [Theory]
    [InlineData("parent")]
    [InlineData("grandparent")]
    [InlineData("grandparent twice, the parent read between")]
    [InlineData("new parent")]
    [InlineData("new parent, moved after a step")]
    [InlineData("grandparent, after a step")]
    public void A_static_collider_on_a_child_goes_wherever_what_holds_it_is_moved(string move)
    {
        using var f = new PhysicsFixture();
        var top = f.Make("Top", Vec3.zero);
        var middle = f.Make("Middle", Vec3.zero, top);
        var held = f.Make("Held", Vec3.zero, middle).AddComponent<SphereCollider>(s => s.Radius = 0.5f);
        var other = f.Make("Other", new Vec3(0, 0, 10));
        var results = new List<Collider>();
        // This query makes the world read the collider's pose at the origin, so what follows
        // depends on the later change being noticed.
        Assert.Equal(1, f.World.OverlapSphere(Vec3.zero, 0.1f, results));
        f.Steps(1);

        var target = new Vec3(4, 0, 0);
        switch (move)
        {
            case "parent": middle.Transform.Position = target; break;
            case "grandparent": top.Transform.Position = target; break;
            case "grandparent twice, the parent read between":
                top.Transform.Position = new Vec3(2, 0, 0);
                // Reading the middle object brings its pose up to date between the two moves; the
                // second move must still reach the collider below it.
                _ = middle.Transform.Position;
                top.Transform.Position = target;
                break;
            case "new parent":
                other.Transform.Position = target;
                // Without keeping the world pose, the held object takes its zero local position
                // under the new parent and so jumps to the target.
                held.SceneObject.SetParent(other, keepWorldPose: false);
                break;
            case "new parent, moved after a step":
                // Here the world pose is kept, so the held object stays at the origin, 10 behind
                // its new parent in z. Moving that parent to the target plus 10 in z therefore
                // puts the collider on the target.
                held.SceneObject.SetParent(other);
                f.Steps(1);
                other.Transform.Position = target + new Vec3(0, 0, 10);
                break;
            case "grandparent, after a step":
                top.Transform.Position = target;
                f.Steps(1);
                break;
        }

        Assert.Equal(new Collider[] { held }, results.Take(f.World.OverlapSphere(target, 0.1f, results)));
        // The old place must be empty too, or the collider would have been copied rather than
        // moved.
        Assert.Equal(0, f.World.OverlapSphere(Vec3.zero, 0.1f, results));
    }

    [Fact]
    public void Moving_a_static_collider_by_code_moves_it_for_queries_and_contacts()
    {
        using var f = new PhysicsFixture();
        var shelf = f.Make("Shelf", new Vec3(0, 1, 0)).AddComponent<BoxCollider>(b => b.Size = new Vec3(2, 0.2f, 2));
        var ball = f.Ball("Ball", new Vec3(0, 1.4f, 0));
        var results = new List<Collider>();
        f.Steps(150);
        Assert.InRange(ball.Transform.Position.y, 1.3f, 1.36f);

        shelf.Transform.Position = new Vec3(10, 1, 0);

        // No step has run since the shelf moved, so the query itself has to pick up the new pose.
        Assert.Equal(0, f.World.OverlapSphere(new Vec3(0, 0.9f, 0), 0.1f, results));
        Assert.Equal(1, f.World.OverlapSphere(new Vec3(10, 0.9f, 0), 0.1f, results));
        // The ball had come to rest, and it must start falling again although nothing touched it.
        f.Steps(30);
        Assert.True(ball.Transform.Position.y < 0.5f, "the resting ball falls once its shelf is moved away");
    }

    [Fact]
    public void Collider_sizes_follow_the_world_scale_of_their_object()
    {
        using var f = new PhysicsFixture();
        var parent = f.Make("Parent", Vec3.zero);
        parent.Transform.LocalScale = new Vec3(2, 2, 2);
        var sphere = f.Make("Sphere", Vec3.zero, parent).AddComponent<SphereCollider>(s => s.Radius = 0.5f);
        var results = new List<Collider>();

        // A radius of 0.5 under a parent scaled by 2 reaches x = 1, between the two probes.
        Assert.Equal(1, f.World.OverlapSphere(new Vec3(0.95f, 0, 0), 0.01f, results));
        Assert.Equal(0, f.World.OverlapSphere(new Vec3(1.05f, 0, 0), 0.01f, results));

        parent.Transform.LocalScale = new Vec3(3, 3, 3);
        sphere.Center = new Vec3(0.5f, 0, 0);
        // The scale applies to the centre offset as well: 0.5 * 3 for the centre plus 0.5 * 3 for
        // the radius reaches x = 3.
        Assert.Equal(1, f.World.OverlapSphere(new Vec3(2.95f, 0, 0), 0.01f, results));
        Assert.Equal(0, f.World.OverlapSphere(new Vec3(3.05f, 0, 0), 0.01f, results));
    }

    [Fact]
    public void A_body_rests_on_its_colliders_wherever_they_sit_below_it()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var body = f.Make("Body", new Vec3(0, 3, 0));
        body.AddComponent<RigidBody>();
        body.Transform.LocalScale = new Vec3(2, 2, 2);
        // The position is given in world space, so the foot lies 1 below the body at 3. Half its
        // scaled height adds 0.25, and the body comes to rest at about 1.25.
        f.Make("Foot", new Vec3(0, 2, 0), body).AddComponent<BoxCollider>(b => b.Size = new Vec3(0.5f, 0.25f, 0.5f));

        f.Steps(150);

        // The foot, 0.5 high once scaled, has its centre 1 below the body's origin.
        Assert.InRange(body.Transform.Position.y, 1.2f, 1.26f);
    }
}
