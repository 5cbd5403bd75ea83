using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
/// without a shape test, so a settled pile costs a tree query per trigger and nothing more. Each pair remembers the
/// pass that last saw it: those not seen in a pass have ended.
/// </remarks>
internal sealed class TriggerTracker(DynamicTree tree, ShapeOwners owners)
{
    struct Tracked
    {
        public ColliderPair Pair;
        public int Seen;
    }

    readonly Dictionary<long, Tracked> pairs = new();
    readonly List<ColliderPair> entered = new(), ended = new();
    readonly List<IDynamicTreeProxy> candidates = new();

    /// <summary>Finds this step's pairs and queues the exits, then the enters, each in key order.</summary>
    public void Pass(List<Collider> triggers, int pass, ContactQueue queue)
    {
        entered.Clear();
        for (int i = 0; i < triggers.Count; i++) Collect(triggers[i], pass);

        ended.Clear();
        foreach (var (_, tracked) in pairs)
            if (tracked.Seen != pass) ended.Add(tracked.Pair);
        ended.Sort(ColliderPair.ByKey);
        for (int i = 0; i < ended.Count; i++)
        {
            pairs.Remove(ended[i].Key);
            Count(ended[i], -1);
            queue.TriggerExit(ended[i]);
        }

        entered.Sort(ColliderPair.ByKey);
        for (int i = 0; i < entered.Count; i++) queue.TriggerEnter(entered[i]);
    }

    /// <summary>A collider left the world: its pairs end now, with an exit unless their enter was never delivered.</summary>
    public void RemovePairsOf(Collider c, ContactQueue queue)
    {
        if (c.TriggerPairs == 0) return;
        ended.Clear();
        foreach (var (_, tracked) in pairs)
            if (tracked.Pair.Involves(c)) ended.Add(tracked.Pair);
        ended.Sort(ColliderPair.ByKey);
        for (int i = 0; i < ended.Count; i++)
        {
            var pair = ended[i];
            pairs.Remove(pair.Key);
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
            if (owners.Find(other) is not { } collider) continue;
            var otherLink = collider.Link!;
            if (otherLink == link || (link.IsStatic && otherLink.IsStatic)) continue;
            long key = ColliderPair.KeyOf(trigger, collider);
            ref var tracked = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
            bool known = !Unsafe.IsNullRef(ref tracked);
            // Two triggers find each other twice.
            if (known && tracked.Seen == pass) continue;
            bool touching = resting && otherLink.IsResting(pass)
                ? known
                : Overlap(shape, link.Body!, other, otherLink.Body!);
            if (!touching) continue;
            if (known)
            {
                tracked.Seen = pass;
                continue;
            }
            var pair = ColliderPair.Of(trigger, collider);
            pairs.Add(key, new Tracked { Pair = pair, Seen = pass });
            Count(pair, 1);
            entered.Add(pair);
        }
    }

    static bool Overlap(RigidBodyShape a, JBody bodyA, RigidBodyShape b, JBody bodyB)
    {
        JQuaternion oa = bodyA.Orientation, ob = bodyB.Orientation;
        JVector pa = bodyA.Position, pb = bodyB.Position;
        return ShapeOverlap.Test(a, in pa, in oa, b, in pb, in ob);
    }

    static void Count(in ColliderPair pair, int delta)
    {
        pair.A.TriggerPairs += delta;
        pair.B.TriggerPairs += delta;
    }
}
