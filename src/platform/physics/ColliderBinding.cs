using Jitter2.Collision.Shapes;

namespace Quillop.Platform;

/// <summary>
/// The physics world's side of one collider: its place in the world and what the world last built for it. Only the
/// world writes it, except <see cref="SizeChanged"/>, which the collider raises when its own size changes.
/// </summary>
/// <remarks>Held by value in the collider, so binding one costs no object of its own and no extra hop.</remarks>
internal struct ColliderBinding
{
    /// <summary>The world it is in; null while out of one.</summary>
    public PhysicsWorld? World;
    /// <summary>Join order in its world, so contacts and query results come in a deterministic order.</summary>
    public int Id;
    /// <summary>The Jitter body that carries the shape: its rigid body's, or its own static one.</summary>
    public BodyLink? Link;
    /// <summary>What the Jitter body carries: <see cref="Primitive"/> itself, or the primitive moved off the body's origin.</summary>
    public RigidBodyShape? Shape;
    public RigidBodyShape? Primitive;
    /// <summary>The shapes last taken off, kept for the next attach: a collider switched off and on again builds none.</summary>
    public RigidBodyShape? SparePrimitive;
    public TransformedShape? SpareWrapper;
    public Vec3 AppliedScale;
    public Vec3 AppliedOffset;
    public Quat AppliedRotation;
    /// <summary>Stamp of the transforms between this collider and its body's object, to see a child moved under its body.</summary>
    public long RelativeStamp;
    /// <summary>Queued for the world's next look.</summary>
    public bool Pending;
    public bool NeedsRebuild;
    public bool SizeChanged;
    public bool CountedAsTrigger;
    /// <summary>The world's number for the group, which its filter sees; 0 for none. Fixed while the shape is in the world.</summary>
    public int CountedGroup;
    /// <summary>Trigger pairs this collider is in, so leaving skips the pair scan when it is in none.</summary>
    public int TriggerPairs;
}
