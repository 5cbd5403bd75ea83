using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quillop.Platform;

/// <summary>
/// Room made ahead in a Jitter world's own collections, which Jitter makes small and grows as contacts come: in the
/// steps of play where a level's bodies first touch and its piles grow. Made once, as the world comes into use, in
/// the frame that builds the scene; about 160 KB for the sizes below, much of which a busy level fills anyway.
/// </summary>
/// <remarks>
/// Reaches fields of Jitter2 2.13.0 by name, to be checked again on an upgrade: the contact set (one dictionary per
/// shard), the pools of spare contacts and islands, the island lookup and the sorted lists of the deterministic solve,
/// the bags of contacts made and of shapes moved in a step, the stacks of islands going to sleep and of the tree's
/// free nodes. None of it changes how the world steps: a pooled contact or island is filled as a new one is, and the
/// lists are cleared before each use.
/// </remarks>
static class WorldCapacity
{
    /// <summary>Contacts alive at once and spare in the pool, over a busy level; bodies in islands.</summary>
    public const int Contacts = 512, Bodies = 512;

    /// <summary>Islands split off as piles break up, each with room for a few bodies.</summary>
    const int SpareIslands = 128, IslandBodies = 8;

    public static void Reserve(World world)
    {
        var shards = (Dictionary<ArbiterKey, Arbiter>[])Field(Field(world, "arbiters"), "dictionaries");
        // Keys spread evenly over the shards; twice the even share leaves room for the uneven ones.
        for (int i = 0; i < shards.Length; i++) shards[i].EnsureCapacity(2 * Contacts / shards.Length);
        var pool = ArbiterPool(world);
        pool.EnsureCapacity(Contacts);
        while (pool.Count < Contacts) pool.Push(new Arbiter());
        var islands = IslandPool(world);
        islands.EnsureCapacity(SpareIslands);
        while (islands.Count < SpareIslands)
        {
            var island = new Island();
            IslandBodiesOf(island).EnsureCapacity(IslandBodies);
            islands.Push(island);
        }
        HandleToIsland(world).EnsureCapacity(Bodies);
        EnsureCapacity(Field(world, "islandRanges"), Bodies);
        EnsureCapacity(Field(world, "sortedContacts"), Contacts);
        EnsureCapacity(Field(world, "deferredArbiters"), Contacts / 2);
        EnsureCapacity(Field(world.DynamicTree, "movedProxies"), Bodies);
        DispatchArbiters(world).EnsureCapacity(Contacts / 2);
        SleepingIslands(world).EnsureCapacity(Bodies);
        FreeNodes(world.DynamicTree).EnsureCapacity(2 * Bodies);
        ReadyDeepContactTest();
    }

    /// <summary>
    /// Jitter's test for a pair sunk deeper than MPR is trusted for (a box thrown into a slab, say) refines it with EPA,
    /// whose hull buffers, about 35 KB, are made at the first such test on each thread: run one now, on the thread that
    /// steps the world, on two boxes sunk halfway into each other.
    /// </summary>
    static void ReadyDeepContactTest()
    {
        var box = new BoxShape(1);
        var identity = JQuaternion.Identity;
        NarrowPhase.MprEpa(box, box, identity, identity, JVector.Zero, new JVector(0.5f, 0, 0),
            out _, out _, out _, out _, epaThreshold: 0);
    }

    // The contact set, the sorted lists and the bags are of Jitter's internal types, which accessors cannot name: read by reflection, once a world.
    static object Field(object owner, string name) =>
        owner.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(owner)
        ?? throw new MissingFieldException(owner.GetType().FullName, name);

    static void EnsureCapacity(object collection, int capacity) =>
        collection.GetType().GetMethod(nameof(List<int>.EnsureCapacity), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(int)])!
            .Invoke(collection, [capacity]);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    static extern ref Stack<Arbiter> ArbiterPool(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    static extern ref Stack<Island> IslandPool(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    static extern ref HashSet<JBody> IslandBodiesOf(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "handleToIsland")]
    static extern ref Dictionary<int, int> HandleToIsland(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "dispatchArbiters")]
    static extern ref List<Arbiter> DispatchArbiters(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "inactivateIslands")]
    static extern ref Stack<(Island, bool)> SleepingIslands(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "freeNodes")]
    static extern ref Stack<int> FreeNodes(DynamicTree tree);
}
