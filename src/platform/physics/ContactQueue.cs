namespace Quillop.Platform;

/// <summary>
/// Trigger and collision contacts waiting for delivery to behaviours, in order. Delivery may deactivate or destroy
/// objects; the exits that implies join the end of the queue, and what is still waiting for a collider that left is
/// dropped, so nobody hears of a contact that started after its collider was gone.
/// </summary>
internal sealed class ContactQueue
{
    enum Kind : byte { TriggerEnter, TriggerExit, CollisionEnter }

    struct Contact
    {
        public Kind Kind;
        public ColliderPair Pair;
        public bool Cancelled;
    }

    readonly List<Contact> queue = new();
    int next;
    bool dispatching;

    public void EnsureCapacity(int contacts) => queue.EnsureCapacity(contacts);

    public void TriggerEnter(in ColliderPair pair) => queue.Add(new Contact { Kind = Kind.TriggerEnter, Pair = pair });

    public void TriggerExit(in ColliderPair pair) => queue.Add(new Contact { Kind = Kind.TriggerExit, Pair = pair });

    public void CollisionEnter(in ColliderPair pair) => queue.Add(new Contact { Kind = Kind.CollisionEnter, Pair = pair });

    /// <summary>Drops a trigger enter not yet delivered; true when there was one, and so no exit is owed.</summary>
    public bool CancelEnter(long key)
    {
        for (int i = queue.Count - 1; i >= next; i--)
        {
            var c = queue[i];
            if (c.Kind != Kind.TriggerEnter || c.Cancelled || c.Pair.Key != key) continue;
            c.Cancelled = true;
            queue[i] = c;
            return true;
        }
        return false;
    }

    public void CancelCollisions(Collider collider)
    {
        for (int i = next; i < queue.Count; i++)
        {
            var c = queue[i];
            if (c.Kind != Kind.CollisionEnter || c.Cancelled || !c.Pair.Involves(collider)) continue;
            c.Cancelled = true;
            queue[i] = c;
        }
    }

    /// <summary>Delivers everything queued, including what the callbacks themselves add. A nested call returns at once.</summary>
    public void Dispatch()
    {
        if (dispatching) return;
        dispatching = true;
        try
        {
            while (next < queue.Count)
            {
                var c = queue[next++];
                if (!c.Cancelled) Deliver(c);
            }
        }
        finally
        {
            queue.RemoveRange(0, next);
            next = 0;
            dispatching = false;
        }
    }

    static void Deliver(in Contact c)
    {
        var p = c.Pair;
        if (c.Kind == Kind.CollisionEnter)
        {
            var toA = new Collision(p.B);
            Collide(p.A.SceneObject, toA);
            if (p.BodyA is { } ba) Collide(ba, toA);
            var toB = new Collision(p.A);
            Collide(p.B.SceneObject, toB);
            if (p.BodyB is { } bb) Collide(bb, toB);
            return;
        }
        bool enter = c.Kind == Kind.TriggerEnter;
        Trigger(p.A.SceneObject, p.B, enter);
        if (p.BodyA is { } a) Trigger(a, p.B, enter);
        Trigger(p.B.SceneObject, p.A, enter);
        if (p.BodyB is { } b) Trigger(b, p.A, enter);
    }

    /// <summary>
    /// Only behaviours that are enabled and active hear contacts: not one whose disable moment ran, nor one on an
    /// object going inactive whose components are still being told.
    /// </summary>
    static void Trigger(SceneObject target, Collider other, bool enter)
    {
        if (!target.ActiveInHierarchy) return;
        var list = target.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour { EnableDelivered: true, Destroyed: false } b) continue;
            var faults = b.Engine.Faults;
            if (enter) faults.Call(b, other, static (b, other) => b.OnTriggerEnter(other), nameof(Behaviour.OnTriggerEnter));
            else faults.Call(b, other, static (b, other) => b.OnTriggerExit(other), nameof(Behaviour.OnTriggerExit));
        }
    }

    static void Collide(SceneObject target, Collision collision)
    {
        if (!target.ActiveInHierarchy) return;
        var list = target.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Behaviour { EnableDelivered: true, Destroyed: false } b)
                b.Engine.Faults.Call(b, collision, static (b, c) => b.OnCollisionEnter(c), nameof(Behaviour.OnCollisionEnter));
    }
}
