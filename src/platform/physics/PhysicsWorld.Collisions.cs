using Arbiter = Jitter2.Dynamics.Arbiter;

namespace Quillop.Platform;

// New solid contacts, seen by Jitter during the step and queued after it without duplicates, in a fixed order.
public sealed partial class PhysicsWorld
{
    readonly List<(ulong, ulong)> began = new();
    readonly List<ColliderPair> collisions = new();
    readonly Action<Arbiter> recordBeginCollide;

    /// <summary>Jitter raises this on both bodies of a new contact, on the stepping thread; duplicates go after the step.</summary>
    void RecordBeginCollide(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        lock (began) began.Add((key.Key1, key.Key2));
    }

    void QueueCollisions()
    {
        if (began.Count == 0) return;
        collisions.Clear();
        for (int i = 0; i < began.Count; i++)
        {
            var (shapeA, shapeB) = began[i];
            if (owners.Find(shapeA) is { } a && owners.Find(shapeB) is { } b)
                collisions.Add(ColliderPair.Of(a, b));
        }
        began.Clear();
        collisions.Sort(ColliderPair.ByKey);
        long last = 0;
        for (int i = 0; i < collisions.Count; i++)
        {
            if (collisions[i].Key == last) continue;
            last = collisions[i].Key;
            contacts.CollisionEnter(collisions[i]);
        }
    }
}
