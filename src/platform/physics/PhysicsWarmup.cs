namespace Quillop.Platform;

/// <summary>
/// Steps a small scene of its own a few times: a ball and a shard landing on a slab inside a trigger, pushed by a
/// kinematic box. Much of the physics code is compiled only on first use (collections of the physics world's own value
/// types, and solver methods kept out of ahead-of-time code), which would otherwise land in a game's first physics step.
/// </summary>
/// <remarks>
/// Meant for a worker thread with no engine of its own, alongside a game being built: its engine is its own, current
/// only on that thread and only while it runs.
/// </remarks>
public static class PhysicsWarmup
{
    public static void Run()
    {
        using var host = new HeadlessHost { FrameTime = 0.02 };
        var engine = host.Engine;
        Place(engine, "Slab", new Vec3(0, -0.5f, 0)).AddComponent<BoxCollider>(b => b.Size = new Vec3(4, 1, 4));
        Place(engine, "Zone", new Vec3(0, 0.5f, 0)).AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vec3(4, 1, 4); });
        var ball = Place(engine, "Ball", new Vec3(0, 0.3f, 0));
        ball.AddComponent<RigidBody>();
        ball.AddComponent<SphereCollider>(s => s.Radius = 0.25f);
        var shard = Place(engine, "Shard", new Vec3(1, 0.1f, 0));
        shard.AddComponent<RigidBody>();
        shard.AddComponent<BoxCollider>(b => b.Size = new Vec3(0.1f, 0.1f, 0.1f));
        var pusher = Place(engine, "Pusher", new Vec3(-0.6f, 0.3f, 0));
        var push = pusher.AddComponent<RigidBody>(b => b.IsKinematic = true);
        pusher.AddComponent<BoxCollider>(b => b.Size = new Vec3(0.5f, 0.5f, 0.5f));
        for (int i = 1; i <= 4; i++)
        {
            push.MovePosition(new Vec3(-0.6f + 0.1f * i, 0.3f, 0));
            host.Step();
        }
    }

    static SceneObject Place(Engine engine, string name, Vec3 at)
    {
        var o = engine.Create(name);
        o.Transform.Position = at;
        return o;
    }
}
