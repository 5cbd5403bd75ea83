namespace Quillop.Platform;

/// <summary>A solid contact as reported to collision-enter: the other side of it.</summary>
/// <remarks>A value, so the many contacts of a pile of balls cost no garbage.</remarks>
public readonly struct Collision
{
    public Collision(Collider collider) { Collider = collider; }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The body the other collider moves with; null when it is static.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;
}
