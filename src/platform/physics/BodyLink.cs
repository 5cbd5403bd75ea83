using JBody = Jitter2.Dynamics.RigidBody;

namespace Quillop.Platform;

/// <summary>One Jitter body and the colliders it carries: a rigid body's, or the own static body of one static collider.</summary>
internal sealed class BodyLink
{
    public BodyLink(SceneObject obj, RigidBody? component, List<BodyLink> moved)
    {
        Object = obj;
        Component = component;
        this.moved = moved;
        QueuePoseLook = QueueForPoseLook;
    }

    readonly List<BodyLink> moved;

    /// <summary>Hung on the object's transform: the pose goes onto the list the world reads before its next step or query.</summary>
    public readonly Action QueuePoseLook;
    /// <summary>On that list already.</summary>
    public bool PoseLookQueued;

    void QueueForPoseLook()
    {
        if (PoseLookQueued) return;
        PoseLookQueued = true;
        moved.Add(this);
    }

    /// <summary>The object whose pose the body follows and writes back.</summary>
    public readonly SceneObject Object;
    /// <summary>Null for a static collider's body.</summary>
    public readonly RigidBody? Component;
    /// <summary>Null once the body was taken out for a pose that is not a number; its colliders then wait, parked.</summary>
    public JBody? Body;
    public readonly List<Collider> Colliders = new();
    /// <summary>Place in the world's list of links, -1 when out of it.</summary>
    public int Index = -1;
    /// <summary>The object's <see cref="Transform.WorldVersion"/> when the body last matched its pose.</summary>
    public int PoseVersion;
    public bool WasActive;
    /// <summary>Awake at the start or the end of the last step: its trigger pairs must be tested again.</summary>
    public bool MovedByStep;
    /// <summary>The trigger pass in which code last moved, reshaped or attached it.</summary>
    public int MovedPass;
    /// <summary>Trigger colliders among <see cref="Colliders"/>, so the broad-phase filter can skip its look-ups.</summary>
    public int Triggers;
    /// <summary>Colliders among <see cref="Colliders"/> in a collision group, so the filter can skip its look-ups.</summary>
    public int Grouped;
    /// <summary>Some collider sits on a child of <see cref="Object"/> and may move under it.</summary>
    public bool ChildColliders;
    public bool PropertiesDirty;

    public bool IsStatic => Component is null;

    /// <summary>Static, or asleep through the last step, and not moved by code: its pairs keep their last state.</summary>
    public bool IsResting(int pass) => MovedPass != pass && (IsStatic || !MovedByStep);

    /// <summary>The body's object when it differs from the collider's own, so contacts reach both.</summary>
    public SceneObject? BodyObjectFor(Collider c) => Component is { } rb && rb.SceneObject != c.SceneObject ? rb.SceneObject : null;
}
