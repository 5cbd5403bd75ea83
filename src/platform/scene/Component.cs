namespace Quillop.Platform;

/// <summary>Something attached to a scene object: a behaviour, a collider, a renderer, a UI element.</summary>
/// <remarks>
/// The lifetime moments live here so that engine-side components (colliders, renderers) can join and leave
/// their systems at the same moments that game behaviours see.
/// </remarks>
public abstract class Component
{
    bool enabled = true;
    SceneObject? owner;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => SceneObject.Transform;
    public Engine Engine => SceneObject.Engine;

    /// <summary>Creation has been delivered.</summary>
    internal bool Created { get; set; }
    /// <summary>The enable moment was delivered last (not yet matched by a disable).</summary>
    internal bool EnableDelivered { get; set; }
    public bool Destroyed { get; internal set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner is null || !Created || !owner.ActiveInHierarchy || Destroyed) return;
            if (value) Engine.DeliverEnable(this);
            else Engine.DeliverDisable(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !Destroyed && owner is { ActiveInHierarchy: true };

    internal void Attach(SceneObject o) => owner = o;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>Destroyed before it was ever created (switched off from its build on): what the engine made for it
    /// ahead, outside it, goes too. No moment of the component runs.</summary>
    internal virtual void DestroyedUncreated() { }
}
