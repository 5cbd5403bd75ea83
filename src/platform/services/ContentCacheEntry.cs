using System.Runtime.InteropServices;

namespace Quillop.Platform;

/// <summary>
/// One generated thing as the content cache keeps it: its key, the names and numbers that describe it, and its raw
/// data, bytes (pixels) or floats (samples). The payload array is shared, not copied, with what it describes.
/// </summary>
public sealed class ContentCacheEntry
{
    public ContentCacheEntry(string key, string[] names, int[] numbers, byte[] bytes) : this(key, names, numbers, (Array)bytes) { }

    public ContentCacheEntry(string key, string[] names, int[] numbers, float[] samples) : this(key, names, numbers, (Array)samples) { }

    ContentCacheEntry(string key, string[] names, int[] numbers, Array payload)
    {
        Key = key;
        Names = names;
        Numbers = numbers;
        Payload = payload;
    }

    public string Key { get; }
    public IReadOnlyList<string> Names { get; }
    public IReadOnlyList<int> Numbers { get; }

    /// <summary>A <c>byte[]</c> or a <c>float[]</c>.</summary>
    public Array Payload { get; }

    public byte[] Bytes => Payload as byte[] ?? throw new InvalidOperationException($"cache entry {Key} holds floats, not bytes");
    public float[] Samples => Payload as float[] ?? throw new InvalidOperationException($"cache entry {Key} holds bytes, not floats");

    internal bool HoldsFloats => Payload is float[];

    internal Span<byte> PayloadBytes => Payload is float[] samples ? MemoryMarshal.AsBytes(samples.AsSpan()) : ((byte[])Payload).AsSpan();
}
