using Quillop.Platform;

namespace Quillop.Tests.Stress;

/// <summary>What a long run must not grow: live scene objects, physics bodies, and the process's managed bytes after a full collection.</summary>
/// <remarks>
/// Copies idle in a pool are left out of the objects and bodies: a pool fills from what play destroys, so how full it
/// is says how many bursts the run has seen, not a leak; the engine bounds it by the template's pool size.
///
/// The bytes are the whole process's, so they are the game's only while no other test runs: the soak belongs to the
/// game's collection, which turns parallel running off, and xunit runs such collections one at a time after every
/// parallel one has finished.
/// </remarks>
readonly record struct SoakFigures(int Objects, int Bodies, long Bytes)
{
    public static SoakFigures Take(Engine engine)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long bytes = GC.GetTotalMemory(forceFullCollection: true);
        int objects = 0, idleBodies = 0;
        var roots = engine.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (IsIdleCopy(roots[i])) idleBodies += KeptBodies(roots[i]);
            else objects += CountLive(roots[i]);
        }
        return new SoakFigures(objects, engine.PhysicsWorld.Jitter.RigidBodies.Count - idleBodies, bytes);
    }

    public static bool IsIdleCopy(SceneObject root) => root.Pooled is not null && !root.ActiveSelf && !root.Destroyed;

    static int KeptBodies(SceneObject root)
    {
        int n = 0;
        foreach (var body in root.GetComponentsInChildren<RigidBody>(includeInactive: true))
            if (body.Parked is not null) n++;
        return n;
    }

    static int CountLive(SceneObject o)
    {
        if (o.Destroyed) return 0;
        int n = 1;
        for (int i = 0; i < o.Children.Count; i++) n += CountLive(o.Children[i]);
        return n;
    }

    /// <summary>Each measure's change from <paramref name="first"/>, as a fraction of it.</summary>
    public (double objects, double bodies, double bytes) ChangeFrom(SoakFigures first) =>
        (Change(Objects, first.Objects), Change(Bodies, first.Bodies), Change(Bytes, first.Bytes));

    static double Change(double now, double first) => (now - first) / first;

    public override string ToString() => $"{Objects} objects, {Bodies} bodies, {Bytes / 1024.0 / 1024.0:0.0} MB";
}
