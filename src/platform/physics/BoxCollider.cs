using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillop.Platform;

/// <summary>A box collider; <see cref="Size"/> is the full edge lengths in the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    Vec3 size = Vec3.one;

    public Vec3 Size
    {
        get => size;
        set
        {
            size = value;
            Reshape();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vec3 scale) => new BoxShape(Scaled(scale));

    internal override void ResizePrimitive(RigidBodyShape primitive, Vec3 scale) => ((BoxShape)primitive).Size = Scaled(scale);

    JVector Scaled(Vec3 s) =>
        new(Extent(size.x * MathF.Abs(s.x)), Extent(size.y * MathF.Abs(s.y)), Extent(size.z * MathF.Abs(s.z)));
}
