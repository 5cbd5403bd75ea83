using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillop.Platform;

// What code asks of the world: overlap queries, and which collision groups ignore each other.
public sealed partial class PhysicsWorld
{
    /// <summary>Collision groups a world tells apart: one bit each in a 64-bit mask, bit 0 standing for no group.</summary>
    public const int MaxGroups = 63;

    static readonly Comparison<Collider> ByJoinOrder = static (a, b) => a.Binding.Id.CompareTo(b.Binding.Id);

    readonly List<IDynamicTreeProxy> candidates = new();
    readonly SphereShape probe = new(1f);
    readonly Dictionary<string, int> groupNumbers = new(StringComparer.Ordinal);
    /// <summary>By group number (0 for none), the bit of each group it makes no contacts with.</summary>
    readonly ulong[] ignoredGroups = new ulong[MaxGroups + 1];

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider, trigger or solid, that touches the sphere,
    /// in join order; returns how many.
    /// </summary>
    /// <param name="staticOnly">Only colliders on no rigid body (the scene's fixed geometry): a query that looks for
    /// the ground under a pile of balls then spends no shape test on the balls.</param>
    public int OverlapSphere(Vec3 center, float radius, List<Collider> results, bool staticOnly = false)
    {
        results.Clear();
        if (disposed || !(radius >= 0) || !JitterMath.IsFinite(center)) return 0;
        SyncFromScene(0f);
        probe.Radius = Math.Max(radius, Collider.MinSize);
        var c = center.ToJitter();
        var box = new JBoundingBox(new JVector(c.X - radius, c.Y - radius, c.Z - radius), new JVector(c.X + radius, c.Y + radius, c.Z + radius));
        candidates.Clear();
        world.DynamicTree.Query(candidates, in box);
        var identity = JQuaternion.Identity;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not RigidBodyShape shape || owners.Find(shape) is not { } collider) continue;
            if (staticOnly && !collider.Binding.Link!.IsStatic) continue;
            JQuaternion orientation = shape.RigidBody.Orientation;
            JVector position = shape.RigidBody.Position;
            if (ShapeOverlap.Test(probe, in c, in identity, shape, in position, in orientation)) results.Add(collider);
        }
        results.Sort(ByJoinOrder);
        return results.Count;
    }

    /// <summary>
    /// Colliders of the two groups (or of one group among themselves, when both are the same) make no contacts with
    /// each other from the next step on. Groups are named by <see cref="Collider.CollisionGroup"/>.
    /// </summary>
    public void IgnoreCollisions(string groupA, string groupB)
    {
        int a = GroupNumber(groupA), b = GroupNumber(groupB);
        ignoredGroups[a] |= 1UL << b;
        ignoredGroups[b] |= 1UL << a;
    }

    int GroupNumber(string group)
    {
        ArgumentException.ThrowIfNullOrEmpty(group);
        if (groupNumbers.TryGetValue(group, out int number)) return number;
        if (groupNumbers.Count == MaxGroups)
            throw new InvalidOperationException($"collision group '{group}' is one more than the {MaxGroups} a world tells apart");
        number = groupNumbers.Count + 1;
        groupNumbers[group] = number;
        return number;
    }
}
