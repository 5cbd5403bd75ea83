using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Quillop.Platform;

/// <summary>
/// Keeps trigger shapes, and pairs of collision groups told to ignore each other, out of Jitter's contacts, and makes
/// the contacts of spheres and of small boxes itself (<see cref="SphereContacts"/>, <see cref="CornerContacts"/>).
/// Jitter makes no contacts for kinematic–static pairs at all, so triggers are found by the world's own overlap pass
/// instead, which sees every pair kind alike.
/// </summary>
/// <remarks>
/// May run on Jitter's worker threads: it reads the scene's tables, which nothing writes while the world steps, and
/// registers contacts through Jitter's thread-safe call.
/// </remarks>
internal sealed class ContactFilter(World world, ShapeOwners owners, ulong[] ignoredGroups) : IBroadPhaseFilter
{
    /// <summary>The world steps on worker threads: contacts go in through Jitter's locking registration.</summary>
    public bool Concurrent { get; set; }

    /// <returns>Whether Jitter's own test should look at the pair: not for pairs that make no contacts, nor for pairs
    /// whose contacts <see cref="SphereContacts"/> or <see cref="CornerContacts"/> have just made.</returns>
    /// <remarks>Jitter hands a pair here only once <see cref="MayPair"/> has passed it in the same step.</remarks>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        if (NeverInContact(a.RigidBody.MotionType, b.RigidBody.MotionType)) return false;
        var sink = new ContactSink(world, Concurrent);
        return !SphereContacts.TryCollide(sink, a, b) && !CornerContacts.TryCollide(sink, a, b);
    }

    /// <summary>
    /// For Jitter's tree: pairs kept apart by trigger or group never become candidates, so debris flying through a
    /// pile costs no pair upkeep. The tree asks again for every candidate pair in every step before any contact test,
    /// so groups told to ignore each other later are kept apart too.
    /// </summary>
    /// <remarks>Jitter's default filter keeps a body's own shapes apart; it is inlined here, where the casts are made anyway.</remarks>
    public bool MayPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b || (a.RigidBody != b.RigidBody && Touches(a, b));

    /// <summary>Jitter makes no contact between a static body and anything but a dynamic one; saying so here spares its test.</summary>
    static bool NeverInContact(MotionType a, MotionType b) =>
        (a == MotionType.Static && b != MotionType.Dynamic) || (b == MotionType.Static && a != MotionType.Dynamic);

    bool Touches(RigidBodyShape a, RigidBodyShape b)
    {
        if (a.RigidBody.Tag is BodyLink { Triggers: 0 } linkA && b.RigidBody.Tag is BodyLink { Triggers: 0 } linkB)
        {
            // Neither body carries a trigger: only the groups decide, and a ball against a ball gets here every step.
            if (linkA.Grouped == 0 || linkB.Grouped == 0) return true;
            return GroupsMeet(owners.Find(a, linkA), owners.Find(b, linkB));
        }
        // A retired body has no link and its shapes no owner: it pairs with nothing.
        if (PhysicsWorld.IsRetired(a.RigidBody) || PhysicsWorld.IsRetired(b.RigidBody)) return false;
        var colliderA = owners.Find(a);
        var colliderB = owners.Find(b);
        if (colliderA is { Binding.CountedAsTrigger: true } || colliderB is { Binding.CountedAsTrigger: true }) return false;
        return GroupsMeet(colliderA, colliderB);
    }

    bool GroupsMeet(Collider? a, Collider? b) =>
        a is null || b is null || (ignoredGroups[a.Binding.CountedGroup] >> b.Binding.CountedGroup & 1) == 0;
}
