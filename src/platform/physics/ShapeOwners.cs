using Jitter2.Collision.Shapes;

namespace Quillop.Platform;

/// <summary>Which collider each Jitter shape in the world belongs to.</summary>
/// <remarks>
/// Most bodies carry a single collider, which is found through the body without a hash look-up; the trigger pass
/// and the broad-phase filter ask for every candidate, every step.
/// </remarks>
internal sealed class ShapeOwners
{
    readonly Dictionary<ulong, Collider> byId = new();

    public void Add(RigidBodyShape shape, Collider c) => byId[shape.ShapeId] = c;

    public void Remove(RigidBodyShape shape) => byId.Remove(shape.ShapeId);

    public int Count => byId.Count;

    public void EnsureCapacity(int shapes) => byId.EnsureCapacity(shapes);

    public Collider? Find(RigidBodyShape shape) =>
        shape.RigidBody?.Tag is BodyLink link ? Find(shape, link) : byId.GetValueOrDefault(shape.ShapeId);

    /// <summary>The shape's collider, for a caller that holds the link of the shape's body already.</summary>
    public Collider? Find(RigidBodyShape shape, BodyLink link) =>
        link.Colliders is [var only] && only.Binding.Shape == shape ? only : byId.GetValueOrDefault(shape.ShapeId);

    public Collider? Find(ulong shapeId) => byId.GetValueOrDefault(shapeId);
}
