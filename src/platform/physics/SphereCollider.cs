using Jitter2.Collision.Shapes;

namespace Quillop.Platform;

/// <summary>A sphere collider; a non-uniform scale takes its largest axis, so the sphere covers the drawn shape.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Reshape();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vec3 scale) => new SphereShape(Scaled(scale));

    internal override void ResizePrimitive(RigidBodyShape primitive, Vec3 scale) => ((SphereShape)primitive).Radius = Scaled(scale);

    float Scaled(Vec3 s) => Extent(radius * Math.Max(MaxAbs(s.x, s.y), MathF.Abs(s.z)));
}
