using System.Diagnostics.CodeAnalysis;

namespace Quillop.Platform;

/// <summary>Triangles with per-vertex normals and texture coordinates, uploaded by the host when its version changes.</summary>
/// <remarks>
/// A triangle's front face is the one its vertices run clockwise around, so Vec3.Cross(b − a, c − a) points out of it.
/// At most 65,535 vertices: hosts draw with 16-bit indices.
/// </remarks>
public sealed class Mesh
{
    public const int MaxVertices = ushort.MaxValue;

    public Mesh(string name, Vec3[] vertices, int[] triangles, Vec3[]? normals = null, Vec2[]? uv = null)
    {
        Name = name;
        Assign(vertices, triangles, normals, uv);
    }

    public string Name { get; }
    public Vec3[] Vertices { get; private set; }
    public Vec3[] Normals { get; private set; }
    public Vec2[] Uv { get; private set; }
    /// <summary>Vertex indices, three a triangle.</summary>
    public int[] Triangles { get; private set; }

    /// <summary>Smallest and largest corner of the vertices, in the mesh's own space.</summary>
    public (Vec3 min, Vec3 max) Bounds { get; private set; }

    /// <summary>
    /// The same shape in fewer triangles, drawn instead wherever a copy covers fewer than <see cref="SimplerBelowPixels"/>
    /// pixels across, where the two cannot be told apart: a software renderer pays for every triangle it is handed,
    /// however small it comes out on screen. Drawing only: what the game reads of the mesh is this one.
    /// </summary>
    public Mesh? Simpler { get; init; }

    /// <summary>The size on screen, in pixels across the mesh's largest side, below which <see cref="Simpler"/> is drawn.</summary>
    public float SimplerBelowPixels { get; init; }

    /// <summary>The shared primitives cannot change: every renderer in every engine draws them.</summary>
    public bool ReadOnly { get; internal init; }

    /// <summary>Bumped by <see cref="SetData"/>; the host re-uploads a mesh whose version moved.</summary>
    public int Version { get; private set; }

    public void SetData(Vec3[] vertices, int[] triangles, Vec3[]? normals = null, Vec2[]? uv = null)
    {
        if (ReadOnly) throw new InvalidOperationException($"Mesh '{Name}' is a shared primitive; build a new mesh instead");
        Assign(vertices, triangles, normals, uv);
        Version++;
    }

    /// <summary>Takes the arrays, making smooth normals and zero texture coordinates where none are given, and checks them.</summary>
    [MemberNotNull(nameof(Vertices), nameof(Triangles), nameof(Normals), nameof(Uv))]
    void Assign(Vec3[] vertices, int[] triangles, Vec3[]? normals, Vec2[]? uv)
    {
        Vertices = vertices;
        Triangles = triangles;
        Normals = normals ?? SmoothNormals(vertices, triangles);
        Uv = uv ?? new Vec2[vertices.Length];
        Validate();
        Bounds = BoundsOf(vertices);
    }

    void Validate()
    {
        if (Vertices.Length > MaxVertices) throw new ArgumentException($"Mesh '{Name}' has {Vertices.Length} vertices, more than {MaxVertices}");
        if (Triangles.Length % 3 != 0) throw new ArgumentException($"Mesh '{Name}' has {Triangles.Length} indices, not a multiple of 3");
        if (Normals.Length != Vertices.Length || Uv.Length != Vertices.Length)
            throw new ArgumentException($"Mesh '{Name}' needs one normal and one texture coordinate per vertex");
        foreach (int i in Triangles)
            if ((uint)i >= (uint)Vertices.Length) throw new ArgumentException($"Mesh '{Name}' refers to vertex {i} of {Vertices.Length}");
    }

    /// <summary>Area-weighted average of the faces around each vertex.</summary>
    static Vec3[] SmoothNormals(Vec3[] vertices, int[] triangles)
    {
        var normals = new Vec3[vertices.Length];
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length) continue;
            Vec3 face = Vec3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++) normals[i] = normals[i].normalized;
        return normals;
    }

    static (Vec3, Vec3) BoundsOf(Vec3[] vertices)
    {
        if (vertices.Length == 0) return (Vec3.zero, Vec3.zero);
        Vec3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices)
        {
            min = new Vec3(MathF.Min(min.x, v.x), MathF.Min(min.y, v.y), MathF.Min(min.z, v.z));
            max = new Vec3(MathF.Max(max.x, v.x), MathF.Max(max.y, v.y), MathF.Max(max.z, v.z));
        }
        return (min, max);
    }

    public override string ToString() => $"{Name} ({Vertices.Length} vertices, {Triangles.Length / 3} triangles)";
}
