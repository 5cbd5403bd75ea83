using System.Runtime.CompilerServices;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quillop.Platform;

/// <summary>
/// Room made ahead in a new Jitter body's lists of contacts and connected bodies, which Jitter makes empty and grows
/// at the body's first contacts: in a step of play, where a level's bodies first touch. Made with the body instead,
/// in the frame that builds it.
/// </summary>
static class BodyCapacity
{
    public static void Reserve(JBody body, int contacts, int connections)
    {
        Contacts(body).EnsureCapacity(contacts);
        Connections(body).EnsureCapacity(connections);
    }

    public static void ReserveContacts(JBody body, int contacts) => Contacts(body).EnsureCapacity(contacts);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    static extern ref HashSet<Arbiter> Contacts(JBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    static extern ref List<JBody> Connections(JBody body);
}
