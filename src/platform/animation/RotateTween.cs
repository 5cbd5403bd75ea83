namespace Quillop.Platform;

/// <summary>Turns an object's local rotation through Euler angles in degrees, so a turn past 360° spins all the way.</summary>
/// <remarks>UI rectangles do not rotate; this acts on the object's transform.</remarks>
public sealed class RotateTween : Tween
{
    readonly SceneObject target;
    readonly Vec3? from;
    readonly Vec3 to;
    Vec3 start;

    /// <param name="from">Starting Euler angles; the object's when the state starts when null.</param>
    public RotateTween(SceneObject target, Vec3? from, Vec3 to, float start, float duration, Ease ease) : base(start, duration, ease)
    {
        this.target = target;
        this.from = from;
        this.to = to;
    }

    protected internal override void Begin() => start = from ?? target.Transform.LocalEulerAngles;

    protected internal override void Apply(float progress) => target.Transform.LocalRotation = Quat.Euler(Lerp(start, to, progress));
}
