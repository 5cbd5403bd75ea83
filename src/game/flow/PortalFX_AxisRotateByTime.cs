using Quillop.Platform;

/// <summary>Spins its object at constant speeds about its own axes.</summary>
public sealed class PortalFX_AxisRotateByTime : Behaviour
{
    /// <summary>Degrees per second about the object's own x, y and z axes.</summary>
    public Vec3 RotateAxis = new(1, 5, 10);

    protected override void OnFrame() => Transform.Rotate(RotateAxis * Time.DeltaTime);
}
