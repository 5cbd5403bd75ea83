using System.Runtime.CompilerServices;

namespace Quillop.Platform;

/// <summary>An object in the scene: name, tag, active flag, parent and ordered children, a transform and components.</summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    readonly List<SceneObject> children = new();
    readonly List<Component> components = new();
    bool activeSelf = true;

    internal SceneObject(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
    }

    public Engine Engine { get; }
    public Transform Transform { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    // The lists themselves, for the engine's walks over whole trees every frame: read through the interface, each
    // count and item is a call of its own.
    internal List<SceneObject> ChildList => children;
    internal List<Component> ComponentList => components;
    public bool Destroyed { get; internal set; }

    /// <summary>Kept when the scene is reloaded or another scene is loaded (roots only).</summary>
    public bool KeepOnLoad { get; internal set; }

    /// <summary>Part of the running scene: moments are delivered. False while a template is still being built.</summary>
    internal bool Live { get; set; }

    /// <summary>Set on a copy spawned from a pool, which a destroy switches off and keeps instead.</summary>
    internal PooledCopy? Pooled { get; set; }

    /// <summary>
    /// Changes whenever this object or one below it gains, loses or reorders a child or a component, is destroyed, or
    /// turns active or inactive: a search of the subtree that saw the same value would find the same again.
    /// </summary>
    public int TreeVersion { get; private set; }

    internal void TreeChanged()
    {
        for (var o = this; o is not null; o = o.Parent) o.TreeVersion++;
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; } = true;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        bool now = activeSelf && (Parent is null || Parent.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        TreeChanged();
        if (Live && !Destroyed) Engine.DeliverActiveChange(this, now);
        for (int i = 0; i < children.Count; i++) children[i].RefreshActive();
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null for the scene root), keeping its world pose unless told not to.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");
        Vec3 pos = Transform.Position;
        Quat rot = Transform.Rotation;
        Vec3 scale = Transform.LossyScale;
        Transform.CountWatchersAbove(-1);
        if (Parent is { } old)
        {
            old.children.Remove(this);
            old.TreeChanged();
        }
        else Engine.RemoveRoot(this);
        Parent = parent;
        if (parent is not null) parent.children.Add(this);
        else Engine.AddRoot(this);
        Transform.CountWatchersAbove(1);
        TreeChanged();
        Transform.Forget();
        if (keepWorldPose)
        {
            Transform.Position = pos;
            Transform.Rotation = rot;
            Vec3 ps = parent?.Transform.LossyScale ?? Vec3.one;
            Transform.LocalScale = new Vec3(Div(scale.x, ps.x), Div(scale.y, ps.y), Div(scale.z, ps.z));
        }
        RefreshActive();
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Engine.RootIndex(this);

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children;
        if (list is null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent!.TreeChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? cur = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var c in cur!.children)
                if (c.Name == part) { next = c; break; }
            if (next is null) return null;
            cur = next;
        }
        return cur;
    }

    public SceneObject GetChild(int index) => children[index];
    public int ChildCount => children.Count;

    /// <summary>Adds a component; <paramref name="configure"/> runs before its creation moment so configured fields are in place.</summary>
    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var c = new T();
        configure?.Invoke(c);
        return Add(c);
    }

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        TreeChanged();
        if (Live && ActiveInHierarchy) Engine.DeliverCreateAndEnable(component);
        return component;
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        TreeChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        bool exact = SealedType<T>.Is;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((exact ? c.GetType() == typeof(T) : c is T) && !c.Destroyed) return Unsafe.As<T>(c);
        }
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class => AddComponentsTo(into, SealedType<T>.Is);

    /// <param name="exact">Whether <typeparamref name="T"/> is sealed: the caller reads it once for a whole search,
    /// which in shared generic code is a look-up of its own.</param>
    void AddComponentsTo<T>(List<T> into, bool exact) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((exact ? c.GetType() == typeof(T) : c is T) && !c.Destroyed) into.Add(Unsafe.As<T>(c));
        }
    }

    /// <summary>
    /// Whether <typeparamref name="T"/> is sealed. A sealed type matches only itself, and comparing types is much
    /// cheaper than the general cast that shared generic code makes, which every whole-tree search pays per component.
    /// </summary>
    static class SealedType<T>
    {
        public static readonly bool Is = typeof(T).IsSealed;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy) AddComponentsInChildrenTo(into, includeInactive, SealedType<T>.Is);
    }

    void AddComponentsInChildrenTo<T>(List<T> into, bool includeInactive, bool exact) where T : class
    {
        AddComponentsTo(into, exact);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (includeInactive || child.ActiveInHierarchy) child.AddComponentsInChildrenTo(into, includeInactive, exact);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>Calls <paramref name="visit"/> on this object and every descendant, parents first.</summary>
    public void Walk(Action<SceneObject> visit)
    {
        visit(this);
        for (int i = 0; i < children.Count; i++) children[i].Walk(visit);
    }

    internal void DetachFromParent()
    {
        Transform.CountWatchersAbove(-1);
        if (Parent is { } p)
        {
            p.children.Remove(this);
            p.TreeChanged();
        }
        else Engine.RemoveRoot(this);
        Parent = null;
        Transform.Forget();
    }

    public override string ToString() => Name;
}
