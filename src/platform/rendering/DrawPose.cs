using System.Numerics;

namespace Quillop.Platform;

/// <summary>Where to draw an object this frame: interpolated transforms between their last two step poses, the rest as they are.</summary>
public static class DrawPose
{
    /// <summary>
    /// Local-to-world matrix (System.Numerics row-vector layout) at <paramref name="blend"/> between the last two physics
    /// steps: an interpolated transform uses its own blended pose, any other follows its parent's drawn pose.
    /// </summary>
    public static Matrix4x4 WorldMatrix(Transform t, float blend)
    {
        if (t.Interpolate)
        {
            Vec3 position = Vec3.LerpUnclamped(t.StepStartPosition, t.Position, blend);
            Quat rotation = Quat.Slerp(t.StepStartRotation, t.Rotation, blend);
            return Matrix4x4.CreateScale(t.LossyScale) * Matrix4x4.CreateFromQuaternion(rotation.q) * Matrix4x4.CreateTranslation(position);
        }
        var local = t.LocalMatrix;
        return t.Parent is { } p ? local * WorldMatrix(p, blend) : local;
    }
}
