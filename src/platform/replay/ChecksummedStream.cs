namespace Quillop.Platform;

/// <summary>Passes bytes through to or from another stream and keeps a checksum of them (64-bit FNV-1a, byte by byte, so
/// however reads and writes split the bytes the sum is the same).</summary>
internal sealed class ChecksummedStream(Stream inner) : Stream
{
    ulong sum = 0xCBF29CE484222325;

    public ulong Checksum => sum;

    void Add(ReadOnlySpan<byte> bytes)
    {
        ulong h = sum;
        foreach (byte b in bytes) h = (h ^ b) * 0x100000001B3;
        sum = h;
    }

    public override bool CanRead => inner.CanRead;
    public override bool CanSeek => false;
    public override bool CanWrite => inner.CanWrite;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        int n = inner.Read(buffer);
        Add(buffer[..n]);
        return n;
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        Add(buffer);
        inner.Write(buffer);
    }

    public override void Flush() => inner.Flush();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
