using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Arbiter = Jitter2.Dynamics.Arbiter;
using JBody = Jitter2.Dynamics.RigidBody;
using JMotion = Jitter2.Dynamics.MotionType;
using MassMode = Jitter2.Dynamics.MassInertiaUpdateMode;

namespace Quillop.Platform;

/// <summary>
/// The scene's rigid-body world (Jitter underneath, in its deterministic solve mode): stepped in every physics step,
/// with trigger and collision contacts delivered after the step, on this thread, in join order.
/// </summary>
/// <remarks>
/// Colliders and bodies join when enabled and leave when disabled or destroyed, with the exits that implies at once.
/// Joining takes effect at the next step or query, so a template's components may come up in any order. Poses that
/// code gives static and kinematic objects are pushed in before each step; dynamic bodies' poses are written back
/// after it. A body whose pose or velocity stops being a number is taken out, and said so once on standard error.
/// </remarks>
public sealed class PhysicsWorld : EngineSystem
{
    readonly World world = new();
    readonly List<BodyLink> links = new();
    /// <summary>Links whose object's world pose may have changed since the last look (their transforms said so).</summary>
    readonly List<BodyLink> movedPoses = new();
    /// <summary>Links carrying colliders on child objects, which may move under the body's own object.</summary>
    readonly List<BodyLink> childColliderLinks = new();
    readonly List<RigidBody> pendingBodies = new();
    readonly List<Collider> pending = new();
    readonly List<BodyLink> dirtyLinks = new();
    readonly List<BodyLink> faults = new();
    readonly List<Collider> triggerColliders = new();
    readonly ShapeOwners owners = new();
    readonly List<Collider> subtree = new();
    readonly List<IDynamicTreeProxy> candidates = new();
    readonly List<(ulong, ulong)> began = new();
    readonly List<ColliderPair> collisions = new();
    readonly SphereShape probe = new(1f);
    readonly Action<Arbiter> recordBeginCollide;
    readonly TriggerTracker triggers;
    readonly ContactQueue contacts = new();
    readonly Dictionary<string, int> groupNumbers = new(StringComparer.Ordinal);
    /// <summary>By group number (0 for none), the bit of each group it makes no contacts with.</summary>
    readonly ulong[] ignoredGroups = new ulong[MaxGroups + 1];
    int nextColliderId;
    int pass = 1;
    bool stepping;
    bool disposed;

    /// <summary>Collision groups a world tells apart: one bit each in a 64-bit mask, bit 0 standing for no group.</summary>
    public const int MaxGroups = 63;

    static readonly Comparison<Collider> ByJoinOrder = static (a, b) => a.Id.CompareTo(b.Id);

    public PhysicsWorld()
    {
        UseSolverSettings(world);
        var filter = new ContactFilter(world, owners, ignoredGroups);
        world.BroadPhaseFilter = filter;
        world.DynamicTree.Filter = filter.MayPair;
        recordBeginCollide = RecordBeginCollide;
        triggers = new TriggerTracker(world.DynamicTree, owners);
    }

    /// <summary>How every world of the layer solves; measurements give a bare Jitter world the same.</summary>
    internal static void UseSolverSettings(World world)
    {
        world.SolveMode = SolveMode.Deterministic;
        // Six passes with bias, as Jitter's default, but two without instead of four: piles in the bins settle alike
        // with two, and the other two cost about a tenth of a busy step.
        world.SolverIterations = (6, 2);
        // Extra points between flat faces help large boxes settle; what moves in the scene is balls and small shards,
        // whose contacts the filter makes itself.
        world.EnableAuxiliaryContactPoints = false;
    }

    /// <summary>Steps on Jitter's worker threads; results stay the same bit for bit, since the solve mode is deterministic.</summary>
    public bool MultiThreaded { get; set; }

    internal World Jitter => world;

