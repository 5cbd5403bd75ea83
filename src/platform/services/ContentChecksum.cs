using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Quillop.Platform;

/// <summary>
/// A fast 64-bit checksum over a run of byte spans, to tell a damaged or cut file from a good one; not a defence
/// against anyone forging a file. The value depends on how the bytes are split into spans, so a reader must append
/// the same spans in the same order as the writer did.
/// </summary>
internal struct ContentChecksum()
{
    const ulong Prime1 = 0x9E3779B185EBCA87, Prime2 = 0xC2B2AE3D27D4EB4F;

    ulong state = Prime1;
    long length;

    public readonly ulong Value
    {
        get
        {
            ulong h = state ^ (ulong)length;
            h ^= h >> 33;
            h *= Prime2;
            h ^= h >> 29;
            return h;
        }
    }

    public void Append(ReadOnlySpan<byte> bytes)
    {
        ulong h = state;
        // Words in the machine's order: the cache is only read where it was written (its key names the runtime).
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (ulong word in words)
            h = BitOperations.RotateLeft(h ^ word * Prime2, 31) * Prime1;
        int i = words.Length * 8;
        if (i < bytes.Length)
        {
            Span<byte> tail = stackalloc byte[8];
            tail.Clear();
            bytes[i..].CopyTo(tail);
            h = BitOperations.RotateLeft(h ^ (BinaryPrimitives.ReadUInt64LittleEndian(tail) + (ulong)(bytes.Length - i)) * Prime2, 31) * Prime1;
        }
        state = h;
        length += bytes.Length;
    }
}
