using System.Runtime.CompilerServices;

namespace Quillop.Platform;

/// <summary>Cheap change detection for a transform chain, so the world only reads poses that code actually moved.</summary>
internal static class TransformStamp
{
    /// <summary>
    /// A value that changes when <paramref name="t"/> or any parent below <paramref name="stop"/> changes, or when the
    /// chain is reparented (each level's identity is mixed in, because a plain reparent bumps no version).
    /// </summary>
    public static long Of(Transform t, Transform stop)
    {
        long s = 17;
        for (var p = t; p is not null && p != stop; p = p.Parent)
            s = s * 1_000_003 + ((long)p.Version << 24) + RuntimeHelpers.GetHashCode(p);
        return s;
    }
}
