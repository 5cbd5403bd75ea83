using Quillop.Platform;

namespace Quillop.Tests.Game;

public class CopiesAheadTests
{
    static readonly Template Piece = new("Piece", engine => engine.Create("Piece"));

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Copies_taken_where_room_was_made_for_them_grow_no_list(bool underAParent, bool behaviours)
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        var level = engine.Create("Level");
        // A crowded level, as the drone's or the multiplier's is when its copies are taken; with behaviours, the
        // copies join the engine's lists of them when taken.
        var template = behaviours ? Flier : Piece;
        for (int i = 0; i < 300; i++)
        {
            var crowd = engine.Create("Crowd", underAParent ? level : null);
            if (behaviours) crowd.AddComponent<Flight>();
        }
        var holder = engine.Create("Holder", level);
        var made = new CopiesAhead();
        var placedUnder = underAParent ? level : null;
        made.Make(engine, template, holder, 300, placedUnder);
        host.Step();

        SceneObject last = null!;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) last = made.Take(engine, template, Vec3.zero, placedUnder);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Same(placedUnder, last.Parent);
        Assert.Empty(holder.Children);
    }

    /// <summary>Moved in physics steps, as a drone's ball is, and drawn between them.</summary>
    sealed class Flight : Behaviour
    {
        protected internal override void OnCreate() => Transform.Interpolate = true;
        protected internal override void OnPhysicsStep() => Transform.Position += Vec3.up * Time.DeltaTime;
    }

    static readonly Template Flier = new("Flier", engine =>
    {
        var o = engine.Create("Flier");
        o.AddComponent<Flight>();
        return o;
    });

    static readonly Template Ball = new("Ball", engine =>
    {
        var o = engine.Create("Ball");
        o.AddComponent<RigidBody>();
        o.AddComponent<SphereCollider>();
        return o;
    });

    [Fact]
    public void Copies_never_taken_go_with_their_level_bodies_and_all()
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        var jitter = engine.PhysicsWorld.Jitter;
        host.Step();
        int bodies = jitter.RigidBodies.Count;
        var level = engine.Create("Level");
        var holder = engine.Create("Holder", level);
        new CopiesAhead().Make(engine, Ball, holder, 3, level);
        Assert.All(holder.Children, c => Assert.NotNull(c.GetComponent<RigidBody>()!.Parked));
        Assert.Equal(bodies + 3, jitter.RigidBodies.Count);

        engine.Destroy(level);
        host.Step();

        // A body kept in the physics world would keep its object, and with it the level, from being collected.
        Assert.Equal(bodies, jitter.RigidBodies.Count);
    }
}
