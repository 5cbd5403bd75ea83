namespace Quillop.Platform;

/// <summary>Physics queries for code that has no world at hand: they ask the physics world of the engine running on this thread.</summary>
public static class Physics
{
    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider, trigger or solid, that touches the sphere,
    /// in the order the colliders joined the world; returns how many.
    /// </summary>
    public static int OverlapSphere(Vec3 center, float radius, List<Collider> results) =>
        Engine.Current.GetSystem<PhysicsWorld>().OverlapSphere(center, radius, results);
}
