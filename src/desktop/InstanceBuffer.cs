using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>
/// A batch's per-copy model matrices on the GPU, kept between frames and overwritten in place: making and deleting a
/// buffer for every instanced call costs the software GL more than the call itself.
/// </summary>
sealed class InstanceBuffer : IDisposable
{
    uint id;
    int capacity;

    public uint Id => id;

    /// <summary>
    /// Writes <paramref name="matrices"/> over the buffer's start, growing it when they do not fit; the buffer is left
    /// bound as the array buffer, for the attribute pointers that follow.
    /// </summary>
    public unsafe void Upload(ReadOnlySpan<Matrix4x4> matrices)
    {
        int bytes = matrices.Length * sizeof(Matrix4x4);
        fixed (Matrix4x4* data = &MemoryMarshal.GetReference(matrices))
        {
            if (matrices.Length > capacity)
            {
                Dispose();
                // Room for growth, so a batch that gains copies does not remake its buffer every frame.
                capacity = matrices.Length * 2;
                id = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Matrix4x4), true);
            }
            Rlgl.UpdateVertexBuffer(id, data, bytes, 0);
        }
    }

    public void Dispose()
    {
        if (id != 0) Rlgl.UnloadVertexBuffer(id);
        id = 0;
        capacity = 0;
    }
}
