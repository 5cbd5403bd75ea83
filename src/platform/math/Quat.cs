/*
 * Wraps a System.Numerics quaternion so rotations can be built from Euler angles or a look
 * direction, combined, blended, applied to a Vec3 and read back as angles. Euler and eulerAngles
 * must keep the same axis order, since the getter inverts the matrix that order produces. Equality
 * compares rotations with a tolerance, not stored components.
 */
using System.Numerics;

namespace Quillop.Platform;

/// <summary>A rotation. Euler angles are in degrees and applied z first, then x, then y.</summary>
public struct Quat : IEquatable<Quat>
{
    /// <summary>
    /// A default Quat holds all zeros here, which is not a rotation and compares unequal even to
    /// itself; start from identity.
    /// </summary>
    public Quaternion q;

    public Quat(Quaternion q) { this.q = q; }

    public static readonly Quat identity = new(Quaternion.Identity);

    const float Deg = MathF.PI / 180f;

    /// <summary>
    /// In a product the right factor acts first, so this order gives z, then x, then y.
    /// </summary>
    public static Quat Euler(float x, float y, float z) =>
        new(Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Deg)
          * Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Deg)
          * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Deg));

    public static Quat Euler(Vec3 e) => Euler(e.x, e.y, e.z);

    /// <summary>Rotation whose forward (+z) looks along <paramref name="forward"/> with y kept up.</summary>
    public static Quat LookRotation(Vec3 forward, Vec3 up)
    {
        Vector3 f = Vector3.Normalize(forward);
        // Normalizing a zero vector divides by zero and gives NaN, so a zero forward ends as
        // identity.
        if (!float.IsFinite(f.X)) return identity;
        Vector3 r = Vector3.Cross(up, f);
        // With up parallel to forward the cross product vanishes, so the x axis stands in for up.
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        Vector3 u = Vector3.Cross(f, r);
        // Rows are the images of the x, y and z axes, as System.Numerics multiplies row vectors.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return new(Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m)));
    }

    public static Quat Slerp(Quat a, Quat b, float t) => new(Quaternion.Slerp(a.q, b.q, Math.Clamp(t, 0f, 1f)));
    public static Quat Inverse(Quat a) => new(Quaternion.Inverse(a.q));

    public static Quat operator *(Quat a, Quat b) => new(a.q * b.q);
    public static Vec3 operator *(Quat a, Vec3 v) => Vector3.Transform(v, a.q);

    /// <summary>Euler angles in degrees, each in 0..360.</summary>
    public readonly Vec3 eulerAngles
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(q);
            // System.Numerics stores the transpose of the column-vector matrix: mRC here is element (C, R) there.
            float m12 = m.M32, m02 = m.M31, m22 = m.M33, m10 = m.M12, m11 = m.M22, m20 = m.M13, m00 = m.M11;
            float sx = Math.Clamp(-m12, -1f, 1f);
            float x = MathF.Asin(sx), y, z;
            if (MathF.Abs(sx) < 0.99999f)
            {
                y = MathF.Atan2(m02, m22);
                z = MathF.Atan2(m10, m11);
            }
            else
            {
                // Near x = ±90° y and z turn about the same axis, so z is set to 0 and y takes the
                // whole turn: Euler(90, 30, 10) reads back as about (90, 20, 0).
                y = MathF.Atan2(-m20, m00);
                z = 0;
            }
            return new Vec3(Wrap(x / Deg), Wrap(y / Deg), Wrap(z / Deg));
        }
    }

    static float Wrap(float deg)
    {
        // The remainder keeps its sign, so -30 becomes 330; values just under 360 snap to 0 to
        // hide rounding noise.
        deg %= 360f;
        if (deg < 0) deg += 360f;
        return deg >= 359.9999f ? 0f : deg;
    }

    /// <summary>
    /// q and -q are the same rotation, hence the absolute value; unit quaternions match within
    /// about 0.16°.
    /// </summary>
    public static bool operator ==(Quat a, Quat b) => MathF.Abs(Quaternion.Dot(a.q, b.q)) > 1f - 1e-6f;
    public static bool operator !=(Quat a, Quat b) => !(a == b);
    public readonly bool Equals(Quat o) => this == o;
    public override readonly bool Equals(object? obj) => obj is Quat o && this == o;
    /// <summary>
    /// Tolerant equality allows no finer hash: equal values must share one.
    /// </summary>
    public override readonly int GetHashCode() => 0;
    public override readonly string ToString() => eulerAngles.ToString();
}
