using JBody = Jitter2.Dynamics.RigidBody;
using JMotion = Jitter2.Dynamics.MotionType;

namespace Quillop.Platform;

// Bringing the scene into Jitter before a step or query: new bodies and shapes, moved poses, each body's moves and forces.
public sealed partial class PhysicsWorld
{
    /// <summary>Creates the bodies and shapes that joined, then pushes in poses that code changed; with a step time, also each body's moves and forces.</summary>
    void SyncFromScene(float dt)
    {
        Flush();
        for (int i = 0; i < movedPoses.Count; i++)
        {
            var link = movedPoses[i];
            link.PoseLookQueued = false;
            if (link.Index >= 0 && !FollowTransform(link, link.Body!)) faults.Add(link);
        }
        movedPoses.Clear();
        for (int i = 0; i < childColliderLinks.Count; i++) FollowChildColliders(childColliderLinks[i]);
        TakeOutFaults();
        if (dt > 0)
        {
            for (int i = 0; i < links.Count; i++)
                if (links[i].Component is { } rb && !rb.PrepareStep(links[i].Body!, dt)) faults.Add(links[i]);
            TakeOutFaults();
        }
        Flush();
        TakeOutFaults();
    }

    /// <summary>
    /// What joined in this frame becomes bodies and shapes now rather than at the next frame's first step or query: a
    /// level built in play then allocates its bodies in the frame that built it, not in the frame after. Not after a
    /// scene load, the longest frame there is: the new scene's bodies wait for its first step, as before.
    /// </summary>
    protected internal override void OnFrameEnd()
    {
        bool sceneLoaded = Engine.SceneLoads != scenesSeen;
        scenesSeen = Engine.SceneLoads;
        if (disposed) return;
        CutRetiredContacts();
        if (sceneLoaded) return;
        DropRetired();
        if (pendingBodies.Count == 0 && pending.Count == 0) return;
        int joining = pendingBodies.Count + pending.Count;
        Flush();
        // What a frame builds, a level say, is often followed by as much again in play (its balls multiplied, the
        // next level's bursts): room for that is made now too.
        MakeRoom(joining);
    }

    /// <summary>What joined becomes bodies and shapes now, for copies built ahead to keep theirs when they are switched off.</summary>
    internal void BuildJoined() => Flush();

    void Flush()
    {
        for (int i = 0; i < pendingBodies.Count; i++)
        {
            var rb = pendingBodies[i];
            if (rb.World != this || rb.Link is not null) continue;
            CreateLink(rb);
            // A new body takes over the colliders below it that had a farther home.
            subtree.Clear();
            rb.SceneObject.GetComponentsInChildren(subtree);
            for (int j = 0; j < subtree.Count; j++) Enqueue(subtree[j], rebuild: false);
        }
        // The scratch list must not keep colliders alive once their objects are destroyed.
        subtree.Clear();
        pendingBodies.Clear();

        for (int i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            c.Binding.Pending = false;
            if (c.Binding.World == this) Resolve(c);
        }
        pending.Clear();

        for (int i = 0; i < dirtyLinks.Count; i++)
        {
            var link = dirtyLinks[i];
            link.PropertiesDirty = false;
            if (link.Body is not null && link.Index >= 0) ApplyProperties(link);
        }
        dirtyLinks.Clear();
        MakeRoom();
    }

    /// <summary>Puts a collider on the body it belongs to now, building its shape, or refreshes its shape in place.</summary>
    void Resolve(Collider c)
    {
        var target = NearestBody(c) ?? (c.Binding.Link is { IsStatic: true } own ? own : CreateStaticLink(c));
        if (c.Binding.Link != target)
        {
            if (c.Binding.Link is { } old)
            {
                DetachShape(c);
                old.Colliders.Remove(c);
                if (old.IsStatic) RemoveLink(old);
                else MarkDirty(old);
            }
            c.Binding.Link = target;
            target.Colliders.Add(c);
            if (c.SceneObject != target.Object && !target.ChildColliders && target.Index >= 0)
            {
                target.ChildColliders = true;
                childColliderLinks.Add(target);
            }
        }
        else if (c.Binding.Shape is not null && !c.Binding.NeedsRebuild)
        {
            RefreshShape(c);
            return;
        }
        else DetachShape(c);
        c.Binding.NeedsRebuild = false;
        if (target.Body is not null) AttachShape(c);
        MarkDirty(target);
    }

