using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quillop.Platform;

/// <summary>Where the layer's own closed-form contacts go: into the pair's arbiter, as Jitter's registration puts them.</summary>
/// <remarks>
/// Jitter's registration locks the arbiter and its contact buffer, since its narrow phase may run on worker threads;
/// a world stepped on one thread does the same steps without the locks, which cost about as much as the contact math.
/// </remarks>
internal readonly struct ContactSink(World world, bool concurrent)
{
    public void Add(ulong id0, ulong id1, JBody body1, JBody body2, in JVector point1, in JVector point2, in JVector normal)
    {
        if (concurrent)
        {
            world.RegisterContact(id0, id1, body1, body2, in point1, in point2, in normal, ContactData.SolveMode.None);
            return;
        }
        world.GetOrCreateArbiter(id0, id1, body1, body2, out var arbiter);
        ref var data = ref arbiter.Handle.Data;
        if (!world.PersistentContactManifold) data.UsageMask = 0;
        data.ResetMode(ContactData.SolveMode.None);
        data.AddContact(in point1, in point2, in normal);
    }
}
