using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Quillop.Platform;

/// <summary>
/// Keeps trigger shapes, and pairs of collision groups told to ignore each other, out of Jitter's contacts. Jitter makes no contacts for
/// kinematic–static pairs at all, so triggers are found by the world's own overlap pass instead, which sees every
/// pair kind alike.
/// </summary>
/// <remarks>May run on Jitter's worker threads: it only reads, and nothing writes while the world steps.</remarks>
internal sealed class ContactFilter(ShapeOwners owners, ulong[] ignoredGroups) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        if (a.RigidBody.Tag is BodyLink { Triggers: 0 } linkA && b.RigidBody.Tag is BodyLink { Triggers: 0 } linkB
            && (linkA.Grouped == 0 || linkB.Grouped == 0)) return true;
        var colliderA = owners.Find(a);
        var colliderB = owners.Find(b);
        if (colliderA is { CountedAsTrigger: true } || colliderB is { CountedAsTrigger: true }) return false;
        if (colliderA is null || colliderB is null) return true;
        return (ignoredGroups[colliderA.CountedGroup] >> colliderB.CountedGroup & 1) == 0;
    }
}
