namespace Quillop.Platform;

/// <summary>Collects vertices and triangles for a <see cref="Mesh"/>: flat faces, discs and smooth parametric surfaces.</summary>
public sealed class MeshBuilder
{
    readonly List<Vec3> vertices = new(), normals = new();
    readonly List<Vec2> uv = new();
    readonly List<int> triangles = new();

    public int VertexCount => vertices.Count;

    public int AddVertex(Vec3 position, Vec3 normal, Vec2 texCoord)
    {
        vertices.Add(position);
        normals.Add(normal.normalized);
        uv.Add(texCoord);
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle whose front faces <paramref name="outward"/>, whatever order the corners come in; degenerate ones are dropped.</summary>
    public void AddTriangle(int a, int b, int c, Vec3 outward)
    {
        Vec3 face = Vec3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (face.sqrMagnitude < 1e-14f) return;
        if (Vec3.Dot(face, outward) < 0) (b, c) = (c, b);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>A flat rectangle facing <paramref name="normal"/>, with the texture upright when <paramref name="up"/> points up on screen.</summary>
    public void AddFace(Vec3 center, Vec3 normal, Vec3 up, float halfWidth, float halfHeight)
    {
        Vec3 right = Vec3.Cross(normal, up).normalized * halfWidth;
        Vec3 u = up.normalized * halfHeight;
        int bl = AddVertex(center - right - u, normal, new Vec2(0, 1));
        int tl = AddVertex(center - right + u, normal, new Vec2(0, 0));
        int tr = AddVertex(center + right + u, normal, new Vec2(1, 0));
        int br = AddVertex(center + right - u, normal, new Vec2(1, 1));
        AddTriangle(bl, tl, tr, normal);
        AddTriangle(bl, tr, br, normal);
    }

    /// <summary>A flat disc of <paramref name="segments"/> in the plane y = <paramref name="y"/>, facing up or down.</summary>
    public void AddDisc(float y, float radius, int segments, bool facingUp)
    {
        Vec3 normal = facingUp ? Vec3.up : Vec3.down;
        int center = AddVertex(new Vec3(0, y, 0), normal, new Vec2(0.5f, 0.5f));
        int first = VertexCount;
        for (int j = 0; j <= segments; j++)
        {
            float a = j * 2 * MathF.PI / segments;
            float x = MathF.Cos(a), z = MathF.Sin(a);
            AddVertex(new Vec3(x * radius, y, z * radius), normal, new Vec2(0.5f + x * 0.5f, 0.5f - z * 0.5f));
        }
        for (int j = 0; j < segments; j++) AddTriangle(center, first + j, first + j + 1, normal);
    }

    /// <summary>
    /// A smooth surface sampled on a grid: <paramref name="point"/> maps (u, v) in 0..1 to a position and its outward normal.
    /// v runs the <paramref name="rows"/> and becomes the texture's vertical coordinate, u the columns.
    /// </summary>
    public void AddSurface(int rows, int columns, Func<float, float, (Vec3 position, Vec3 normal)> point)
    {
        int first = VertexCount;
        for (int i = 0; i <= rows; i++)
            for (int j = 0; j <= columns; j++)
            {
                float u = (float)j / columns, v = (float)i / rows;
                var (p, n) = point(u, v);
                AddVertex(p, n, new Vec2(u, v));
            }
        int stride = columns + 1;
        for (int i = 0; i < rows; i++)
            for (int j = 0; j < columns; j++)
            {
                int p00 = first + i * stride + j, p01 = p00 + 1, p10 = p00 + stride, p11 = p10 + 1;
                AddTriangle(p00, p11, p10, normals[p00] + normals[p11] + normals[p10]);
                AddTriangle(p00, p01, p11, normals[p00] + normals[p01] + normals[p11]);
            }
    }

    /// <summary>The mesh built, drawn as <paramref name="simpler"/> where it comes out under <paramref name="simplerBelowPixels"/> pixels across.</summary>
    public Mesh ToMesh(string name, Mesh? simpler = null, float simplerBelowPixels = 0) =>
        new(name, vertices.ToArray(), triangles.ToArray(), normals.ToArray(), uv.ToArray()) { Simpler = simpler, SimplerBelowPixels = simplerBelowPixels };
}
