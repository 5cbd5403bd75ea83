namespace Quillop.Platform;

/// <summary>
/// What a pooled copy of a template needs to come back as a fresh one would: the local pose every object of its tree
/// was built with, and its colliders, which join again as new ones.
/// </summary>
internal sealed class PooledCopy
{
    readonly Transform[] transforms;
    readonly (Vec3 position, Quat rotation, Vec3 scale)[] built;
    readonly Collider[] colliders;

    public PooledCopy(Template template, SceneObject root)
    {
        Template = template;
        var objects = new List<SceneObject>();
        root.Walk(objects.Add);
        transforms = new Transform[objects.Count];
        built = new (Vec3, Quat, Vec3)[objects.Count];
        for (int i = 0; i < objects.Count; i++)
        {
            var t = transforms[i] = objects[i].Transform;
            built[i] = (t.LocalPosition, t.LocalRotation, t.LocalScale);
        }
        colliders = root.GetComponentsInChildren<Collider>(includeInactive: true).ToArray();
        bodies = root.GetComponentsInChildren<RigidBody>(includeInactive: true).ToArray();
    }

    readonly RigidBody[] bodies;

    /// <summary>Kept bodies leave the world: the copy is destroyed.</summary>
    public void DiscardBodies()
    {
        for (int i = 0; i < bodies.Length; i++) bodies[i].ParkedIn?.Discard(bodies[i]);
    }

    public Template Template { get; }

    /// <summary>Switched off in its template's pool, waiting to be spawned again.</summary>
    public bool Idle { get; set; }

    /// <summary>Every object back at the pose it was built with; the colliders join again in the order a new copy's would.</summary>
    public void Reset()
    {
        for (int i = 0; i < transforms.Length; i++)
        {
            var t = transforms[i];
            var (position, rotation, scale) = built[i];
            t.LocalPosition = position;
            t.LocalRotation = rotation;
            t.LocalScale = scale;
        }
        for (int i = 0; i < colliders.Length; i++) colliders[i].Binding.Id = 0;
    }
}
