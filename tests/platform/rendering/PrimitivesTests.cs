/*
 * Checks the geometry of the built-in meshes: their size and centre, the way their triangles face,
 * and how far their simpler versions stray from the true shape. Theories take a mesh by property
 * name, and Get looks it up by reflection. The Inside functions give the exact round shapes as
 * signed depths, positive inside, against which the simpler meshes are measured in pixels. The
 * last tests cover shared meshes refusing changes, and normals, versions and index checks on
 * meshes built by hand.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class PrimitivesTests
{
    public static TheoryData<string, Vec3> Sizes => new()
    {
        { nameof(Primitives.Cube), new Vec3(1, 1, 1) },
        { nameof(Primitives.Sphere), new Vec3(1, 1, 1) },
        { nameof(Primitives.LowPolySphere), new Vec3(1, 1, 1) },
        { nameof(Primitives.Cylinder), new Vec3(1, 2, 1) },
        { nameof(Primitives.Capsule), new Vec3(1, 2, 1) },
        { nameof(Primitives.Cone), new Vec3(1, 1, 1) },
        { nameof(Primitives.Plane), new Vec3(1, 0, 1) },
        { nameof(Primitives.Quad), new Vec3(1, 1, 0) },
        { nameof(Primitives.Torus), new Vec3(1, 0.2f, 1) },
    };

    /// <summary>
    /// The name must be that of a public static property of Primitives; the null target is what
    /// reflection takes for a static one.
    /// </summary>
    static Mesh Get(string name) => (Mesh)typeof(Primitives).GetProperty(name)!.GetValue(null)!;

    [Theory, MemberData(nameof(Sizes))]
    public void EachPrimitiveIsCentredWithItsDocumentedSize(string name, Vec3 size)
    {
        var (min, max) = Get(name).Bounds;
        Assert.True(Vec3.Distance(max - min, size) < 0.05f, $"{name} spans {max - min}, expected {size}");
        Assert.True(((min + max) * 0.5f).magnitude < 0.02f, $"{name} is centred at {(min + max) * 0.5f}");
    }

    [Theory, MemberData(nameof(Sizes))]
    public void EveryTriangleFacesAwayFromTheSolid(string name, Vec3 size)
    {
        // Sizes supplies two values a row, so the size has to be a parameter even though this test
        // has no use for it.
        _ = size;
        var m = Get(name);
        Assert.NotEmpty(m.Triangles);
        for (int t = 0; t < m.Triangles.Length; t += 3)
        {
            Vec3 a = m.Vertices[m.Triangles[t]], b = m.Vertices[m.Triangles[t + 1]], c = m.Vertices[m.Triangles[t + 2]];
            // The cross product of two edges gives the side the winding faces; swapping two
            // corners would flip its sign.
            Vec3 face = Vec3.Cross(b - a, c - a);
            Vec3 centroid = (a + b + c) / 3;
            // A point behind the surface, from which the triangle must face away. The origin
            // serves the closed shapes around it, but the flat ones pass through the origin, so
            // they need a point off their plane: below for Plane, which faces up, and at +z for
            // Quad, which faces -z.
            Vec3 inside = name switch
            {
                nameof(Primitives.Plane) => Vec3.down,
                nameof(Primitives.Quad) => Vec3.forward,
                // The torus's inside is the circle its tube runs along.
                nameof(Primitives.Torus) => new Vec3(centroid.x, 0, centroid.z).normalized * 0.4f,
                _ => Vec3.zero,
            };
            Assert.True(Vec3.Dot(face, centroid - inside) > 0, $"{name} triangle {t / 3} faces inwards");
            // The small negative tolerance lets through normals at right angles to the face that
            // rounding has pushed just below zero.
            for (int k = 0; k < 3; k++)
                Assert.True(Vec3.Dot(m.Normals[m.Triangles[t + k]], face) > -1e-6f, $"{name} triangle {t / 3} disagrees with its normals");
        }
    }

    /// <summary>How far a point lies inside the round shape a mesh stands for.</summary>
    static float InsideSphere(Vec3 p) => 0.5f - p.magnitude;

    /// <summary>
    /// The nearer of side and cap decides: at (0.2, 0.9, 0) the side is 0.3 away and the cap 0.1,
    /// so the depth is 0.1.
    /// </summary>
    static float InsideCylinder(Vec3 p) => MathF.Min(0.5f - new Vec2(p.x, p.z).magnitude, 1 - MathF.Abs(p.y));

    /// <summary>
    /// Depth is the tube radius less the distance to the ring at radius centre. With 0.4 and 0.1,
    /// the point (0.45, 0, 0) is 0.05 from the ring and so 0.05 deep.
    /// </summary>
    static Func<Vec3, float> InsideTorus(float centre, float tube) =>
        p => tube - new Vec2(new Vec2(p.x, p.z).magnitude - centre, p.y).magnitude;

    public static TheoryData<string> Rounded => new() { nameof(Primitives.Sphere), nameof(Primitives.LowPolySphere), nameof(Primitives.Torus), nameof(Primitives.Cylinder), "SlimRing" };

    /// <summary>
    /// Each simpler mesh a rounded one hands its small copies to: about the same size, fewer triangles, and at the
    /// largest size it is drawn at, no edge of it (where an outline may run) lies more than a pixel inside the shape.
    /// </summary>
    [Theory, MemberData(nameof(Rounded))]
    public void ASimplerMeshKeepsWithinAPixelOfTheShapeAtTheSizesItIsDrawn(string name)
    {
        var (full, inside) = name switch
        {
            nameof(Primitives.Torus) => (Primitives.Torus, InsideTorus(0.4f, 0.1f)),
            nameof(Primitives.Cylinder) => (Primitives.Cylinder, InsideCylinder),
            "SlimRing" => (Rings.Slim, InsideTorus(0.44f, 0.06f)),
            _ => (Get(name), (Func<Vec3, float>)InsideSphere),
        };
        // Without this check, a mesh with no simpler version would skip the loop and pass
        // untested.
        Assert.NotNull(full.Simpler);
        // Each mesh in the chain is compared with the one before it for size and triangle count,
        // but with the same exact shape for depth, so errors cannot build up unseen from one link
        // to the next.
        for (var m = full; m.Simpler is { } simpler; m = simpler)
        {
            var size = m.Bounds.max - m.Bounds.min;
            // Pixels for one unit of the mesh at the largest size the simpler one is drawn.
            float scale = m.SimplerBelowPixels / MathF.Max(size.x, MathF.Max(size.y, size.z));
            // Half the difference in size, as both meshes are centred and the gap is split between
            // two opposite sides.
            var narrower = (size - (simpler.Bounds.max - simpler.Bounds.min)) * 0.5f;
            float sizeError = MathF.Max(MathF.Abs(narrower.x), MathF.Max(MathF.Abs(narrower.y), MathF.Abs(narrower.z))) * scale;
            Assert.True(sizeError < 1, $"{simpler.Name}'s sides lie {sizeError:0.00} px off those of {m.Name}");
            Assert.True(simpler.Triangles.Length < m.Triangles.Length, $"{simpler.Name} is no simpler than {m.Name}");
            // An edge between two points on a round surface lies deepest near its middle, so
            // midpoints are measured. Starting from 0 means midpoints outside the shape add
            // nothing.
            float most = 0;
            for (int t = 0; t < simpler.Triangles.Length; t += 3)
                for (int k = 0; k < 3; k++)
                    most = MathF.Max(most, inside((simpler.Vertices[simpler.Triangles[t + k]] + simpler.Vertices[simpler.Triangles[t + (k + 1) % 3]]) * 0.5f));
            Assert.True(most * scale < 1, $"{simpler.Name} strays {most * scale:0.00} px from the shape at {m.SimplerBelowPixels} px across");
        }
    }

    [Fact]
    public void SharedPrimitivesCannotBeChanged()
    {
        Assert.Throws<InvalidOperationException>(() => Primitives.Cube.SetData(new Vec3[3], new[] { 0, 1, 2 }));
    }

    [Fact]
    public void ABuiltMeshGetsFacingNormalsAndAVersionBumpWhenChanged()
    {
        // The edges (0, 1, 0) and (1, 0, 0) cross to (0, 0, -1), which is back. SetData below
        // swaps the last two corners, which turns the normal to forward.
        var tri = new Mesh("tri", new[] { Vec3.zero, new Vec3(0, 1, 0), new Vec3(1, 0, 0) }, new[] { 0, 1, 2 });
        Assert.Equal(Vec3.back, tri.Normals[0]);
        int before = tri.Version;
        tri.SetData(new[] { Vec3.zero, new Vec3(1, 0, 0), new Vec3(0, 1, 0) }, new[] { 0, 1, 2 });
        Assert.Equal(Vec3.forward, tri.Normals[2]);
        Assert.NotEqual(before, tri.Version);
    }

    /// <summary>
    /// With three vertices, the rows are a count that is not a multiple of three, an index one past
    /// the last vertex, and a negative index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 3 })]
    [InlineData(new[] { 0, -1, 2 })]
    public void AMeshWithBadIndicesIsRefused(int[] triangles)
    {
        Assert.Throws<ArgumentException>(() => new Mesh("bad", new Vec3[3], triangles));
    }
}
