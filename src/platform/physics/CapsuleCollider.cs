using Jitter2.Collision.Shapes;

namespace Quillop.Platform;

/// <summary>A capsule collider standing along the object's local y axis; <see cref="Height"/> includes both caps.</summary>
/// <remarks>A height below two radii makes a sphere.</remarks>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Reshape();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            Reshape();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vec3 scale)
    {
        var (r, length) = Scaled(scale);
        return new CapsuleShape(r, length);
    }

    internal override void ResizePrimitive(RigidBodyShape primitive, Vec3 scale)
    {
        var capsule = (CapsuleShape)primitive;
        (capsule.Radius, capsule.Length) = Scaled(scale);
    }

    /// <summary>Jitter's capsule takes the length of its cylinder part, between the caps.</summary>
    (float radius, float length) Scaled(Vec3 s)
    {
        float r = Extent(radius * MaxAbs(s.x, s.z));
        float h = Extent(height * MathF.Abs(s.y));
        return (r, Math.Max(0f, h - 2f * r));
    }
}
