using System.Reflection;

namespace Quillop.Platform;

public sealed partial class Engine
{
    readonly List<SceneObject> roots = new();
    readonly List<Behaviour> behaviours = new();
    readonly List<Behaviour> physicsList = new(), frameList = new(), lateList = new();
    readonly List<Behaviour?> pendingStart = new();
    readonly List<SceneObject> pendingDestroy = new();
    readonly List<(SceneObject target, double left)> delayedDestroy = new();
    readonly List<Component> pendingComponentDestroy = new();
    List<SceneObject> building = new();
    int buildDepth;
    int nextOrder;
    bool listsDirty;
    int destroying;

    /// <summary>Disable moments now come from a destroy, not a switch-off: what is kept for a switch-off can go at once.</summary>
    internal bool Destroying => destroying > 0;

    static readonly Dictionary<Type, (bool physics, bool frame, bool late)> overrides = new();

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Live behaviours in creation order.</summary>
    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>Makes a new object. Inside a template build its moments wait until the build ends.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name) { Live = buildDepth == 0 };
        AddRoot(o);
        if (parent is not null) o.SetParent(parent, keepWorldPose: false);
        if (!o.Live) building.Add(o);
        return o;
    }

    /// <summary>Builds a tree with every moment held back until <paramref name="build"/> returns, then delivers creation and enable.</summary>
    public T Build<T>(Func<T> build)
    {
        buildDepth++;
        T result;
        try { result = build(); }
        finally { buildDepth--; }
        if (buildDepth == 0) GoLive();
        return result;
    }

    void GoLive()
    {
        var made = building;
        building = new List<SceneObject>();
        Deliver(made);
    }

    /// <summary>The objects built since <paramref name="mark"/> go live now, ahead of the build around them.</summary>
    void GoLiveFrom(int mark)
    {
        var made = building.GetRange(mark, building.Count - mark);
        building.RemoveRange(mark, made.Count);
        Deliver(made);
    }

    void Deliver(List<SceneObject> made)
    {
        foreach (var o in made) o.Live = true;
        foreach (var o in made)
        {
            if (o.Destroyed || !o.ActiveInHierarchy) continue;
            var components = o.ComponentList;
            for (int i = 0; i < components.Count; i++) DeliverCreateAndEnable(components[i]);
        }
    }

    /// <summary>Spawns a copy of <paramref name="template"/> at a world pose, optionally under a parent.</summary>
    public SceneObject Spawn(Template template, Vec3 position, Quat rotation, SceneObject? parent = null) =>
        Build(() =>
        {
            var root = BuildTemplate(template);
            if (parent is not null) root.SetParent(parent, keepWorldPose: false);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            return root;
        });

    /// <summary>Spawns a copy of <paramref name="template"/> keeping its own pose, relative to <paramref name="parent"/> when given.</summary>
    public SceneObject Spawn(Template template, SceneObject? parent = null) =>
        Build(() =>
        {
            var root = BuildTemplate(template);
            if (parent is not null) root.SetParent(parent, keepWorldPose: false);
            return root;
        });

    /// <summary>
    /// Spawns a copy of <paramref name="template"/> and destroys it at once, its creation, enable, disable and destroy
    /// moments delivered but no frame run: its code is loaded and bound, which the first copy spawned in play would pay
    /// for otherwise. For an engine of its own, a warm-up's, since the copy's behaviours run there.
    /// </summary>
    public void Rehearse(Template template) => DestroyNow(Spawn(template));

    /// <summary>Runs a template's builder; one that throws leaves nothing of its half-made tree and gives an empty object in its place.</summary>
    SceneObject BuildTemplate(Template template)
    {
        int mark = building.Count;
        if (Faults.TryGet(template, this, static (t, engine) => t.Build(engine), "build", out var root)) return root;
        for (int i = building.Count - 1; i >= mark; i--) DestroyNow(building[i]);
        building.RemoveRange(mark, building.Count - mark);
        return Create(template.Name);
    }

    /// <summary>Destroys the object and its children at the end of this frame, or after a delay in scaled seconds.</summary>
    public void Destroy(SceneObject target, float delaySeconds = 0f)
    {
        if (target.Destroyed) return;
        if (delaySeconds > 0) delayedDestroy.Add((target, delaySeconds));
        else pendingDestroy.Add(target);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component target)
    {
        if (!target.Destroyed) pendingComponentDestroy.Add(target);
    }

    /// <summary>Marks a root object (or the root above it) to survive scene loads.</summary>
    public void KeepOnLoad(SceneObject target)
    {
        var root = target;
        while (root.Parent is not null) root = root.Parent;
        root.KeepOnLoad = true;
    }

    /// <summary>The first object active in the hierarchy with the tag, in scene order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        for (int i = 0; i < roots.Count; i++)
            if (FindWithTag(roots[i], tag) is { } found) return found;
        return null;
    }

    static SceneObject? FindWithTag(SceneObject o, string tag)
    {
        if (!o.ActiveInHierarchy || o.Destroyed) return null;
        if (o.Tag == tag) return o;
        for (int i = 0; i < o.Children.Count; i++)
            if (FindWithTag(o.Children[i], tag) is { } found) return found;
        return null;
    }

    /// <summary>Every object active in the hierarchy with the tag, in scene order.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var r in roots) r.Walk(o => { if (o.ActiveInHierarchy && !o.Destroyed && o.Tag == tag) list.Add(o); });
        return list;
    }

    /// <summary>The first live behaviour of type <typeparamref name="T"/> whose object is active, in creation order.</summary>
    public T? FindBehaviour<T>() where T : Behaviour
    {
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is T t && !t.Destroyed && t.SceneObject.ActiveInHierarchy) return t;
        return null;
    }

    internal void AddRoot(SceneObject o) => roots.Add(o);

    /// <summary>Room among the roots, or among <paramref name="parent"/>'s children, for <paramref name="more"/> objects to
    /// be placed there later, as copies made ahead are: placing them then grows no list.</summary>
    public void MakeRoomUnder(SceneObject? parent, int more)
    {
        var list = parent is null ? roots : parent.ChildList;
        list.EnsureCapacity(list.Count + more);
    }

    /// <summary>
    /// Room in the engine's own lists for copies made ahead and switched off before their build ended, whose behaviours
    /// register only when play switches them on: a place for each behaviour in the lists of its moments, and for each
    /// copy among the transforms drawn between steps, as bodies and flights are. Switching them on then grows no list.
    /// </summary>
    public void MakeRoomToSwitchOn(IReadOnlyList<SceneObject> copies)
    {
        var waiting = new List<Behaviour>();
        for (int i = 0; i < copies.Count; i++) copies[i].GetComponentsInChildren(waiting, includeInactive: true);
        int physics = 0, frame = 0, late = 0;
        foreach (var b in waiting)
        {
            var (p, f, l) = Overrides(b.GetType());
            physics += p ? 1 : 0;
            frame += f ? 1 : 0;
            late += l ? 1 : 0;
        }
        behaviours.EnsureCapacity(behaviours.Count + waiting.Count);
        pendingStart.EnsureCapacity(pendingStart.Count + waiting.Count);
        physicsList.EnsureCapacity(physicsList.Count + physics);
        frameList.EnsureCapacity(frameList.Count + frame);
        lateList.EnsureCapacity(lateList.Count + late);
        interpolated.EnsureCapacity(interpolated.Count + copies.Count);
    }

    /// <summary>Searched from the end: an object made under a parent leaves the roots just after joining them last.</summary>
    internal void RemoveRoot(SceneObject o)
    {
        int at = roots.LastIndexOf(o);
        if (at >= 0) roots.RemoveAt(at);
    }
    internal int RootIndex(SceneObject o) => roots.IndexOf(o);

    internal void DeliverCreateAndEnable(Component c)
    {
        if (c.Destroyed) return;
        if (!c.Created)
        {
            c.Created = true;
            if (c is Behaviour b) Register(b);
            Faults.Call(c, static c => c.OnCreate(), nameof(Component.OnCreate));
        }
        if (c.Enabled && !c.Destroyed && c.SceneObject.ActiveInHierarchy) DeliverEnable(c);
    }

    internal void DeliverEnable(Component c)
    {
        if (c.EnableDelivered) return;
        c.EnableDelivered = true;
        Faults.Call(c, static c => c.OnEnable(), nameof(Component.OnEnable));
    }

    internal void DeliverDisable(Component c)
    {
        if (!c.EnableDelivered) return;
        c.EnableDelivered = false;
        Faults.Call(c, static c => c.OnDisable(), nameof(Component.OnDisable));
        if (c is Behaviour b) Routines.StopAll(b);
    }

    internal void DeliverActiveChange(SceneObject o, bool active)
    {
        var list = o.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (active) DeliverCreateAndEnable(c);
            else DeliverDisable(c);
        }
    }

    void Register(Behaviour b)
    {
        b.Order = nextOrder++;
        behaviours.Add(b);
        var (physics, frame, late) = Overrides(b.GetType());
        if (physics) physicsList.Add(b);
        if (frame) frameList.Add(b);
        if (late) lateList.Add(b);
        pendingStart.Add(b);
    }

    /// <summary>Which per-step moments a behaviour type overrides, so the loop skips the rest.</summary>
    static (bool, bool, bool) Overrides(Type type)
    {
        lock (overrides)
        {
            if (overrides.TryGetValue(type, out var o)) return o;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            bool Declared(string name) => type.GetMethod(name, flags)!.GetBaseDefinition().DeclaringType != type.GetMethod(name, flags)!.DeclaringType;
            o = (Declared(nameof(Behaviour.OnPhysicsStep)), Declared(nameof(Behaviour.OnFrame)), Declared(nameof(Behaviour.OnLateFrame)));
            overrides[type] = o;
            return o;
        }
    }

    void RunDestroys()
    {
        if (delayedDestroy.Count > 0)
        {
            float dt = Time.FrameDelta;
            for (int i = delayedDestroy.Count - 1; i >= 0; i--)
            {
                var (target, left) = delayedDestroy[i];
                left -= dt;
                if (left > 1e-6 && !target.Destroyed) { delayedDestroy[i] = (target, left); continue; }
                delayedDestroy.RemoveAt(i);
                pendingDestroy.Add(target);
            }
        }
        for (int i = 0; i < pendingComponentDestroy.Count; i++) DestroyComponentNow(pendingComponentDestroy[i]);
        pendingComponentDestroy.Clear();
        // Destroy moments may destroy more objects; those go in the same pass.
        for (int i = 0; i < pendingDestroy.Count; i++)
            if (!KeepBack(pendingDestroy[i])) DestroyNow(pendingDestroy[i]);
        pendingDestroy.Clear();
    }

    void DeliverDestroyed(Component c) => Faults.Call(c, static c => c.OnDestroyed(), nameof(Component.OnDestroyed));

    void DestroyComponentNow(Component c)
    {
        if (c.Destroyed) return;
        if (c.Created) { DeliverDisable(c); DeliverDestroyed(c); }
        else c.DestroyedUncreated();
        c.Destroyed = true;
        c.SceneObject.RemoveComponent(c);
        listsDirty = true;
    }

    /// <summary>Destroys an object and its subtree at once: disable moments, then destroy moments, then it leaves the scene.</summary>
    internal void DestroyNow(SceneObject o)
    {
        if (o.Destroyed) return;
        ForgetKept(o);
        destroying++;
        try
        {
            DisableTree(o);
            DestroyTree(o);
        }
        finally
        {
            destroying--;
        }
        o.TreeChanged();
        o.DetachFromParent();
        listsDirty = true;
    }

    // The tree walks below read the lists themselves: a whole scene is thousands of objects, and a call through the
    // read-only view costs an interface dispatch for every count and item.
    void DisableTree(SceneObject o)
    {
        if (o.Live && o.ActiveInHierarchy)
        {
            var components = o.ComponentList;
            for (int i = 0; i < components.Count; i++) DeliverDisable(components[i]);
        }
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++) DisableTree(children[i]);
    }

    void DestroyTree(SceneObject o)
    {
        o.Destroyed = true;
        var components = o.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // A disable moment may have switched part of the tree back on; it is switched off again before it goes.
            DeliverDisable(c);
            if (c.Created && !c.Destroyed) DeliverDestroyed(c);
            else if (!c.Destroyed) c.DestroyedUncreated();
            c.Destroyed = true;
        }
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i]);
    }

    void CompactLists()
    {
        if (!listsDirty) return;
        listsDirty = false;
        // A scene load compacts too, so what it destroyed is let go at once, interpolated bodies included.
        interpolated.RemoveAll(static t => t.SceneObject.Destroyed);
        behaviours.RemoveAll(static b => b.Destroyed);
        physicsList.RemoveAll(static b => b.Destroyed);
        frameList.RemoveAll(static b => b.Destroyed);
        lateList.RemoveAll(static b => b.Destroyed);
    }
}
