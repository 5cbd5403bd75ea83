using JBody = Jitter2.Dynamics.RigidBody;
using JMotion = Jitter2.Dynamics.MotionType;

namespace Quillop.Platform;

// Joining and leaving: colliders and bodies queue here and take effect at the next step or query.
public sealed partial class PhysicsWorld
{
    internal void Join(Collider c)
    {
        RefuseNonFinite(c, c.Center);
        if (disposed) return;
        ComeIntoUse();
        c.Binding.World = this;
        if (c.Binding.Id == 0) c.Binding.Id = ++nextColliderId;
        Enqueue(c, rebuild: false);
    }

    internal void Join(RigidBody rb)
    {
        RefuseNonFinite(rb, Vec3.zero);
        if (disposed) return;
        ComeIntoUse();
        rb.World = this;
        pendingBodies.Add(rb);
    }

    internal void Leave(Collider c)
    {
        if (c.Binding.World != this) return;
        c.Binding.World = null;
        if (disposed) return;
        if (c.Binding.Link is { } link)
        {
            bool unloading = Engine.UnloadingScene;
            if (unloading) LeaveShapeBehind(c);
            else DetachShape(c);
            link.Colliders.Remove(c);
            c.Binding.Link = null;
            // At a load a moving body goes with its colliders' scene, so it is not rebuilt for those left.
            if (link.IsStatic)
            {
                if (unloading) Retire(link);
                else RemoveLink(link);
            }
            else if (!unloading) MarkDirty(link);
        }
        triggers.RemovePairsOf(c, contacts);
        contacts.CancelCollisions(c);
        if (!stepping) contacts.Dispatch();
    }

    /// <summary>The body leaves; its colliders stay and become static (or join a body above) before the next step.</summary>
    internal void Leave(RigidBody rb)
    {
        if (rb.World != this) return;
        rb.World = null;
        if (disposed || rb.Link is not { } link) return;
        rb.Link = null;
        if (link.Body is { } body) rb.KeepVelocity(body);
        bool unloading = Engine.UnloadingScene;
        for (int i = 0; i < link.Colliders.Count; i++)
        {
            var c = link.Colliders[i];
            if (unloading) LeaveShapeBehind(c);
            else DetachShape(c);
            c.Binding.Link = null;
            Enqueue(c, rebuild: true);
        }
        link.Colliders.Clear();
        if (unloading) Retire(link);
        else Park(rb, link);
    }

    /// <summary>
    /// A body that leaves keeps its Jitter body out of play (no shapes, static, so it neither moves nor touches
    /// anything) for its next join: an object switched off and on again, as a pooled copy is, builds no new body.
    /// </summary>
    void Park(RigidBody rb, BodyLink link)
    {
        if (link.Body is not { } body || rb.Destroyed || Engine.Destroying)
        {
            RemoveLink(link);
            return;
        }
        Unlist(link);
        Keep(rb, link, body);
    }

    /// <summary>Holds <paramref name="body"/> out of play for <paramref name="rb"/>'s next join.</summary>
    void Keep(RigidBody rb, BodyLink link, JBody body)
    {
        body.MotionType = JMotion.Static;
        rb.Parked = link;
        rb.ParkedIn = this;
        kept++;
    }

    /// <summary>
    /// Jitter bodies and shapes for the bodies and colliders of a tree that waits switched off to be taken in play (copies
    /// made ahead), kept out of play as a body that left keeps its own: the tree's first join then builds none of them.
    /// </summary>
    public void BuildAhead(SceneObject root)
    {
        if (disposed) return;
        aheadBodies.Clear();
        root.GetComponentsInChildren(aheadBodies, includeInactive: true);
        for (int i = 0; i < aheadBodies.Count; i++)
        {
            var rb = aheadBodies[i];
            if (rb.World is not null || rb.Parked is not null || rb.Destroyed) continue;
            var link = new BodyLink(rb.SceneObject, rb, movedPoses);
            aheadColliders.Clear();
            rb.SceneObject.GetComponentsInChildren(aheadColliders, includeInactive: true);
            link.Colliders.EnsureCapacity(aheadColliders.Count);
            var body = NewJitterBody(link);
            body.BeginCollide += recordBeginCollide;
            link.Body = body;
            Keep(rb, link, body);
        }
        aheadBodies.Clear();
        aheadColliders.Clear();
        root.GetComponentsInChildren(aheadColliders, includeInactive: true);
        for (int i = 0; i < aheadColliders.Count; i++)
        {
            ref var binding = ref aheadColliders[i].Binding;
            if (binding.World is null && binding.Shape is null && binding.SparePrimitive is null)
                binding.SparePrimitive = aheadColliders[i].CreatePrimitive(Vec3.one);
        }
        aheadColliders.Clear();
        MakeRoom();
    }

    /// <summary>A destroyed body's kept Jitter body goes too.</summary>
    internal void Discard(RigidBody rb)
    {
        if (rb.Parked is not { } link) return;
        rb.Parked = null;
        rb.ParkedIn = null;
        kept--;
        if (disposed) return;
        if (Engine.UnloadingScene) Retire(link);
        else RemoveLink(link);
    }

    internal void Reshape(Collider c) => Enqueue(c, rebuild: false);

    internal void Rebuild(Collider c) => Enqueue(c, rebuild: true);

    internal void MaterialChanged(Collider c)
    {
        if (c.Binding.Link is { } link) MarkDirty(link);
    }

    /// <summary>The component's kind is named only when it is refused: a type's name can cost an allocation each time
    /// it is asked, since the runtime may let go of what it keeps of the type between collections.</summary>
    static void RefuseNonFinite(Component joining, Vec3 center)
    {
        var t = joining.Transform;
        Vec3 position = t.Position;
        if (JitterMath.IsFinite(position) && JitterMath.IsFinite(t.Rotation) && JitterMath.IsFinite(center)) return;
        throw new InvalidOperationException(
            $"{joining.GetType().Name} on '{joining.SceneObject.Name}' cannot join the physics world: its position {position} or centre {center} is not a number");
    }

    void Enqueue(Collider c, bool rebuild)
    {
        if (rebuild) c.Binding.NeedsRebuild = true;
        if (c.Binding.Pending || c.Binding.World != this) return;
        c.Binding.Pending = true;
        pending.Add(c);
    }

    void MarkDirty(BodyLink link)
    {
        if (link.PropertiesDirty) return;
        link.PropertiesDirty = true;
        dirtyLinks.Add(link);
    }
}
