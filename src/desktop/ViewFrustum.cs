using System.Numerics;

namespace Quillop.Desktop;

/// <summary>
/// The six planes of a camera's view volume, for leaving out what cannot be seen before it is drawn: a software
/// renderer shades every vertex it is handed, in view or not, on the drawing thread.
/// </summary>
readonly struct ViewFrustum
{
    readonly Vector4 left, right, bottom, top, near, far;
    /// <summary>The clip coordinate w as a plane: a point's depth ahead of the eye, along the view's axis.</summary>
    readonly Vector4 depth;

    /// <summary>The planes of <paramref name="viewProjection"/> (row vectors, OpenGL depth −1..1), normals pointing in.</summary>
    public ViewFrustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalised(w + x);
        right = Normalised(w - x);
        bottom = Normalised(w + y);
        top = Normalised(w - y);
        near = Normalised(w + z);
        far = Normalised(w - z);
        depth = w;
    }

    static Vector4 Normalised(Vector4 plane) => plane / new Vector3(plane.X, plane.Y, plane.Z).Length();

    /// <summary>False when the sphere lies wholly outside one of the planes.</summary>
    public bool MayShow(Vector3 center, float radius) =>
        Inside(left, center, radius) && Inside(right, center, radius) && Inside(bottom, center, radius)
        && Inside(top, center, radius) && Inside(near, center, radius) && Inside(far, center, radius);

    static bool Inside(Vector4 plane, Vector3 c, float radius) => plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W >= -radius;

    /// <summary>
    /// False when a mesh with local bounds <paramref name="min"/>..<paramref name="max"/>, placed by
    /// <paramref name="world"/>, certainly lies outside the view: its bounding sphere, grown by the matrix's largest
    /// axis scale, is tested. Gives the sphere's placed <paramref name="center"/> and that <paramref name="scale"/>.
    /// </summary>
    public bool MayShow(Matrix4x4 world, Vector3 min, Vector3 max, out Vector3 center, out float scale)
    {
        center = Vector3.Transform((min + max) * 0.5f, world);
        scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        return MayShow(center, (max - min).Length() * 0.5f * scale);
    }

    /// <summary>
    /// About how many pixels across something <paramref name="size"/> across at <paramref name="center"/> comes out, where
    /// one unit at depth one covers <paramref name="pixelsAtUnitDepth"/>; infinite for what reaches the eye's plane.
    /// </summary>
    public float PixelsAcross(Vector3 center, float size, float pixelsAtUnitDepth)
    {
        float ahead = depth.X * center.X + depth.Y * center.Y + depth.Z * center.Z + depth.W - size * 0.5f;
        return ahead > 0 ? size * pixelsAtUnitDepth / ahead : float.PositiveInfinity;
    }
}
