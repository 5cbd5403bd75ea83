using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class DeterminismTests
{
    /// <summary>
    /// Jitter gives the same results single- and multi-threaded only in its deterministic solve mode, so this also
    /// guards that setting: in its regular mode the two runs part within a few steps. Multi-threaded, the layer's own
    /// contacts (balls, and small shards on large boxes) go in through Jitter's locking registration, single-threaded
    /// without the locks: the two must register alike.
    /// </summary>
    [Fact]
    public void The_same_500_sphere_scene_gives_identical_positions_single_and_multi_threaded()
    {
        var single = Run(multiThreaded: false);
        var multi = Run(multiThreaded: true);

        Assert.Equal(single.Length, multi.Length);
        for (int i = 0; i < single.Length; i++) Assert.True(single[i] == multi[i], $"value {i} differs: {single[i]} vs {multi[i]}");
    }

    static int[] Run(bool multiThreaded)
    {
        using var f = new PhysicsFixture();
        f.World.MultiThreaded = multiThreaded;
        f.Floor();
        for (int side = 0; side < 4; side++)
        {
            var wall = f.Make("Wall", new Vec3(side == 0 ? -3 : side == 1 ? 3 : 0, 1, side == 2 ? -3 : side == 3 ? 3 : 0));
            wall.AddComponent<BoxCollider>(b => b.Size = side < 2 ? new Vec3(0.2f, 2, 6) : new Vec3(6, 2, 0.2f));
        }
        var random = new GameRandom(7);
        var balls = new List<SphereCollider>();
        for (int i = 0; i < 500; i++)
        {
            var at = new Vec3(random.Range(-2.6f, 2.6f), 0.3f + i * 0.02f, random.Range(-2.6f, 2.6f));
            balls.Add(f.Ball("Ball", at, 0.2f));
        }
        var bodies = new List<Collider>(balls);
        for (int i = 0; i < 40; i++)
        {
            var shard = f.Make("Shard", new Vec3(random.Range(-2.6f, 2.6f), 11 + i * 0.05f, random.Range(-2.6f, 2.6f)));
            shard.Transform.Rotation = Quat.Euler(new Vec3(random.Range(0f, 90f), random.Range(0f, 90f), 0));
            shard.AddComponent<RigidBody>();
            bodies.Add(shard.AddComponent<BoxCollider>(b => b.Size = new Vec3(0.15f, 0.05f, 0.1f)));
        }
        f.Steps(150);
        var bits = new int[bodies.Count * 7];
        for (int i = 0; i < bodies.Count; i++)
        {
            var p = bodies[i].Transform.Position;
            var q = bodies[i].Transform.Rotation.q;
            float[] values = { p.x, p.y, p.z, q.X, q.Y, q.Z, q.W };
            for (int k = 0; k < 7; k++) bits[i * 7 + k] = BitConverter.SingleToInt32Bits(values[k]);
        }
        return bits;
    }
}
