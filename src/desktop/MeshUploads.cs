using Raylib_cs;
using Mesh = Quillop.Platform.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Quillop.Desktop;

/// <summary>The GPU copies of the scene's meshes.</summary>
sealed class MeshUploads : GpuCache<Mesh, RlMesh>
{
    protected override int VersionOf(Mesh mesh) => mesh.Version;

    protected override void Unload(RlMesh gpu) => Raylib.UnloadMesh(gpu);

    /// <summary>
    /// Copies the mesh into raylib's layout. Triangles are handed over in reverse order: the scene's front faces run
    /// clockwise, OpenGL's counter-clockwise once the view has flipped z.
    /// </summary>
    protected override RlMesh Upload(Mesh mesh)
    {
        var gpu = new RlMesh(mesh.Vertices.Length, mesh.Triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        var v = gpu.VerticesAs<float>();
        var n = gpu.NormalsAs<float>();
        var t = gpu.TexCoordsAs<float>();
        var idx = gpu.IndicesAs<ushort>();
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            var p = mesh.Vertices[i];
            var nn = mesh.Normals[i];
            var uv = mesh.Uv[i];
            v[i * 3] = p.x; v[i * 3 + 1] = p.y; v[i * 3 + 2] = p.z;
            n[i * 3] = nn.x; n[i * 3 + 1] = nn.y; n[i * 3 + 2] = nn.z;
            t[i * 2] = uv.x; t[i * 2 + 1] = uv.y;
        }
        var tri = mesh.Triangles;
        for (int i = 0; i < tri.Length; i += 3)
        {
            idx[i] = (ushort)tri[i];
            idx[i + 1] = (ushort)tri[i + 2];
            idx[i + 2] = (ushort)tri[i + 1];
        }
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }
}
