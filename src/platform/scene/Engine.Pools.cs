namespace Quillop.Platform;

// Copies of templates kept for reuse: what is spawned and destroyed many times in play is built once.
public sealed partial class Engine
{
    readonly Dictionary<Template, List<SceneObject>> idleCopies = new();

    /// <summary>
    /// Spawns a copy of <paramref name="template"/> as <see cref="Spawn(Template, Vec3, Quat, SceneObject?)"/> does, but
    /// takes a copy kept back from an earlier destroy when there is one; destroying it later keeps it back again, up
    /// to the template's <see cref="Template.PoolSize"/>. A kept copy comes back as a new one would: the poses it was
    /// built with, its bodies joining anew, its enable moments delivered again. State code gave it is its own to reset.
    /// </summary>
    public SceneObject SpawnPooled(Template template, Vec3 position, Quat rotation)
    {
        if (idleCopies.TryGetValue(template, out var idle) && idle.Count > 0)
        {
            var copy = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            copy.Pooled!.Idle = false;
            copy.Pooled.Reset();
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            copy.SetActive(true);
            return copy;
        }
        return SpawnCopy(template, position, rotation);
    }

    SceneObject SpawnCopy(Template template, Vec3 position, Quat rotation)
    {
        var root = Spawn(template, position, rotation);
        if (template.PoolSize > 0) root.Pooled = new PooledCopy(template, root);
        return root;
    }

    /// <summary>
    /// Builds copies of <paramref name="template"/> until its pool is full, with their bodies and shapes, and keeps
    /// them back switched off as destroyed ones are kept, so the first of them spawned in play builds nothing. For a
    /// scene built before the first frame (the host's start scene, made while the window opens): a scene load in play
    /// is the longest frame there is, and filling a pool there makes it longer still. Kept copies outlive scene loads,
    /// so a pool filled once stays filled.
    /// </summary>
    public void FillPool(Template template)
    {
        var idle = Idle(template);
        int wanted = template.PoolSize - idle.Count;
        if (wanted <= 0) return;
        var copies = new SceneObject[wanted];
        int mark = building.Count;
        for (int i = 0; i < wanted; i++) copies[i] = SpawnCopy(template, Vec3.zero, Quat.identity);
        // Inside a scene's build the copies would join only once the whole scene goes live, after they are kept back
        // switched off, so none would have a body: they go live now.
        if (buildDepth > 0) GoLiveFrom(mark);
        PhysicsWorld.BuildJoined();
        for (int i = 0; i < wanted; i++) KeepBack(copies[i]);
    }

    /// <summary>Copies kept back for <paramref name="template"/>, switched off.</summary>
    public int IdleCopies(Template template) => idleCopies.TryGetValue(template, out var idle) ? idle.Count : 0;

    /// <summary>A pooled copy due to be destroyed is switched off and kept instead, while its template's pool has room.</summary>
    bool KeepBack(SceneObject o)
    {
        if (o.Pooled is not { } pooled || o.Destroyed || o.Parent is not null || !o.ActiveSelf) return false;
        var idle = Idle(pooled.Template);
        if (idle.Count >= pooled.Template.PoolSize) return false;
        o.SetActive(false);
        idle.Add(o);
        pooled.Idle = true;
        return true;
    }

    List<SceneObject> Idle(Template template)
    {
        if (!idleCopies.TryGetValue(template, out var idle)) idleCopies[template] = idle = new List<SceneObject>(template.PoolSize);
        return idle;
    }

    /// <summary>
    /// A kept copy is switched off under no parent and comes back as it was built, so it belongs to no scene: a scene
    /// load leaves it in its pool rather than destroying it and building it again in the next scene's play.
    /// </summary>
    static bool IsIdle(SceneObject o) => o.Pooled is { Idle: true };

    /// <summary>A kept copy destroyed for good leaves its pool and its kept bodies the world, so nothing holds it.</summary>
    void ForgetKept(SceneObject o)
    {
        if (o.Pooled is not { Idle: true } pooled || !idleCopies.TryGetValue(pooled.Template, out var idle) || !idle.Remove(o)) return;
        pooled.Idle = false;
        pooled.DiscardBodies();
    }
}
