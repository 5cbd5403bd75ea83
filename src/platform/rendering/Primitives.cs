namespace Quillop.Platform;

/// <summary>
/// The shared primitive meshes, made once per process and never changed. Sizes: cube 1 × 1 × 1; sphere diameter 1;
/// cylinder and capsule diameter 1, height 2, along y; cone diameter 1, height 1, apex up; plane 1 × 1 facing up;
/// quad 1 × 1 facing −z (towards a camera looking along +z); torus 1 across with a tube 0.2 thick, lying flat. All centred.
/// </summary>
public static class Primitives
{
    public static Mesh Cube { get; } = Make("Cube", b =>
    {
        b.AddFace(new Vec3(0, 0, -0.5f), Vec3.back, Vec3.up, 0.5f, 0.5f);
        b.AddFace(new Vec3(0, 0, 0.5f), Vec3.forward, Vec3.up, 0.5f, 0.5f);
        b.AddFace(new Vec3(0.5f, 0, 0), Vec3.right, Vec3.up, 0.5f, 0.5f);
        b.AddFace(new Vec3(-0.5f, 0, 0), Vec3.left, Vec3.up, 0.5f, 0.5f);
        b.AddFace(new Vec3(0, 0.5f, 0), Vec3.up, Vec3.forward, 0.5f, 0.5f);
        b.AddFace(new Vec3(0, -0.5f, 0), Vec3.down, Vec3.back, 0.5f, 0.5f);
    });

    /// <summary>A sphere of 3 rings by 6 sides, for spheres drawn only a handful of pixels across.</summary>
    static readonly Mesh DotSphere = MakeSphere("DotSphere", 3, 6);

    /// <summary>A sphere of 4 rings by 8 sides, for spheres drawn a few pixels across; below 7 pixels, <see cref="DotSphere"/>.</summary>
    static readonly Mesh TinySphere = MakeSphere("TinySphere", 4, 8, DotSphere, 7);

    /// <summary>
    /// A sphere of 8 rings by 10 sides: at the size balls are seen it looks round, and it costs a third of
    /// <see cref="Sphere"/> to draw on a software renderer. Drawn as <see cref="TinySphere"/> below 12 pixels across,
    /// where the two outlines stray from a circle by under a pixel.
    /// </summary>
    public static Mesh LowPolySphere { get; } = MakeSphere("LowPolySphere", 8, 10, TinySphere, 12);

    /// <summary>
    /// A smooth sphere for large, close objects; drawn as <see cref="LowPolySphere"/> below 24 pixels across, where
    /// the two outlines stray from a circle by under a pixel.
    /// </summary>
    public static Mesh Sphere { get; } = MakeSphere("Sphere", 14, 20, LowPolySphere, 24);

    /// <summary>
    /// Drawn with 10 sides below 80 pixels along its largest side, where the two stray from round by under a pixel
    /// (bars and posts, thinner than they are long, come out far thinner still).
    /// </summary>
    public static Mesh Cylinder { get; } = MakeCylinder("Cylinder", 20, MakeCylinder("SimpleCylinder", 10), 80);

    static Mesh MakeCylinder(string name, int sides, Mesh? simpler = null, float simplerBelowPixels = 0) => Make(name, b =>
    {
        b.AddSurface(1, sides, (u, v) =>
        {
            var (x, z) = Around(u);
            return (new Vec3(x * 0.5f, 1 - 2 * v, z * 0.5f), new Vec3(x, 0, z));
        });
        b.AddDisc(1, 0.5f, sides, facingUp: true);
        b.AddDisc(-1, 0.5f, sides, facingUp: false);
    }, simpler, simplerBelowPixels);

    public static Mesh Capsule { get; } = Make("Capsule", b =>
        b.AddSurface(17, 16, (u, v) =>
        {
            // Rows 0..8 make the top cap down to its equator, rows 9..17 the bottom cap from its equator;
            // the band between rows 8 and 9 is the straight part.
            var (x, z) = Around(u);
            int row = (int)MathF.Round(v * 17);
            bool top = row <= 8;
            float theta = (top ? row : row - 1) * MathF.PI / 16;
            float s = MathF.Sin(theta), c = MathF.Cos(theta);
            var n = new Vec3(x * s, c, z * s);
            return (n * 0.5f + new Vec3(0, top ? 0.5f : -0.5f, 0), n);
        }));

    public static Mesh Cone { get; } = Make("Cone", b =>
    {
        // Side normals lean up by the slope: rise 0.5 over run 1.
        b.AddSurface(1, 20, (u, v) =>
        {
            var (x, z) = Around(u);
            return (new Vec3(x * 0.5f * v, 0.5f - v, z * 0.5f * v), new Vec3(x, 0.5f, z));
        });
        b.AddDisc(-0.5f, 0.5f, 20, facingUp: false);
    });

    public static Mesh Plane { get; } = Make("Plane", b => b.AddFace(Vec3.zero, Vec3.up, Vec3.forward, 0.5f, 0.5f));

    public static Mesh Quad { get; } = Make("Quad", b => b.AddFace(Vec3.zero, Vec3.back, Vec3.up, 0.5f, 0.5f));

    /// <summary>Drawn as one of 6 by 12 sides below 36 pixels across, where the two stray from round by under a pixel.</summary>
    public static Mesh Torus { get; } = MakeTorus("Torus", 10, 24, MakeTorus("SimpleTorus", 6, 12), 36);

    static Mesh MakeTorus(string name, int tubeSides, int sides, Mesh? simpler = null, float simplerBelowPixels = 0) => Make(name, b =>
        b.AddSurface(tubeSides, sides, (u, v) =>
        {
            var (x, z) = Around(u);
            float tube = v * 2 * MathF.PI;
            var ring = new Vec3(x, 0, z);
            var n = ring * MathF.Cos(tube) + Vec3.up * MathF.Sin(tube);
            return (ring * 0.4f + n * 0.1f, n);
        }), simpler, simplerBelowPixels);

    static Mesh MakeSphere(string name, int rings, int sides, Mesh? simpler = null, float simplerBelowPixels = 0) => Make(name, b =>
        b.AddSurface(rings, sides, (u, v) =>
        {
            var (x, z) = Around(u);
            float theta = v * MathF.PI;
            var n = new Vec3(x * MathF.Sin(theta), MathF.Cos(theta), z * MathF.Sin(theta));
            return (n * 0.5f, n);
        }), simpler, simplerBelowPixels);

    static (float x, float z) Around(float u)
    {
        float a = u * 2 * MathF.PI;
        return (MathF.Cos(a), MathF.Sin(a));
    }

    static Mesh Make(string name, Action<MeshBuilder> build, Mesh? simpler = null, float simplerBelowPixels = 0)
    {
        var b = new MeshBuilder();
        build(b);
        var m = b.ToMesh(name);
        return new Mesh(name, m.Vertices, m.Triangles, m.Normals, m.Uv) { ReadOnly = true, Simpler = simpler, SimplerBelowPixels = simplerBelowPixels };
    }
}