    /// <summary>Where faults are reported; standard error when null.</summary>
    internal TextWriter? ErrorOutput { get; set; }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider, trigger or solid, that touches the sphere,
    /// in join order; returns how many.
    /// </summary>
    public int OverlapSphere(Vec3 center, float radius, List<Collider> results)
    {
        results.Clear();
        if (disposed || !(radius >= 0) || !JitterMath.IsFinite(center)) return 0;
        SyncFromScene(0f);
        probe.Radius = Math.Max(radius, Collider.MinSize);
        var c = center.ToJitter();
        var box = new JBoundingBox(new JVector(c.X - radius, c.Y - radius, c.Z - radius), new JVector(c.X + radius, c.Y + radius, c.Z + radius));
        candidates.Clear();
        world.DynamicTree.Query(candidates, in box);
        var identity = JQuaternion.Identity;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not RigidBodyShape shape || owners.Find(shape) is not { } collider) continue;
            JQuaternion orientation = shape.RigidBody.Orientation;
            JVector position = shape.RigidBody.Position;
            if (ShapeOverlap.Test(probe, in c, in identity, shape, in position, in orientation)) results.Add(collider);
        }
        results.Sort(ByJoinOrder);
        return results.Count;
    }

    /// <summary>
    /// Colliders of the two groups (or of one group among themselves, when both are the same) make no contacts with
    /// each other from the next step on. Groups are named by <see cref="Collider.CollisionGroup"/>.
    /// </summary>
    public void IgnoreCollisions(string groupA, string groupB)
    {
        int a = GroupNumber(groupA), b = GroupNumber(groupB);
        ignoredGroups[a] |= 1UL << b;
        ignoredGroups[b] |= 1UL << a;
    }

    int GroupNumber(string group)
    {
        ArgumentException.ThrowIfNullOrEmpty(group);
        if (groupNumbers.TryGetValue(group, out int number)) return number;
        if (groupNumbers.Count == MaxGroups)
            throw new InvalidOperationException($"collision group '{group}' is one more than the {MaxGroups} a world tells apart");
        number = groupNumbers.Count + 1;
        groupNumbers[group] = number;
        return number;
    }

    protected internal override void OnPhysicsStep(float dt)
    {
        if (disposed) return;
        stepping = true;
        try
        {
            SyncFromScene(dt);
            world.Step(dt, MultiThreaded);
            WriteBack();
            triggers.Pass(triggerColliders, links, pass, contacts);
            QueueCollisions();
            pass++;
        }
        finally
        {
            stepping = false;
        }
        contacts.Dispatch();
    }

    public override void Dispose()
    {
        if (disposed) return;
        disposed = true;
        world.Dispose();
    }

    // ---- joining and leaving ----

    internal void Join(Collider c)
    {
        RefuseNonFinite(c.SceneObject, c.Center, c.GetType().Name);
        if (disposed) return;
        c.World = this;
        if (c.Id == 0) c.Id = ++nextColliderId;
        Enqueue(c, rebuild: false);
    }

    internal void Join(RigidBody rb)
    {
        RefuseNonFinite(rb.SceneObject, Vec3.zero, nameof(RigidBody));
        if (disposed) return;
        rb.World = this;
        pendingBodies.Add(rb);
    }

    internal void Leave(Collider c)
    {
        if (c.World != this) return;
        c.World = null;
        if (disposed) return;
        if (c.Link is { } link)
        {
            DetachShape(c);
            link.Colliders.Remove(c);
            c.Link = null;
            if (link.IsStatic) RemoveLink(link);
            else MarkDirty(link);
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
        for (int i = 0; i < link.Colliders.Count; i++)
        {
            var c = link.Colliders[i];
            DetachShape(c);
            c.Link = null;
            Enqueue(c, rebuild: true);
        }
        link.Colliders.Clear();
        RemoveLink(link);
    }

    internal void Reshape(Collider c) => Enqueue(c, rebuild: false);

    internal void Rebuild(Collider c) => Enqueue(c, rebuild: true);

    internal void MaterialChanged(Collider c)
    {
        if (c.Link is { } link) MarkDirty(link);
    }

    static void RefuseNonFinite(SceneObject o, Vec3 center, string kind)
    {
        var t = o.Transform;
        Vec3 position = t.Position;
        if (JitterMath.IsFinite(position) && JitterMath.IsFinite(t.Rotation) && JitterMath.IsFinite(center)) return;
        throw new InvalidOperationException(
            $"{kind} on '{o.Name}' cannot join the physics world: its position {position} or centre {center} is not a number");
    }

    void Enqueue(Collider c, bool rebuild)
    {
        if (rebuild) c.NeedsRebuild = true;
        if (c.Pending || c.World != this) return;
        c.Pending = true;
        pending.Add(c);
    }

    void MarkDirty(BodyLink link)
    {
        if (link.PropertiesDirty) return;
        link.PropertiesDirty = true;
        dirtyLinks.Add(link);
    }

    // ---- bringing the scene into the world ----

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
            c.Pending = false;
            if (c.World == this) Resolve(c);
        }
        pending.Clear();

        for (int i = 0; i < dirtyLinks.Count; i++)
        {
            var link = dirtyLinks[i];
            link.PropertiesDirty = false;
            if (link.Body is not null) ApplyProperties(link);
        }
        dirtyLinks.Clear();
    }

    /// <summary>Puts a collider on the body it belongs to now, building its shape, or refreshes its shape in place.</summary>
    void Resolve(Collider c)
    {
        var target = NearestBody(c) ?? (c.Link is { IsStatic: true } own ? own : CreateStaticLink(c));
        if (c.Link != target)
        {
            if (c.Link is { } old)
            {
                DetachShape(c);
                old.Colliders.Remove(c);
                if (old.IsStatic) RemoveLink(old);
                else MarkDirty(old);
            }
            c.Link = target;
            target.Colliders.Add(c);
            if (c.SceneObject != target.Object && !target.ChildColliders && target.Index >= 0)
            {
                target.ChildColliders = true;
                childColliderLinks.Add(target);
            }
        }
        else if (c.Shape is not null && !c.NeedsRebuild)
        {
            RefreshShape(c);
            return;
        }
        else DetachShape(c);
        c.NeedsRebuild = false;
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
        var link = new BodyLink(rb.SceneObject, rb, movedPoses);
        var body = NewBody(link, rb.Transform);
        rb.Configure(body);
        body.SetMassInertia(rb.Mass);
        body.BeginCollide += recordBeginCollide;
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
        var body = world.CreateRigidBody();
        body.Tag = link;
        Vec3 position = t.Position;
        Quat rotation = t.Rotation;
        // Code may have spoilt the pose since the join was checked: such a body waits at the origin and is taken out before any step.
        if (JitterMath.IsFinite(position) && JitterMath.IsFinite(rotation)) Place(body, position, rotation);
        else faults.Add(link);
        link.Body = body;
        link.PoseVersion = t.WorldVersion;
        t.PoseChanged += link.QueuePoseLook;
        link.MovedPass = pass;
        link.Index = links.Count;
        links.Add(link);
        return body;
    }

    void RemoveLink(BodyLink link)
    {
        if (link.Body is { } body) world.Remove(body);
        link.Body = null;
        if (link.Index < 0) return;
        link.Object.Transform.PoseChanged -= link.QueuePoseLook;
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
            if (c.IsTrigger || c.Shape is null) continue;
            friction = Math.Max(friction, c.Material.Friction);
            bounciness = Math.Max(bounciness, c.Material.Bounciness);
            solid = true;
        }
        body.Friction = solid ? friction : PhysicMaterial.Default.Friction;
        body.Restitution = solid ? bounciness : PhysicMaterial.Default.Bounciness;
        if (link.Component is { } rb) body.SetMassInertia(rb.Mass);
    }

    void AttachShape(Collider c)
    {
        var link = c.Link!;
        ShapePose(c, link, out var scale, out var offset, out var rotation);
        var primitive = c.CreatePrimitive(scale);
        RigidBodyShape shape = IsOrigin(offset, rotation)
            ? primitive
            : new TransformedShape(primitive, offset.ToJitter(), JMatrix.CreateFromQuaternion(rotation.ToJitter()));
        c.Primitive = primitive;
        c.Shape = shape;
        c.AppliedScale = scale;
        c.AppliedOffset = offset;
        c.AppliedRotation = rotation;
        c.SizeChanged = false;
        c.RelativeStamp = TransformStamp.Of(c.Transform, link.Object.Transform);
        // Known before Jitter sees the shape, since the broad-phase filter looks it up.
        owners.Add(shape, c);
        c.CountedAsTrigger = c.IsTrigger;
        if (c.CountedAsTrigger)
        {
            link.Triggers++;
            triggerColliders.Add(c);
        }
        c.CountedGroup = c.CollisionGroup is { } group ? GroupNumber(group) : 0;
        if (c.CountedGroup != 0) link.Grouped++;
        link.Body!.AddShape(shape, MassMode.Preserve);
        link.MovedPass = pass;
    }

    void DetachShape(Collider c)
    {
        if (c.Shape is not { } shape) return;
        var link = c.Link!;
        if (c.CountedAsTrigger)
        {
            link.Triggers--;
            triggerColliders.Remove(c);
            c.CountedAsTrigger = false;
        }
        if (c.CountedGroup != 0)
        {
            link.Grouped--;
            c.CountedGroup = 0;
        }
        owners.Remove(shape);
        link.Body?.RemoveShape(shape, MassMode.Preserve);
        c.Shape = null;
        c.Primitive = null;
    }

    /// <summary>Updates size and placement in place, so ongoing contacts survive a growing or moving collider.</summary>
    void RefreshShape(Collider c)
    {
        var link = c.Link!;
        ShapePose(c, link, out var scale, out var offset, out var rotation);
        c.RelativeStamp = TransformStamp.Of(c.Transform, link.Object.Transform);
        bool wrapped = c.Shape != c.Primitive;
        if (wrapped == IsOrigin(offset, rotation))
        {
            DetachShape(c);
            AttachShape(c);
            MarkDirty(link);
            return;
        }
        bool resized = c.SizeChanged || !Same(scale, c.AppliedScale);
        bool moved = !Same(offset, c.AppliedOffset) || rotation.q != c.AppliedRotation.q;
        if (!resized && !moved) return;
        if (resized) c.ResizePrimitive(c.Primitive!, scale);
        if (wrapped)
        {
            var placed = (TransformedShape)c.Shape!;
            placed.Transformation = JMatrix.CreateFromQuaternion(rotation.ToJitter());
            placed.Translation = offset.ToJitter();
        }
        world.DynamicTree.Update(c.Shape!);
        c.AppliedScale = scale;
        c.AppliedOffset = offset;
        c.AppliedRotation = rotation;
        c.SizeChanged = false;
        link.MovedPass = pass;
        MarkDirty(link);
    }

    /// <summary>The collider's world scale and its shape's place in its body's (unscaled) frame.</summary>
    static void ShapePose(Collider c, BodyLink link, out Vec3 scale, out Vec3 offset, out Quat rotation)
    {
        var t = c.Transform;
        scale = t.LossyScale;
        Vec3 local = Vec3.Scale(c.Center, scale);
        if (c.SceneObject == link.Object)
        {
            offset = local;
            rotation = Quat.identity;
            return;
        }
        var bodyTransform = link.Object.Transform;
        Quat inverse = Quat.Inverse(bodyTransform.Rotation);
        Quat own = t.Rotation;
        offset = inverse * (t.Position + own * local - bodyTransform.Position);
        rotation = inverse * own;
    }

    static bool IsOrigin(Vec3 offset, Quat rotation) =>
        offset.x == 0f && offset.y == 0f && offset.z == 0f && rotation.q == System.Numerics.Quaternion.Identity;

    static bool Same(Vec3 a, Vec3 b) => a.x == b.x && a.y == b.y && a.z == b.z;

    /// <summary>Pushes in a pose that code gave the object since the last look; false when that pose is not a number.</summary>
    bool FollowTransform(BodyLink link, JBody body)
    {
        var t = link.Object.Transform;
        // Reading the version keeps the world pose, so the next change here or above is announced again.
        int version = t.WorldVersion;
        if (version == link.PoseVersion) return true;
        link.PoseVersion = version;
        Vec3 position = t.Position;
        Quat rotation = t.Rotation;
        if (!JitterMath.IsFinite(position) || !JitterMath.IsFinite(rotation)) return false;
        Place(body, position, rotation);
        link.MovedPass = pass;
        for (int i = 0; i < link.Colliders.Count; i++) Recheck(link.Colliders[i]);
        return true;
    }

    /// <summary>Colliders on child objects moved, reparented or rescaled under the body's object.</summary>
    void FollowChildColliders(BodyLink link)
    {
        var t = link.Object.Transform;
        for (int i = 0; i < link.Colliders.Count; i++)
        {
            var c = link.Colliders[i];
            if (c.SceneObject != link.Object && TransformStamp.Of(c.Transform, t) != c.RelativeStamp) Recheck(c);
        }
    }

    /// <summary>
    /// Each of Jitter's pose setters reinserts the body's shapes in its tree and drops its contacts, so the rotation
    /// goes in underneath and the position setter does that once for both.
    /// </summary>
    static void Place(JBody body, Vec3 position, Quat rotation)
    {
        body.Data.Orientation = rotation.ToJitter();
        body.Position = position.ToJitter();
    }

    /// <summary>A moved collider may have been reparented onto another body, or rescaled.</summary>
    void Recheck(Collider c)
    {
        if (c.Shape is null) return;
        var home = NearestBody(c);
        if (home is null ? !c.Link!.IsStatic : home != c.Link) Enqueue(c, rebuild: true);
        else RefreshShape(c);
    }

    // ---- after the step ----

    void WriteBack()
    {
        for (int i = 0; i < links.Count; i++)
        {
            var link = links[i];
            if (link.Component is not { } rb) continue;
            var body = link.Body!;
            bool active = body.IsActive;
            link.MovedByStep = active || link.WasActive;
            link.WasActive = active;
            var t = link.Object.Transform;
            if (rb.IsKinematic)
            {
                // Jitter reaches the target only to rounding; the move promises to land on it. The nudge goes in
                // underneath: the position setter would reinsert the shapes in the tree and drop the body's contacts
                // every step, and the tree's boxes are padded far beyond a rounding error.
                if (!rb.TakeMoveTarget(out var target)) continue;
                body.Data.Position = target.ToJitter();
                t.Position = target;
            }
            else
            {
                if (!link.MovedByStep) continue;
                JVector position = body.Position;
                JQuaternion orientation = body.Orientation;
                if (!JitterMath.IsFinite(position) || !JitterMath.IsFinite(orientation.ToQuat()))
                {
                    faults.Add(link);
                    continue;
                }
                t.Position = position.ToVec3();
                t.Rotation = orientation.ToQuat();
            }
            link.PoseVersion = t.WorldVersion;
        }
        TakeOutFaults();
    }

    void TakeOutFaults()
    {
        for (int i = 0; i < faults.Count; i++) TakeOut(faults[i]);
        faults.Clear();
    }

    /// <summary>Takes a body whose pose went bad out of the world; its colliders wait, parked, until it leaves and joins again.</summary>
    void TakeOut(BodyLink link)
    {
        if (link.Body is null) return;
        (ErrorOutput ?? Console.Error).WriteLine(
            $"physics: '{link.Object.Name}' was taken out of the physics world: its position or velocity is not a number");
        for (int i = 0; i < link.Colliders.Count; i++)
        {
            var c = link.Colliders[i];
            DetachShape(c);
            triggers.RemovePairsOf(c, contacts);
            contacts.CancelCollisions(c);
        }
        RemoveLink(link);
    }

    /// <summary>Jitter raises this on both bodies of a new contact, on the stepping thread; duplicates go after the step.</summary>
    void RecordBeginCollide(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        lock (began) began.Add((key.Key1, key.Key2));
    }

    void QueueCollisions()
    {
        if (began.Count == 0) return;
        collisions.Clear();
        for (int i = 0; i < began.Count; i++)
        {
            var (shapeA, shapeB) = began[i];
            if (owners.Find(shapeA) is { } a && owners.Find(shapeB) is { } b)
                collisions.Add(ColliderPair.Of(a, b));
        }
        began.Clear();
        collisions.Sort(ColliderPair.ByKey);
        long last = 0;
        for (int i = 0; i < collisions.Count; i++)
        {
            if (collisions[i].Key == last) continue;
            last = collisions[i].Key;
            contacts.CollisionEnter(collisions[i]);
        }
    }
}
