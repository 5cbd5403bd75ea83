namespace Quillop.Platform;

/// <summary>A shape that takes part in physics contacts; without a rigid body on its object it is static.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
