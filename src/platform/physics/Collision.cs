namespace Quillop.Platform;

/// <summary>A solid contact as reported to collision-enter.</summary>
public sealed class Collision
{
    public Collision(Collider collider) { Collider = collider; }

    public Collider Collider { get; }
    public SceneObject SceneObject => Collider.SceneObject;
}
