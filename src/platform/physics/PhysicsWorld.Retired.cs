using Arbiter = Jitter2.Dynamics.Arbiter;
using JBody = Jitter2.Dynamics.RigidBody;
using JMotion = Jitter2.Dynamics.MotionType;

namespace Quillop.Platform;

// The bodies of a scene being unloaded leave Jitter over the frames after the load rather than in it.
public sealed partial class PhysicsWorld
{
    /// <summary>Bodies of a torn-down scene still in Jitter, out of play; a few leave it each frame.</summary>
    readonly List<JBody> retired = new();
    readonly List<Arbiter> arbiterScratch = new();
    /// <summary>Retired bodies whose contacts with live bodies have been cut.</summary>
    int retiredChecked;

    /// <summary>Removals from Jitter each frame: each takes a shape out of the broad phase's tree, which a scene
    /// of a thousand static colliders makes a good part of its load frame.</summary>
    const int RetiredPerFrame = 48;

    /// <summary>
    /// A collider of a scene being unloaded leaves at once for the game, its shape left on its Jitter body: no owner,
    /// so no query, trigger or contact finds it. Its body goes with the scene too (<see cref="Retire"/>), since at a
    /// load every body that carries it is destroyed with it.
    /// </summary>
    void LeaveShapeBehind(Collider c)
    {
        if (Disown(c) is null) return;
        // The shape stays on the retired body: a later join builds a new one.
        c.Binding.Shape = null;
        c.Binding.Primitive = null;
        c.Binding.SpareWrapper = null;
    }

    /// <summary>
    /// The body of a scene being unloaded leaves the world's links, its Jitter body left in Jitter out of play: static,
    /// so it moves no more, and with no tag, so the filter pairs its shapes with nothing. The contacts it holds with
    /// what outlives the load are cut once the scene is down (<see cref="CutRetiredContacts"/>).
    /// </summary>
    void Retire(BodyLink link)
    {
        Unlist(link);
        if (link.Body is { } body)
        {
            body.Tag = null;
            body.MotionType = JMotion.Static;
            retired.Add(body);
        }
        link.Body = null;
    }

    /// <summary>
    /// Once the scene is down: contacts that retired bodies still hold with bodies that outlived the load (kept
    /// objects) go now, so nothing that lives on rests on, or is pushed by, what was destroyed.
    /// </summary>
    void CutRetiredContacts()
    {
        for (; retiredChecked < retired.Count; retiredChecked++)
        {
            var contacts = retired[retiredChecked].Contacts;
            if (contacts.Count == 0) continue;
            arbiterScratch.Clear();
            foreach (var arbiter in contacts)
                if (!IsRetired(arbiter.Body1) || !IsRetired(arbiter.Body2)) arbiterScratch.Add(arbiter);
            for (int i = 0; i < arbiterScratch.Count; i++) world.Remove(arbiterScratch[i]);
        }
        arbiterScratch.Clear();
    }

    /// <summary>Takes a few retired bodies out of Jitter, the last retired first.</summary>
    void DropRetired()
    {
        for (int n = 0; n < RetiredPerFrame && retired.Count > 0; n++)
        {
            world.Remove(retired[^1]);
            retired.RemoveAt(retired.Count - 1);
        }
        retiredChecked = Math.Min(retiredChecked, retired.Count);
    }

    /// <summary>A retired body: out of play, waiting to leave Jitter.</summary>
    internal static bool IsRetired(JBody body) => body.Tag is null;
}
