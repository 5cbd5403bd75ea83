/*
 * Converts poses between scene and Jitter, and tests them so the physics world can refuse or take
 * out non-finite ones.
 */
using Jitter2.LinearMath;

namespace Quillop.Platform;

/// <summary>Conversions between the engine's vectors and Jitter's (user conversions do not chain through System.Numerics).</summary>
internal static class JitterMath
{
    public static JVector ToJitter(this Vec3 v) => new(v.x, v.y, v.z);
    public static Vec3 ToVec3(this JVector v) => new(v.X, v.Y, v.Z);
    /// <summary>
    /// Quat already wraps a JQuaternion, so no component is converted.
    /// </summary>
    public static JQuaternion ToJitter(this Quat q) => q.q;
    public static Quat ToQuat(this JQuaternion q) => new(q);

    public static bool IsFinite(Vec3 v) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z);
    public static bool IsFinite(JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
    /// <summary>
    /// Tests finiteness only: an all-zero or unnormalised rotation still passes.
    /// </summary>
    public static bool IsFinite(Quat q) => float.IsFinite(q.q.X) && float.IsFinite(q.q.Y) && float.IsFinite(q.q.Z) && float.IsFinite(q.q.W);
}
