using Quillop.Platform;

namespace Quillop.Tests.Game;

public class CopiesAheadTests
{
    static readonly Template Piece = new("Piece", engine => engine.Create("Piece"));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Copies_taken_where_room_was_made_for_them_grow_no_list(bool underAParent)
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        var level = engine.Create("Level");
        // A crowded level, as the drone's or the multiplier's is when its copies are taken.
        for (int i = 0; i < 300; i++) engine.Create("Crowd", underAParent ? level : null);
        var holder = engine.Create("Holder", level);
        var made = new CopiesAhead();
        var placedUnder = underAParent ? level : null;
        made.Make(engine, Piece, holder, 300, placedUnder);
        host.Step();

        SceneObject last = null!;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) last = made.Take(engine, Piece, Vec3.zero, placedUnder);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Same(placedUnder, last.Parent);
        Assert.Empty(holder.Children);
    }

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