    BodyLink? NearestBody(Collider c)
    {
        for (var o = c.SceneObject; o is not null; o = o.Parent)
            if (o.GetComponent<RigidBody>() is { World: not null, Link: { } link } rb && rb.World == this) return link;
        return null;
    }

    void CreateLink(RigidBody rb)
    {
        bool kept = rb.Parked is not null;
        var link = rb.Parked ?? new BodyLink(rb.SceneObject, rb, movedPoses);
        var body = kept ? Unpark(rb, link) : NewBody(link, rb.Transform);
        rb.Configure(body);
        body.SetMassInertia(rb.Mass);
        if (!kept) body.BeginCollide += recordBeginCollide;
        rb.Link = link;
        MarkDirty(link);
    }

    BodyLink CreateStaticLink(Collider c)
    {
        var link = new BodyLink(c.SceneObject, null, movedPoses);
        NewBody(link, c.Transform).MotionType = JMotion.Static;
        return link;
    }

    JBody NewBody(BodyLink link, Transform t)
    {
        var body = NewJitterBody(link);
        List(link, body, t);
        return body;
    }

    JBody NewJitterBody(BodyLink link)
    {
        var body = world.CreateRigidBody();
        body.Tag = link;
        BodyCapacity.Reserve(body, link.IsStatic ? 16 : 8, link.IsStatic ? 0 : 8);
        return body;
    }

    /// <summary>The kept body, back in play as a new one would come: where its object is, still, asleep in nothing.</summary>
    JBody Unpark(RigidBody rb, BodyLink link)
    {
        var body = link.Body!;
        rb.Parked = null;
        rb.ParkedIn = null;
        kept--;
        link.WasActive = link.MovedByStep = link.ChildColliders = false;
        List(link, body, rb.Transform);
        return body;
    }

    void List(BodyLink link, JBody body, Transform t)
    {
        Vec3 position = t.Position;
        Quat rotation = t.Rotation;
        // Code may have spoilt the pose since the join was checked: such a body waits at the origin and is taken out before any step.
        if (JitterMath.IsFinite(position) && JitterMath.IsFinite(rotation)) Place(body, position, rotation);
        else faults.Add(link);
        link.Body = body;
        t.Watch(link.QueuePoseLook);
        link.PoseVersion = t.WorldVersion;
        link.MovedPass = pass;
        link.Index = links.Count;
        links.Add(link);
    }

    /// <summary>
    /// Room in the world's own lists for every body now in it and every kept one that may come back, made as they
    /// join (the frame that builds a level, or a pool), so that bodies coming back in play grow none of them.
    /// </summary>
    void MakeRoom(int more = 0)
    {
        int bodies = links.Count + kept + more;
        links.EnsureCapacity(bodies);
        // Every link may stir in one step.
        stirred.EnsureCapacity(bodies);
        owners.EnsureCapacity(owners.Count + kept + more);
        triggers.EnsureCapacity(owners.Count + kept + more);
    }

    void RemoveLink(BodyLink link)
    {
        if (link.Body is { } body) world.Remove(body);
        link.Body = null;
        Unlist(link);
    }

    /// <summary>Out of the world's list of links; its Jitter body, if any, is left alone.</summary>
    void Unlist(BodyLink link)
    {
        if (link.Index < 0) return;
        link.Object.Transform.Unwatch(link.QueuePoseLook);
        if (link.ChildColliders) childColliderLinks.Remove(link);
        var last = links[^1];
        links[link.Index] = last;
        last.Index = link.Index;
        links.RemoveAt(links.Count - 1);
        link.Index = -1;
    }

    /// <summary>Friction and bounciness are per Jitter body: the largest of its solid colliders' materials, as Jitter combines pairs.</summary>
    static void ApplyProperties(BodyLink link)
    {
        var body = link.Body!;
        float friction = 0f, bounciness = 0f;
        bool solid = false;
        for (int i = 0; i < link.Colliders.Count; i++)
        {
            var c = link.Colliders[i];
            if (c.IsTrigger || c.Binding.Shape is null) continue;
            friction = Math.Max(friction, c.Material.Friction);
            bounciness = Math.Max(bounciness, c.Material.Bounciness);
            solid = true;
        }
        body.Friction = solid ? friction : PhysicMaterial.Default.Friction;
        body.Restitution = solid ? bounciness : PhysicMaterial.Default.Bounciness;
        if (link.Component is { } rb) body.SetMassInertia(rb.Mass);
    }
}
