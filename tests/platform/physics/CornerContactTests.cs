using Quillop.Platform;

namespace Quillop.Tests.Platform;

/// <summary>Small boxes (debris) against large ones, whose contacts the world finds from the small box's corners.</summary>
public class CornerContactTests
{
    static readonly Vec3 ShardSize = new(0.12f, 0.08f, 0.12f);

    static SceneObject Shard(PhysicsFixture f, Vec3 at, Vec3 turn)
    {
        var shard = f.Make("Shard", at);
        shard.Transform.Rotation = Quat.Euler(turn);
        shard.AddComponent<RigidBody>(b => b.Mass = 0.05f);
        shard.AddComponent<BoxCollider>(b => b.Size = ShardSize);
        return shard;
    }

    /// <summary>How far the shard's lowest corner is below the height its centre would have lying flat on a face.</summary>
    static float HeightAboveFlat(SceneObject shard, float floorTop)
    {
        var p = shard.Transform.Position;
        // Lying on any face, the centre is half of one of the sizes above the floor.
        float[] halves = [ShardSize.x / 2, ShardSize.y / 2, ShardSize.z / 2];
        return halves.Select(h => MathF.Abs(p.y - floorTop - h)).Min();
    }

    public static TheoryData<string, float, float, Vec3> Landings => new()
    {
        // name, slab yaw, slab roll, how the shard is turned when it falls
        { "flat on a level slab", 0, 0, new Vec3(0, 0, 0) },
        { "tumbled on a level slab", 0, 0, new Vec3(37, 53, 29) },
        { "tumbled on a turned slab", 45, 0, new Vec3(12, 70, 40) },
        { "tumbled on an upturned slab", 0, 180, new Vec3(80, 10, 25) },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void A_shard_dropped_on_a_slab_settles_lying_on_one_face(string name, float yaw, float roll, Vec3 turn)
    {
        using var f = new PhysicsFixture();
        var slab = f.Make("Slab", new Vec3(0, -0.5f, 0));
        slab.Transform.Rotation = Quat.Euler(0, yaw, roll);
        slab.AddComponent<BoxCollider>(b => b.Size = new Vec3(3, 1, 3));
        var shard = Shard(f, new Vec3(0.2f, 1.2f, -0.3f), turn);

        f.Steps(200);

        Assert.True(HeightAboveFlat(shard, 0) < 0.012f, $"{name}: the shard rests at {shard.Transform.Position}, not on a face");
        Assert.True(shard.GetComponent<RigidBody>()!.Velocity.magnitude < 0.05f, $"{name}: still moving");
        Assert.InRange(shard.Transform.Position.x, -1.4f, 1.4f);
    }

    [Fact]
    public void A_shard_started_inside_a_slab_leaves_through_the_nearest_face()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var shard = Shard(f, new Vec3(2, -0.05f, -1), Vec3.zero);

        f.Steps(150);

        var p = shard.Transform.Position;
        Assert.InRange(p.y, ShardSize.y / 2 - 0.012f, ShardSize.y / 2 + 0.012f);
        Assert.InRange(p.x, 1.8f, 2.2f);
        Assert.InRange(p.z, -1.2f, -0.8f);
    }

    [Fact]
    public void Shards_thrown_at_a_wall_stay_on_its_near_side()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        f.Make("Wall", new Vec3(2.5f, 1, 0)).AddComponent<BoxCollider>(b => b.Size = new Vec3(1, 2, 6));
        var shards = new List<SceneObject>();
        for (int i = 0; i < 6; i++)
        {
            var shard = Shard(f, new Vec3(0, 0.3f + 0.2f * i, -1 + 0.4f * i), new Vec3(i * 31, i * 17, i * 43));
            shard.GetComponent<RigidBody>()!.Velocity = new Vec3(8, 1, 0);
            shards.Add(shard);
        }

        f.Steps(150);

        foreach (var shard in shards)
            Assert.True(shard.Transform.Position.x < 2f, $"a shard went into the wall: {shard.Transform.Position}");
    }
}
