using Quillop.Platform;

namespace Quillop;

/// <summary>What a ball leaves when it bursts: a handful of shards with their own bodies and a crackle on spawn.</summary>
/// <remarks>
/// Shards are debris: they land on the road and fall off it, but pass through one another and through balls. Each copy has its own
/// shard material, so a gear burst tinted with the level colour leaves the other bursts alone.
/// </remarks>
public static class BallBurst
{
    const float Shard = 0.11f;
    const string Group = "BallShard";

    /// <summary>Shard places around the ball's centre, apart enough that they do not start inside one another.</summary>
    static readonly Vec3[] Offsets =
    {
        new(0.1f, 0, 0), new(-0.1f, 0, 0), new(0, 0.1f, 0), new(0, -0.1f, 0), new(0, 0, 0.1f), new(0, 0, -0.1f),
    };

    /// <summary>Bursts come and go by the dozen at a bin: a few seconds' worth of copies are kept for reuse.</summary>
    public static Template Template { get; } = new("BallBurst", Build) { PoolSize = 48 };

    /// <summary>
    /// The same burst for a gear, which tints its copy with the level colour: a pool of its own, so that a tinted copy
    /// never comes back as a bin's burst. Gears break a ball now and then, each burst gone after two seconds.
    /// </summary>
    public static Template Tinted { get; } = new("BallBurst", Build) { PoolSize = 8 };

    /// <summary>
    /// The crackle of a copy just spawned. Played by the spawner rather than on enable, so that a copy made ahead for
    /// the pool is silent and a kept one plays with the mute it is given now, not the one of its last use.
    /// </summary>
    public static void Crackle(SceneObject copy, bool mute)
    {
        var sound = copy.GetComponent<SoundSource>()!;
        sound.Mute = mute;
        sound.Play();
    }

    static SceneObject Build(Engine engine)
    {
        var physics = engine.PhysicsWorld;
        physics.IgnoreCollisions(Group, Group);
        physics.IgnoreCollisions(Group, Ball.Group);
        var root = engine.Create("BallBurst");
        root.AddComponent<SoundSource>(s => { s.Clip = GameSounds.Burst; s.Volume = 0.7f; });
        var material = new Material(Ball.Material) { Name = "BallShard", EmissionStrength = 0.4f };
        for (int i = 0; i < Offsets.Length; i++)
        {
            var shard = Shapes.Visual(engine, root, "Shard", Offsets[i], new Vec3(Shard, Shard * 0.7f, Shard),
                new Vec3(i * 37f, i * 53f, i * 29f), Primitives.Cube, material);
            shard.AddComponent<RigidBody>(b => b.Mass = 0.05f);
            shard.AddComponent<BoxCollider>(c => c.CollisionGroup = Group);
        }
        return root;
    }
}
