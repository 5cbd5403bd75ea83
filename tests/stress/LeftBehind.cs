using System.Runtime.CompilerServices;
using Quillop.Platform;

namespace Quillop.Tests.Stress;

/// <summary>
/// Finds what the engine still holds of destroyed objects: entries in its lists of roots, behaviours, renderers,
/// cameras and physics bodies that belong to a destroyed object; and, through weak references, whole trees that
/// something (a routine, a scheduled operation, a system's scratch list, a static) keeps from being collected.
/// </summary>
sealed class LeftBehind
{
    readonly List<(WeakReference tree, string what)> watched = new();

    /// <summary>Watches <paramref name="tree"/>, just destroyed, so that a later <see cref="Uncollected"/> names it if it lives on.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Watch(SceneObject tree, string what)
    {
        if (!tree.Destroyed) throw new InvalidOperationException($"{what} is not destroyed");
        watched.Add((new WeakReference(tree), what));
    }

    /// <summary>The watched trees still alive after a full collection, with what holds them; they stop being watched either way.</summary>
    public List<string> Uncollected(Engine engine, object? harness = null)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var alive = new List<string>();
        foreach (var (tree, what) in watched)
            if (tree.Target is { } held) alive.Add($"{what}, held by {HoldingPath.To(held, engine, harness) ?? "nothing the engine, the game or the tests reach"}");
        watched.Clear();
        return alive;
    }

    /// <summary>Every registration of a destroyed object in the engine's lists, named.</summary>
    public static List<string> Registered(Engine engine)
    {
        var found = new List<string>();
        foreach (var root in engine.Roots)
            if (root.Destroyed) found.Add($"root '{root.Name}'");
        foreach (var b in engine.Behaviours)
            if (b.Destroyed || b.SceneObject.Destroyed) found.Add($"behaviour {b.GetType().Name} on '{b.SceneObject.Name}'");
        var render = engine.RenderWorld;
        foreach (var r in render.Renderers)
            if (r.Destroyed || r.SceneObject.Destroyed) found.Add($"renderer on '{r.SceneObject.Name}'");
        foreach (var c in render.Cameras)
            if (c.Destroyed || c.SceneObject.Destroyed) found.Add($"camera on '{c.SceneObject.Name}'");
        foreach (var body in engine.PhysicsWorld.Jitter.RigidBodies)
        {
            if (body.Tag is not BodyLink link) continue;
            if (link.Object.Destroyed) found.Add($"physics body of '{link.Object.Name}'");
            foreach (var c in link.Colliders)
                if (c.Destroyed || c.SceneObject.Destroyed) found.Add($"collider on '{c.SceneObject.Name}'");
        }
        return found;
    }
}
