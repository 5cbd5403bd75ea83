namespace Quillop.Platform;

/// <summary>Two colliders in contact, lower id first, with the body objects that hear of it besides their own.</summary>
internal readonly struct ColliderPair
{
    public readonly long Key;
    public readonly Collider A, B;
    public readonly SceneObject? BodyA, BodyB;

    ColliderPair(long key, Collider a, Collider b)
    {
        Key = key;
        A = a;
        B = b;
        BodyA = a.Binding.Link?.BodyObjectFor(a);
        BodyB = b.Binding.Link?.BodyObjectFor(b);
    }

    public static long KeyOf(Collider x, Collider y)
    {
        int idX = x.Binding.Id, idY = y.Binding.Id;
        return idX < idY ? ((long)idX << 32) | (uint)idY : ((long)idY << 32) | (uint)idX;
    }

    public static ColliderPair Of(Collider x, Collider y) =>
        x.Binding.Id < y.Binding.Id ? new(KeyOf(x, y), x, y) : new(KeyOf(x, y), y, x);

    public bool Involves(Collider c) => A == c || B == c;

    /// <summary>Contacts are delivered in key order, which depends only on the order colliders joined.</summary>
    public static readonly Comparison<ColliderPair> ByKey = static (p, q) => p.Key.CompareTo(q.Key);
}
