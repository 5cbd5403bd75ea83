namespace Quillop.Platform;

/// <summary>
/// An append-only run of bytes in fixed blocks: appending never copies what is there, and what lies below a length
/// once read stays as it is, so another thread may write out a prefix while the frames go on.
/// </summary>
internal sealed class FrameBytes
{
    const int BlockSize = 64 * 1024;

    byte[][] blocks = new byte[4][];
    int blockCount;
    int used = BlockSize;

    public long Length { get; private set; }

    public void Append(ReadOnlySpan<byte> bytes)
    {
        while (bytes.Length > 0)
        {
            if (used == BlockSize) AddBlock();
            int n = Math.Min(bytes.Length, BlockSize - used);
            bytes[..n].CopyTo(blocks[blockCount - 1].AsSpan(used));
            used += n;
            Length += n;
            bytes = bytes[n..];
        }
    }

    void AddBlock()
    {
        if (blockCount == blocks.Length) Array.Resize(ref blocks, blocks.Length * 2);
        blocks[blockCount++] = new byte[BlockSize];
        used = 0;
    }

    /// <summary>The first <paramref name="length"/> bytes, for a writer on any thread.</summary>
    public Prefix Take(long length) => new(blocks, length);

    public readonly struct Prefix(byte[][] blocks, long length)
    {
        public long Length => length;

        public void WriteTo(Stream stream)
        {
            long left = length;
            for (int i = 0; left > 0; i++)
            {
                int n = (int)Math.Min(left, BlockSize);
                stream.Write(blocks[i], 0, n);
                left -= n;
            }
        }
    }
}
