namespace Quillop.Platform;

/// <summary>A line from an origin along a direction, which is normalized when the ray is made.</summary>
/// <remarks>A direction of length 1e-5 or less, or one that is not a number, becomes zero.</remarks>
public readonly struct Ray
{
    public Ray(Vec3 origin, Vec3 direction)
    {
        Origin = origin;
        Direction = direction.normalized;
    }

    public Vec3 Origin { get; }
    public Vec3 Direction { get; }

    public override string ToString() => $"{Origin} → {Direction}";
}
