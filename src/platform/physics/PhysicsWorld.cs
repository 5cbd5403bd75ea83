using Jitter2;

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
public sealed partial class PhysicsWorld : EngineSystem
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
    readonly List<RigidBody> aheadBodies = new();
    readonly List<Collider> aheadColliders = new();
    readonly TriggerTracker triggers;
    readonly ContactFilter filter;
    readonly ContactQueue contacts = new();
    int nextColliderId;
    /// <summary>Jitter bodies kept out of play for bodies that left or have yet to join.</summary>
    int kept;
    /// <summary>The engine's scene loads as of the last frame end.</summary>
    int scenesSeen;
    int pass = 1;
    bool stepping;
    bool disposed;
    /// <summary>Something has joined: the world steps from then on. Every engine has a world, most engines of tests
    /// and tools never use it, and an empty Jitter step costs about as much as the rest of a small frame.</summary>
    bool inUse;

    public PhysicsWorld()
    {
        UseSolverSettings(world);
        filter = new ContactFilter(world, owners, ignoredGroups);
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
    public bool MultiThreaded { get => filter.Concurrent; set => filter.Concurrent = value; }

    internal World Jitter => world;

    /// <summary>Where faults are reported; standard error when null.</summary>
    internal TextWriter? ErrorOutput { get; set; }

    protected internal override void OnPhysicsStep(float dt)
    {
        if (disposed || !inUse) return;
        stepping = true;
        try
        {
            SyncFromScene(dt);
            world.Step(dt, MultiThreaded);
            WriteBack();
            triggers.Pass(triggerColliders, StirredLinks ?? links, pass, contacts);
            stirred.Clear();
            QueueCollisions();
            pass++;
        }
        finally
        {
            stepping = false;
        }
        contacts.Dispatch();
    }

    /// <summary>The first join: the world steps from now on, with room made for a level's contacts in Jitter's
    /// collections and in the lists that carry contacts to behaviours.</summary>
    void ComeIntoUse()
    {
        if (inUse) return;
        inUse = true;
        WorldCapacity.Reserve(world);
        began.EnsureCapacity(WorldCapacity.Contacts);
        collisions.EnsureCapacity(WorldCapacity.Contacts / 2);
        contacts.EnsureCapacity(WorldCapacity.Contacts / 2);
        triggers.Reserve(WorldCapacity.Contacts / 2);
    }

    public override void Dispose()
    {
        if (disposed) return;
        disposed = true;
        world.Dispose();
    }
}
