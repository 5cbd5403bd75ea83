using Quillop.Platform;

namespace Quillop;

public partial class DronMove
{
    /// <summary>The foot of the perpendicular from <paramref name="point"/> to the ray's line.</summary>
    public static Vec3 ClosestPointInLine(Ray ray, Vec3 point) =>
        ray.Origin + ray.Direction * Vec3.Dot(ray.Direction, point - ray.Origin);

    /// <summary>The distance from <paramref name="point"/> to the ray's line.</summary>
    public static float DistanceToLine(Ray ray, Vec3 point) => Vec3.Cross(ray.Direction, point - ray.Origin).magnitude;
}
