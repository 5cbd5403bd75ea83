namespace Quillop.Platform;

/// <summary>Two colliders in contact, lower id first, with the body objects that hear of it besides their own.</summary>
internal readonly struct ColliderPair
{
    public readonly long Key;
    public readonly ColliderBinding A, B;
    public readonly SceneObject? BodyA, BodyB;

    ColliderPair(long key, ColliderBinding a, ColliderBinding b)
    {
        Key = key;
        A = a;
        B = b;
        BodyA = a.Link?.BodyObjectFor(a);
        BodyB = b.Link?.BodyObjectFor(b);
    }

    public static long KeyOf(ColliderBinding x, ColliderBinding y) =>
        x.Id < y.Id ? ((long)x.Id << 32) | (uint)y.Id : ((long)y.Id << 32) | (uint)x.Id;

    public static ColliderPair Of(ColliderBinding x, ColliderBinding y) =>
        x.Id < y.Id ? new(KeyOf(x, y), x, y) : new(KeyOf(x, y), y, x);

    public bool Involves(ColliderBinding c) => A == c || B == c;

    /// <summary>Contacts are delivered in key order, which depends only on the order colliders joined.</summary>
    public static readonly Comparison<ColliderPair> ByKey = static (p, q) => p.Key.CompareTo(q.Key);
}
