using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quillop.Platform;

/// <summary>
/// Which triggers overlap which colliders, found after each world step and compared with the step before to give
/// enters and exits. Every pair with a body on at least one side counts, kinematic against static included.
/// </summary>
/// <remarks>
/// Pairs whose two sides rest (static, or asleep through the step) and were not moved by code keep their last state
/// without a shape test, so a settled pile costs a tree query per trigger and nothing more.
/// </remarks>
internal sealed class TriggerTracker(DynamicTree tree, Dictionary<ulong, Collider> colliderOf)
{
    Dictionary<long, ColliderPair> current = new(), next = new();
    readonly List<ColliderPair> changed = new();
    readonly List<IDynamicTreeProxy> candidates = new();

    /// <summary>Finds this step's pairs and queues their enters and exits, each in key order.</summary>
    public void Pass(List<Collider> triggers, int pass, ContactQueue queue)
    {
        next.Clear();
        for (int i = 0; i < triggers.Count; i++) Collect(triggers[i], pass);

        changed.Clear();
        foreach (var (key, pair) in current)
            if (!next.ContainsKey(key)) changed.Add(pair);
        changed.Sort(ColliderPair.ByKey);
        for (int i = 0; i < changed.Count; i++)
        {
            Count(changed[i], -1);
            queue.TriggerExit(changed[i]);
        }

        changed.Clear();
        foreach (var (key, pair) in next)
            if (!current.ContainsKey(key)) changed.Add(pair);
        changed.Sort(ColliderPair.ByKey);
        for (int i = 0; i < changed.Count; i++)
        {
            Count(changed[i], 1);
            queue.TriggerEnter(changed[i]);
        }

        (current, next) = (next, current);
    }

    /// <summary>A collider left the world: its pairs end now, with an exit unless their enter was never delivered.</summary>
    public void RemovePairsOf(Collider c, ContactQueue queue)
    {
        if (c.TriggerPairs == 0) return;
        changed.Clear();
        foreach (var (_, pair) in current)
            if (pair.Involves(c)) changed.Add(pair);
        changed.Sort(ColliderPair.ByKey);
        for (int i = 0; i < changed.Count; i++)
        {
            var pair = changed[i];
            current.Remove(pair.Key);
            Count(pair, -1);
            if (!queue.CancelEnter(pair.Key)) queue.TriggerExit(pair);
        }
    }

    void Collect(Collider trigger, int pass)
    {
        var shape = trigger.Shape!;
        var link = trigger.Link!;
        bool resting = link.IsResting(pass);
        var box = shape.WorldBoundingBox;
        candidates.Clear();
        tree.Query(candidates, in box);
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not RigidBodyShape other || other == shape) continue;
            if (!colliderOf.TryGetValue(other.ShapeId, out var collider)) continue;
            var otherLink = collider.Link!;
            if (otherLink == link || (link.IsStatic && otherLink.IsStatic)) continue;
            long key = ColliderPair.KeyOf(trigger, collider);
            if (next.ContainsKey(key)) continue;
            bool touching = resting && otherLink.IsResting(pass)
                ? current.ContainsKey(key)
                : Overlap(shape, link.Body!, other, otherLink.Body!);
            if (!touching) continue;
            next.Add(key, current.TryGetValue(key, out var known) ? known : ColliderPair.Of(trigger, collider));
        }
    }

    internal static bool Overlap(RigidBodyShape a, JBody bodyA, RigidBodyShape b, JBody bodyB)
    {
        JQuaternion oa = bodyA.Orientation, ob = bodyB.Orientation;
        JVector pa = bodyA.Position, pb = bodyB.Position;
        return NarrowPhase.Overlap(in a, in b, in oa, in ob, in pa, in pb);
    }

    static void Count(in ColliderPair pair, int delta)
    {
        pair.A.TriggerPairs += delta;
        pair.B.TriggerPairs += delta;
    }
}
