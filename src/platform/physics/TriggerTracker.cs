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
/// without a look, so a settled pile costs nothing. A resting trigger can only gain or lose pairs with colliders
/// that move, so while few move it checks their bounding boxes against its own instead of querying the tree, which
/// finds the same candidates. Each pair remembers the pass that last saw it: those not seen in a pass have ended.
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
    readonly List<Collider> moving = new();
    // Their boxes side by side, for the tight loop of every resting trigger.
    readonly JBoundingBox[] movingBoxes = new JBoundingBox[MostMovingScanned];
    /// <summary>The box around everything in <see cref="moving"/>.</summary>
    JBoundingBox movingBounds;

    /// <summary>Up to this many moving colliders, resting triggers check them one by one rather than query the tree.</summary>
    const int MostMovingScanned = 128;

    /// <summary>Room for every collider to move in one step.</summary>
    public void EnsureCapacity(int colliders) => moving.EnsureCapacity(colliders);

    /// <summary>Room for the pairs of a busy level (balls in the bins' zones), so they do not grow in its play.</summary>
    public void Reserve(int pairCount)
    {
        pairs.EnsureCapacity(pairCount);
        entered.EnsureCapacity(pairCount / 4);
        ended.EnsureCapacity(pairCount / 4);
        candidates.EnsureCapacity(pairCount / 2);
    }

    /// <summary>Finds this step's pairs and queues the exits, then the enters, each in key order.</summary>
    public void Pass(List<Collider> triggers, List<BodyLink> links, int pass, ContactQueue queue)
    {
        entered.Clear();
        moving.Clear();
        for (int i = 0; i < links.Count; i++)
        {
            var link = links[i];
            if (link.IsResting(pass)) continue;
            for (int j = 0; j < link.Colliders.Count; j++)
                if (link.Colliders[j].Binding.Shape is not null) moving.Add(link.Colliders[j]);
        }
        bool scan = moving.Count <= MostMovingScanned;
        for (int i = 0; i < moving.Count; i++)
        {
            var box = moving[i].Binding.Shape!.WorldBoundingBox;
            if (scan) movingBoxes[i] = box;
            movingBounds = i == 0 ? box : JBoundingBox.CreateMerged(movingBounds, box);
        }
        for (int i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            if (!trigger.Binding.Link!.IsResting(pass)) Collect(trigger, pass);
            // A resting trigger can only meet what moves; most lie far from all of it.
            else if (moving.Count == 0 || JBoundingBox.Disjoint(movingBounds, trigger.Binding.Shape!.WorldBoundingBox)) continue;
            else if (scan) CollectAmongMoving(trigger, pass);
            else Collect(trigger, pass);
        }

        ended.Clear();
        foreach (var (_, tracked) in pairs)
            if (tracked.Seen != pass && !BothRest(tracked.Pair, pass)) ended.Add(tracked.Pair);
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
        if (c.Binding.TriggerPairs == 0) return;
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

    /// <summary>Both sides rest: the pair keeps its state unseen, as a look would find it again unchanged.</summary>
    static bool BothRest(in ColliderPair pair, int pass) =>
        pair.A.Binding.Link is { } a && a.IsResting(pass) && pair.B.Binding.Link is { } b && b.IsResting(pass);

    void Collect(Collider trigger, int pass)
    {
        var box = trigger.Binding.Shape!.WorldBoundingBox;
        candidates.Clear();
        tree.Query(candidates, in box);
        for (int i = 0; i < candidates.Count; i++) Consider(trigger, candidates[i], pass);
    }

    /// <summary>The tree's candidates for a resting trigger, less those that rest too: the moving colliders whose boxes touch its own.</summary>
    void CollectAmongMoving(Collider trigger, int pass)
    {
        var box = trigger.Binding.Shape!.WorldBoundingBox;
        var boxes = movingBoxes.AsSpan(0, moving.Count);
        for (int i = 0; i < boxes.Length; i++)
            if (!JBoundingBox.Disjoint(boxes[i], box)) Consider(trigger, moving[i].Binding.Shape!, pass);
    }

    void Consider(Collider trigger, IDynamicTreeProxy candidate, int pass)
    {
        var shape = trigger.Binding.Shape!;
        var link = trigger.Binding.Link!;
        if (candidate is not RigidBodyShape other || other == shape) return;
        if (owners.Find(other) is not { } collider) return;
        var otherLink = collider.Binding.Link!;
        if (otherLink == link || (link.IsStatic && otherLink.IsStatic)) return;
        // Resting pairs keep their state without being looked at.
        if (link.IsResting(pass) && otherLink.IsResting(pass)) return;
        long key = ColliderPair.KeyOf(trigger, collider);
        ref var tracked = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
        bool known = !Unsafe.IsNullRef(ref tracked);
        // Two triggers find each other twice.
        if (known && tracked.Seen == pass) return;
        if (!Overlap(shape, link.Body!, other, otherLink.Body!)) return;
        if (known)
        {
            tracked.Seen = pass;
            return;
        }
        var pair = ColliderPair.Of(trigger, collider);
        pairs.Add(key, new Tracked { Pair = pair, Seen = pass });
        Count(pair, 1);
        entered.Add(pair);
    }

    static bool Overlap(RigidBodyShape a, JBody bodyA, RigidBodyShape b, JBody bodyB)
    {
        JQuaternion oa = bodyA.Orientation, ob = bodyB.Orientation;
        JVector pa = bodyA.Position, pb = bodyB.Position;
        return ShapeOverlap.Test(a, in pa, in oa, b, in pb, in ob);
    }

    static void Count(in ColliderPair pair, int delta)
    {
        pair.A.Binding.TriggerPairs += delta;
        pair.B.Binding.TriggerPairs += delta;
    }
}
