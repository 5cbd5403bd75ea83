using Jitter2.Collision.Shapes;

namespace Quillop.Platform;

/// <summary>
/// A shape that takes part in physics contacts. It moves with the nearest rigid body on its object or above it
/// (several colliders under one body make one compound body); with no body it is static, and moving its object by
/// code moves it.
/// </summary>
/// <remarks>
/// Sizes scale with the object's world scale. An extent that comes out zero, negative or not a number is taken as
/// <see cref="MinSize"/>, so a degenerate collider never reaches the solver. A collider whose object stands at a
/// position that is not a number is refused when it joins the world.
/// </remarks>
public abstract class Collider : Component
{
    /// <summary>The smallest extent a collider takes.</summary>
    public const float MinSize = 0.001f;

    bool isTrigger;
    string? collisionGroup;
    Vec3 center;
    PhysicMaterial material = PhysicMaterial.Default;

    /// <summary>A trigger reports enter and exit but pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Binding.World?.Rebuild(this);
        }
    }

    /// <summary>
    /// The collision group this collider is in: groups that the world is told to ignore each other
    /// (<see cref="PhysicsWorld.IgnoreCollisions"/>) make no contacts, debris with itself, say. Null or empty: no group,
    /// it collides with everything.
    /// </summary>
    public string? CollisionGroup
    {
        get => collisionGroup;
        set
        {
            if (string.IsNullOrEmpty(value)) value = null;
            if (string.Equals(collisionGroup, value, StringComparison.Ordinal)) return;
            collisionGroup = value;
            Binding.World?.Rebuild(this);
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vec3 Center
    {
        get => center;
        set
        {
            center = value;
            Reshape();
        }
    }

    public PhysicMaterial Material
    {
        get => material;
        set
        {
            material = value ?? PhysicMaterial.Default;
            Binding.World?.MaterialChanged(this);
        }
    }

    /// <summary>The body this collider moves with; null for a static collider or one out of the world.</summary>
    public RigidBody? AttachedRigidBody => Binding.Link?.Component;

    /// <summary>The physics world's state for this collider; the world owns it.</summary>
    internal ColliderBinding Binding;

    private protected void Reshape()
    {
        Binding.SizeChanged = true;
        Binding.World?.Reshape(this);
    }

    protected internal override void OnEnable() => Engine.PhysicsWorld.Join(this);

    protected internal override void OnDisable() => Binding.World?.Leave(this);

    /// <summary>The Jitter shape at the given world scale, centred on the collider's centre.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vec3 scale);

    internal abstract void ResizePrimitive(RigidBodyShape primitive, Vec3 scale);

    private protected static float Extent(float size) => float.IsFinite(size) && size > MinSize ? size : MinSize;

    private protected static float MaxAbs(float a, float b) => Math.Max(MathF.Abs(a), MathF.Abs(b));
}
