/*
 * Exercises pooled spawning of a template whose child carries a physics body: reuse, the size
 * limit, scene loads and filling ahead of need. A copy comes from SpawnPooled, goes back through
 * Engine.Destroy followed by a Step, and then counts in IdleCopies until it is spawned again.
 * Several tests let the shard fall, because a reused copy must have both its built pose and a
 * working body.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class SpawnPooledTests
{
    /// <summary>
    /// An offset other than zero, so that a shard put back at the root's origin would not pass for
    /// one restored to its built place.
    /// </summary>
    static readonly Vec3 ShardAt = new(0.1f, 0.2f, 0);

    /// <summary>
    /// Only the shard has a body, so the root stays where it was spawned and a fall shows up in the
    /// shard's local position.
    /// </summary>
    static Template Burst(int poolSize) => new("Burst", engine =>
    {
        var root = engine.Create("Burst");
        var shard = engine.Create("Shard", root);
        shard.Transform.LocalPosition = ShardAt;
        shard.AddComponent<RigidBody>();
        shard.AddComponent<BoxCollider>();
        return root;
    })
    { PoolSize = poolSize };

    [Fact]
    public void A_destroyed_copy_is_kept_and_comes_back_as_built_where_it_is_spawned()
    {
        using var host = new HeadlessHost { FrameTime = 0.02 };
        var engine = host.Engine;
        var template = Burst(1);
        var first = engine.SpawnPooled(template, new Vec3(0, 5, 0), Quat.identity);
        // 30 frames of 0.02 s give 0.6 s of falling, which moves the shard away from its built
        // pose so that the later reset can be seen.
        host.Step(30);
        var shard = first.Children[0];
        Assert.True(shard.Transform.LocalPosition.y < ShardAt.y - 0.5f, "the shard fell");

        engine.Destroy(first);
        host.Step();
        // A pooled copy is switched off rather than marked Destroyed, so references to it stay
        // usable and Destroyed cannot tell whether it is in use.
        Assert.False(first.Destroyed);
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, engine.IdleCopies(template));

        var again = engine.SpawnPooled(template, new Vec3(3, 5, 0), Quat.identity);
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(ShardAt, shard.Transform.LocalPosition);
        // The new spawn point and the built offset add up to (3.1, 5.2, 0); nothing of the earlier
        // fall may remain.
        Assert.Equal(new Vec3(3, 5, 0) + ShardAt, shard.Transform.Position);
        Assert.Equal(0, engine.IdleCopies(template));
    }

    [Fact]
    public void Beyond_the_pool_size_a_destroy_destroys()
    {
        using var host = new HeadlessHost { FrameTime = 0.02 };
        var engine = host.Engine;
        var template = Burst(1);
        var a = engine.SpawnPooled(template, Vec3.zero, Quat.identity);
        var b = engine.SpawnPooled(template, Vec3.one, Quat.identity);
        engine.Destroy(a);
        // Both go in the same frame, and order decides: the first takes the only place in the
        // pool, so the second is really destroyed.
        engine.Destroy(b);
        host.Step();
        Assert.False(a.Destroyed);
        Assert.True(b.Destroyed);
        Assert.Equal(1, engine.IdleCopies(template));
    }

    [Fact]
    public void A_scene_load_keeps_the_idle_copies_and_destroys_a_copy_in_use()
    {
        using var host = new HeadlessHost { FrameTime = 0.02 };
        var engine = host.Engine;
        var template = Burst(4);
        engine.RegisterScene("Play", _ => { });
        engine.StartScene("Play");
        host.Step();
        var kept = engine.SpawnPooled(template, Vec3.zero, Quat.identity);
        // Only a weak reference is held here, so the collection below can show whether the engine
        // still keeps the copy reachable.
        var inUse = KeepOneInUse(engine, template);
        engine.Destroy(kept);
        host.Step();

        // The reload is carried out during the following steps, not inside this call.
        engine.ReloadScene();
        host.Step(2);

        Assert.False(kept.Destroyed);
        Assert.Equal(1, engine.IdleCopies(template));
        GC.Collect();
        // Objects with finalizers survive the first collection; waiting and collecting again lets
        // them and what they reference go.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(inUse.IsAlive, "nothing holds a copy that was in use when the scene went");
        // A destroyed object's body must also leave the physics world, where it would go on being
        // simulated.
        Assert.DoesNotContain(engine.PhysicsWorld.Jitter.RigidBodies, b => b.Tag is BodyLink { Object.Destroyed: true });

        var again = engine.SpawnPooled(template, new Vec3(0, 5, 0), Quat.identity);
        Assert.Same(kept, again);
        // Being the same object is not enough: the fall shows that its body takes part in the
        // simulation again after the load.
        host.Step(30);
        Assert.True(again.Children[0].Transform.LocalPosition.y < ShardAt.y - 0.5f, "the shard of the copy carried over falls");
        engine.Destroy(again);
        host.Step();
        Assert.Equal(1, engine.IdleCopies(template));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Filling_a_pool_builds_its_copies_bodies_and_all_and_keeps_them_switched_off(bool inSceneBuild)
    {
        using var host = new HeadlessHost { FrameTime = 0.02 };
        var engine = host.Engine;
        var template = Burst(3);
        void Fill(Engine e)
        {
            e.FillPool(template);
            // The second call must add nothing: the pool holds three, and the count below expects
            // three copies, not six.
            e.FillPool(template);
        }
        if (inSceneBuild)
        {
            // As the start scene fills its pool: every object it makes goes live only once the whole scene is built.
            engine.RegisterScene("start", Fill);
            engine.StartScene("start");
        }
        else Fill(engine);

        var copies = engine.Roots.Where(r => r.Name == "Burst").ToList();
        Assert.Equal(3, copies.Count);
        Assert.Equal(3, engine.IdleCopies(template));
        Assert.All(copies, c => Assert.False(c.ActiveSelf));
        // Bodies are made during the fill and held in Parked while the copy is off, so they need
        // not wait for the first spawn.
        Assert.All(copies, c => Assert.NotNull(c.Children[0].GetComponent<RigidBody>()!.Parked));

        var spawned = engine.SpawnPooled(template, new Vec3(0, 5, 0), Quat.identity);
        // Membership in the earlier list proves that the spawn took a waiting copy instead of
        // building a fourth.
        Assert.Contains(spawned, copies);
        Assert.Equal(new Vec3(0, 5, 0) + ShardAt, spawned.Children[0].Transform.Position);
        host.Step(30);
        Assert.True(spawned.Children[0].Transform.LocalPosition.y < ShardAt.y - 0.5f, "the shard fell");
    }

    /// <summary>Spawns one copy and leaves it in use, out of line so that no local keeps it reachable.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference KeepOneInUse(Engine engine, Template template) => new(engine.SpawnPooled(template, Vec3.one, Quat.identity));
}
